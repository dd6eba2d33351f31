using PetGame.Platform.Audio;

namespace PetGame.Pet;

/// <summary>The pet's action sounds come from rotating lists, so that a repeated action does not repeat its sound.</summary>
internal static class SoundRotation
{
    /// <summary>
    /// Steps the list's counter first, wrapping to 0, then plays that clip on <paramref name="source"/>:
    /// the first sound after a start is the list's second. An empty list plays nothing and keeps the counter.
    /// </summary>
    public static void PlayNext(AudioSource? source, List<AudioClip> clips, ref int counter)
    {
        if (clips.Count == 0)
        {
            return;
        }

        counter++;
        if (counter >= clips.Count)
        {
            counter = 0;
        }

        source?.PlayOneShot(clips[counter]);
    }
}
