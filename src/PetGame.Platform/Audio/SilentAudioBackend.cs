using PetGame.Platform.Hosting;

namespace PetGame.Platform.Audio;

/// <summary>
/// Plays nothing but keeps track of what would be playing, by the clips' lengths in real
/// time, and records every start: headless runs and tests ("the coin sound played once").
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (float Remaining, float Length, bool Loop)> voices = [];
    private readonly List<AudioPlay> plays = [];
    private readonly List<int> finished = [];
    private int nextVoice = 1;

    /// <summary>Every start so far, in order.</summary>
    public IReadOnlyList<AudioPlay> Plays => plays;

    /// <summary>How many times a clip of this name was started.</summary>
    public int PlayCount(string clipName)
    {
        var count = 0;
        foreach (var play in plays)
        {
            if (play.Clip.Name == clipName)
            {
                count++;
            }
        }

        return count;
    }

    public void ClearPlays() => plays.Clear();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var frame = Engine.IsRunning ? Engine.Current.Time.FrameCount : 0;
        plays.Add(new AudioPlay(clip, volume, loop, frame));
        var voice = nextVoice++;
        voices[voice] = (clip.Length, clip.Length, loop);
        return voice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Update(float realDeltaSeconds)
    {
        finished.Clear();
        foreach (var (voice, state) in voices)
        {
            var remaining = state.Remaining - realDeltaSeconds;
            if (remaining > 0f || (state.Loop && state.Length > 0f))
            {
                while (remaining <= 0f)
                {
                    remaining += state.Length;
                }

                voices[voice] = (remaining, state.Length, state.Loop);
            }
            else
            {
                finished.Add(voice);
            }
        }

        foreach (var voice in finished)
        {
            voices.Remove(voice);
        }
    }
}
