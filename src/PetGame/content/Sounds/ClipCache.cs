using PetGame.Platform.Audio;

namespace PetGame.Content.Sounds;

/// <summary>One clip object per sound name for the whole run, so each is synthesized and uploaded once.</summary>
internal static class ClipCache
{
    private static readonly Dictionary<string, AudioClip> Clips = [];

    public static AudioClip Get(string name, Func<float[]> synthesize, bool loop = false)
    {
        lock (Clips)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                clip = new AudioClip(name, synthesize, loop: loop);
                Clips.Add(name, clip);
            }

            return clip;
        }
    }
}
