namespace PetGame.Platform.Audio;

/// <summary>
/// Where sounds are played: the sound device on the desktop, nothing at all headless. Voices
/// are numbered by the backend; a finished or unknown voice reads as not playing, and
/// stopping or changing it does nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at <paramref name="volume"/> (0 to 1); returns the voice that plays it.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Once a frame with the real seconds that passed (loops restart, finished voices are dropped).</summary>
    void Update(float realDeltaSeconds);
}
