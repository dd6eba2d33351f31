using PetGame.Platform.Audio;

namespace PetGame.Content.Sounds;

/// <summary>
/// One clip object per sound name for the whole run, so each is synthesized and uploaded once.
/// Synthesis starts on a worker thread as soon as a clip is first asked for (when a scene is
/// built), so a sound is ready, or nearly, by the time it first plays instead of being made in
/// that frame (a coin's first chime, a long music loop). Every recipe must be pure.
/// </summary>
internal static class ClipCache
{
    private static readonly Dictionary<string, AudioClip> Clips = [];

    /// <summary>The clip called <paramref name="name"/>, made by <paramref name="synthesize"/> from its first mention on.</summary>
    public static AudioClip Get(string name, Func<float[]> synthesize, bool loop = false)
    {
        lock (Clips)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                var pending = Task.Run(synthesize);
                clip = new AudioClip(name, () => pending.GetAwaiter().GetResult(), loop: loop);
                Clips.Add(name, clip);
            }

            return clip;
        }
    }
}
