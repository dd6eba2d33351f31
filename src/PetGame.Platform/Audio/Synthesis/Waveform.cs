namespace PetGame.Platform.Audio.Synthesis;

/// <summary>The shape of one oscillator period, each swinging between -1 and 1.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
