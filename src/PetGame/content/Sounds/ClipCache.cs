using PetGame.Platform.Audio;

namespace PetGame.Content.Sounds;

/// <summary>One clip object per sound name for the whole run, so each is synthesized and uploaded once.</summary>
internal static class ClipCache
{
    private static readonly Dictionary<string, AudioClip> Clips = [];

    /// <summary>The clip called <paramref name="name"/>, made on first use by <paramref name="synthesize"/>.</summary>
    public static AudioClip Get(string name, Func<float[]> synthesize, bool loop = false) =>
        GetOrAdd(name, () => new AudioClip(name, synthesize, loop: loop));

    /// <summary>
    /// Like <see cref="Get"/>, but synthesis starts on a worker thread as soon as the clip is
    /// first asked for (when a scene is built), so a long clip such as a music loop is ready, or
    /// nearly, by the time it first plays instead of stalling that frame. The recipe must be pure.
    /// </summary>
    public static AudioClip GetInBackground(string name, Func<float[]> synthesize, bool loop = false) =>
        GetOrAdd(name, () =>
        {
            var pending = Task.Run(synthesize);
            return new AudioClip(name, () => pending.GetAwaiter().GetResult(), loop: loop);
        });

    private static AudioClip GetOrAdd(string name, Func<AudioClip> make)
    {
        lock (Clips)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                clip = make();
                Clips.Add(name, clip);
            }

            return clip;
        }
    }
}
