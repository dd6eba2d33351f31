using PetGame.Platform.Scenes;

namespace PetGame.Platform.Audio;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> plays <see cref="Clip"/> (repeating when
/// <see cref="Loop"/> or the clip's own loop flag is set) and replaces what the source played
/// before; <see cref="PlayOneShot"/> layers a clip over whatever plays, at the source's volume
/// times a scale. A hidden or destroyed source falls silent. Sound is not placed in 3D.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    public float Volume = 1f;

    public bool Loop;

    /// <summary>
    /// Starts <see cref="Clip"/> when the component first starts, and again each time it is
    /// shown after being hidden (hiding a source stops it), so a looping effect sounds while shown.
    /// </summary>
    public bool PlayOnStart;

    public bool Mute;

    private readonly List<int> oneShots = [];
    private int voice;
    private bool started;
    private float appliedVolume = -1f;

    /// <summary>The main clip or a one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!IsAlive)
            {
                return false;
            }

            var backend = Engine.Audio.Backend;
            if (voice != 0 && backend.IsPlaying(voice))
            {
                return true;
            }

            foreach (var shot in oneShots)
            {
                if (backend.IsPlaying(shot))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        StopMain();
        appliedVolume = EffectiveVolume(1f);
        voice = Engine.Audio.Backend.Play(Clip, appliedVolume, Loop || Clip.Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once over anything already playing; the volume is the source's times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var backend = Engine.Audio.Backend;
        oneShots.RemoveAll(shot => !backend.IsPlaying(shot));
        oneShots.Add(backend.Play(clip, EffectiveVolume(volumeScale), loop: false));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        var backend = Engine.Audio.Backend;
        foreach (var shot in oneShots)
        {
            backend.Stop(shot);
        }

        oneShots.Clear();
    }

    protected override void OnStarted()
    {
        started = true;
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnActivated()
    {
        // The first showing plays at the start; later ones play here.
        if (PlayOnStart && started)
        {
            Play();
        }
    }

    /// <summary>A volume or mute change reaches the playing clip.</summary>
    protected override void OnLateUpdate()
    {
        if (voice == 0)
        {
            return;
        }

        var volume = EffectiveVolume(1f);
        if (volume != appliedVolume)
        {
            appliedVolume = volume;
            Engine.Audio.Backend.SetVolume(voice, volume);
        }
    }

    protected override void OnDeactivated() => Stop();

    private void StopMain()
    {
        if (voice != 0)
        {
            Engine.Audio.Backend.Stop(voice);
            voice = 0;
        }
    }

    private float EffectiveVolume(float scale) =>
        Mute ? 0f : Math.Clamp(Volume * scale, 0f, 1f) * Engine.Audio.MasterVolume;
}
