using PetGame.Platform.Audio;
using PetGame.Platform.Audio.Synthesis;
using Raylib_cs;

namespace PetGame.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip is uploaded once, on its first play; overlapping
/// plays of one clip use aliases of the uploaded sound (up to <see cref="VoicesPerClip"/>, then
/// the oldest one-shot of that clip gives way). Loops restart when they reach their end.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Plays of one clip that may sound at once (a burst of coin pickups).</summary>
    public const int VoicesPerClip = 6;

    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextVoice = 1;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; with none, logs one line and returns a silent backend so the game plays on.</summary>
    public static IAudioBackend Create(Action<string> log)
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
        }

        if (!Raylib.IsAudioDeviceReady())
        {
            log("Audio: no sound device could be opened; the game runs without sound.");
            return new SilentAudioBackend();
        }

        return new RaylibAudioBackend();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var set = Upload(clip);
        var slot = set.FreeSlot(voices);
        if (set.Owners[slot] != 0)
        {
            voices.Remove(set.Owners[slot]);
        }

        var voice = nextVoice++;
        set.Owners[slot] = voice;
        voices[voice] = new Voice(set, slot, loop);
        var sound = set.Sounds[slot];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return voice;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing.Sound);
            playing.Clip.Owners[playing.Slot] = 0;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            Raylib.SetSoundVolume(playing.Sound, volume);
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Update(float realDeltaSeconds)
    {
        foreach (var (id, voice) in voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                Raylib.PlaySound(voice.Sound);
            }
            else
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            var voice = voices[id];
            voice.Clip.Owners[voice.Slot] = 0;
            voices.Remove(id);
        }

        finished.Clear();
    }

    public void Dispose()
    {
        foreach (var set in clips.Values)
        {
            set.Unload();
        }

        clips.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipVoices Upload(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var set))
        {
            var bytes = WavEncoder.Encode(clip.Samples, clip.SampleRate, clip.Channels);
            var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            set = new ClipVoices(sound);
            clips.Add(clip, set);
        }

        return set;
    }

    private readonly record struct Voice(ClipVoices Clip, int Slot, bool Loop)
    {
        public Sound Sound => Clip.Sounds[Slot];
    }

    /// <summary>The uploaded sound of one clip and its aliases, with the voice each one plays.</summary>
    private sealed class ClipVoices(Sound sound)
    {
        private int nextSteal;

        public List<Sound> Sounds { get; } = [sound];

        public List<int> Owners { get; } = [0];

        /// <summary>A slot to play on: an idle one, a new alias while under the cap, else the next one-shot in turn.</summary>
        public int FreeSlot(Dictionary<int, Voice> voices)
        {
            for (var i = 0; i < Sounds.Count; i++)
            {
                if (Owners[i] == 0)
                {
                    return i;
                }
            }

            if (Sounds.Count < VoicesPerClip || AllLooping(voices))
            {
                Sounds.Add(Raylib.LoadSoundAlias(Sounds[0]));
                Owners.Add(0);
                return Sounds.Count - 1;
            }

            for (var tries = 0; tries < Sounds.Count; tries++)
            {
                var slot = nextSteal;
                nextSteal = (nextSteal + 1) % Sounds.Count;
                if (!voices[Owners[slot]].Loop)
                {
                    return slot;
                }
            }

            return 0;
        }

        public void Unload()
        {
            for (var i = Sounds.Count - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(Sounds[i]);
            }

            Raylib.UnloadSound(Sounds[0]);
        }

        private bool AllLooping(Dictionary<int, Voice> voices)
        {
            foreach (var owner in Owners)
            {
                if (!voices[owner].Loop)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
