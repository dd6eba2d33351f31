namespace PetGame.Platform.Audio;

/// <summary>One start of a clip, as recorded by the silent backend.</summary>
/// <param name="Clip">The clip started.</param>
/// <param name="Volume">Its volume after the source's volume and the one-shot scale.</param>
/// <param name="Loop">Whether it repeats.</param>
/// <param name="Frame">The engine frame it started in.</param>
public readonly record struct AudioPlay(AudioClip Clip, float Volume, bool Loop, long Frame);
