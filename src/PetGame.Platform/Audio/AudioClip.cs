namespace PetGame.Platform.Audio;

/// <summary>
/// A sound: mono or interleaved PCM samples from -1 to 1, either given at once or made on
/// first use by a synthesizer (so a scene can name dozens of clips and pay only for those
/// that play). A clip is immutable once its samples exist; backends upload it once.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? synthesize;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1, bool loop = false)
        : this(name, sampleRate, channels, loop)
    {
        this.samples = samples;
    }

    /// <summary>A clip whose samples are made by <paramref name="synthesize"/> the first time they are needed.</summary>
    public AudioClip(string name, Func<float[]> synthesize, int sampleRate = DefaultSampleRate, int channels = 1, bool loop = false)
        : this(name, sampleRate, channels, loop)
    {
        this.synthesize = synthesize;
    }

    private AudioClip(string name, int sampleRate, int channels, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Loop = loop;
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Music and ambience loops: a source playing this clip repeats it even when its own loop flag is off.</summary>
    public bool Loop { get; }

    /// <summary>The samples, synthesized now if they were not yet.</summary>
    public float[] Samples => samples ??= synthesize!();

    public bool IsSynthesized => samples is not null;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    public override string ToString() => Name;
}
