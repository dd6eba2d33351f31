namespace PetGame.Platform.Audio.Synthesis;

/// <summary>
/// Which band of white noise to keep (hertz): everything between <see cref="HighPassHz"/> and
/// <see cref="LowPassHz"/>. <see cref="LowPassEndHz"/> sweeps the low-pass over the sound
/// (a falling rumble); 0 keeps it still.
/// </summary>
public readonly record struct NoiseShape(float LowPassHz, float HighPassHz = 0f, float LowPassEndHz = 0f);
