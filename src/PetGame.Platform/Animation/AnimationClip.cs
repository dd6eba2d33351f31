namespace PetGame.Platform.Animation;

/// <summary>Keyframed bone tracks and event marks, authored in code.</summary>
public sealed class AnimationClip
{
    private float? length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>A looping clip starts over at its end; another one holds its last pose.</summary>
    public bool Loop { get; set; }

    public List<AnimationTrack> Tracks { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Seconds; the last key or event unless set.</summary>
    public float Length
    {
        get => length ?? MathF.Max(Tracks.Count == 0 ? 0f : Tracks.Max(t => t.LastKeyTime), Events.Count == 0 ? 0f : Events.Max(e => e.Time));
        set => length = MathF.Max(0f, value);
    }

    /// <summary>The track of a bone, made on first use.</summary>
    public AnimationTrack Track(string bone)
    {
        var track = Tracks.Find(t => t.Bone == bone);
        if (track is null)
        {
            track = new AnimationTrack(bone);
            Tracks.Add(track);
        }

        return track;
    }

    public AnimationClip Event(float time, string operation, string? argument = null)
    {
        Events.Add(new AnimationEvent(time, operation, argument));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
