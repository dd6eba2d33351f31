using PetGame.Platform.Events;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>
/// Holds the sound-effect and music volume factors (0 to 1), keeps them in the preference
/// store, stores the defaults on the first run, and announces every change through two events.
/// </summary>
public sealed class HJ_GameAudioManager : Component
{
    private const string SoundKey = "HJGameSoundStore";
    private const string MusicKey = "HJGameMusicStore";
    private const string FirstTimeKey = "FirstTimePlay";

    /// <summary>The registered manager: the first live one wins.</summary>
    public static HJ_GameAudioManager? _instance;

    public static readonly AtomicEvent<float> GameSoundAudioUpdate = new();
    public static readonly AtomicEvent<float> GameMusicAudioUpdate = new();

    /// <summary>Current sound factor; the scene's value is the first-run default.</summary>
    public float SoundPercentage = 1f;

    /// <summary>Current music factor; the scene's value is the first-run default.</summary>
    public float MusicPercenetage = 1f;

    protected override void OnCreated()
    {
        if (!IsLive(_instance))
        {
            _instance = this;
        }

        var prefs = Engine.Preferences;
        // A stored 0 only counts once the defaults were written: after that, muted stays muted.
        var firstRunDone = prefs.GetInt(FirstTimeKey) != 0;
        var storedSound = prefs.GetFloat(SoundKey);
        if (storedSound != 0f || firstRunDone)
        {
            SetSoundVolume(storedSound);
        }
        else
        {
            prefs.SetFloat(SoundKey, SoundPercentage);
        }

        var storedMusic = prefs.GetFloat(MusicKey);
        if (storedMusic != 0f || firstRunDone)
        {
            SetMusicVolume(storedMusic);
        }
        else
        {
            prefs.SetFloat(MusicKey, MusicPercenetage);
            prefs.SetInt(FirstTimeKey, 1);
        }
    }

    public void SetSoundVolume(float a)
    {
        SoundPercentage = a;
        Engine.Log.Info("Sound " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Engine.Preferences.SetFloat(SoundKey, a);
        GameSoundAudioUpdate.Raise(a);
    }

    public void SetMusicVolume(float a)
    {
        MusicPercenetage = a;
        Engine.Log.Info("Music " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Engine.Preferences.SetFloat(MusicKey, a);
        GameMusicAudioUpdate.Raise(a);
    }

    /// <summary>Bound to the sound slider's change notification.</summary>
    public void ChangeSound(Slider a)
    {
        SoundPercentage = a.Value;
        Engine.Preferences.SetFloat(SoundKey, SoundPercentage);
        GameSoundAudioUpdate.Raise(SoundPercentage);
    }

    /// <summary>Bound to the music slider's change notification.</summary>
    public void ChangeMusic(Slider a)
    {
        MusicPercenetage = a.Value;
        Engine.Preferences.SetFloat(MusicKey, MusicPercenetage);
        GameMusicAudioUpdate.Raise(MusicPercenetage);
    }

    public float GetSoundVolume() => SoundPercentage;

    public float GetMusicVolume() => MusicPercenetage;
}
