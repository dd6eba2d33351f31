namespace PetGame.Platform.Audio.Synthesis;

/// <summary>
/// A gentle (6 dB per octave) low-pass or high-pass filter: enough to turn white noise into a
/// thump, a hiss or a rustle. Keeps its state between samples.
/// </summary>
public struct OnePoleFilter
{
    private readonly float coefficient;
    private readonly bool highPass;
    private float lowState;

    private OnePoleFilter(float cutoffHz, int sampleRate, bool highPass)
    {
        coefficient = Coefficient(cutoffHz, sampleRate);
        this.highPass = highPass;
        lowState = 0f;
    }

    public static OnePoleFilter LowPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, false);

    public static OnePoleFilter HighPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, true);

    /// <summary>How far the low-pass state moves towards each new sample (0..1) for a cutoff in hertz.</summary>
    internal static float Coefficient(float cutoffHz, int sampleRate) => 1f - MathF.Exp(-MathF.Tau * cutoffHz / sampleRate);

    public float Process(float input)
    {
        lowState += coefficient * (input - lowState);
        return highPass ? input - lowState : lowState;
    }
}
