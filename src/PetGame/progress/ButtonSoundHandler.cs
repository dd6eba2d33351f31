using PetGame.Platform.Audio;
using PetGame.Platform.Scenes;

namespace PetGame.Progress;

/// <summary>Plays the next of a series of click sounds each time a bound button is pressed.</summary>
public sealed class ButtonSoundHandler : Component
{
    public List<AudioClip> ButtonSounds = [];

    private int count;
    private AudioSource? AS;

    protected override void OnStarted() => AS = GetComponent<AudioSource>();

    public void PlayAudioOfButton()
    {
        if (ButtonSounds.Count == 0)
        {
            return;
        }

        if (count >= ButtonSounds.Count)
        {
            count = 0;
        }

        AS?.PlayOneShot(ButtonSounds[count]);
        count = (count + 1) % ButtonSounds.Count;
    }
}
