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

    /// <summary>The registered manager: the first live one wins.</summary>
    public static HJ_GameAudioManager? _instance;

    /// <summary>The registered manager when it belongs to the loaded scene, else null.</summary>
    public static HJ_GameAudioManager? Live => IsLive(_instance) ? _instance : null;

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
        var firstRunDone = prefs.GetInt(PreferenceKeys.FirstTimePlay) != 0;
        var storedSound = prefs.GetFloat(PreferenceKeys.SoundVolume);
        if (storedSound != 0f || firstRunDone)
        {
            SetSoundVolume(storedSound);
        }
        else
        {
            prefs.SetFloat(PreferenceKeys.SoundVolume, SoundPercentage);
        }

        var storedMusic = prefs.GetFloat(PreferenceKeys.MusicVolume);
        if (storedMusic != 0f || firstRunDone)
        {
            SetMusicVolume(storedMusic);
        }
        else
        {
            prefs.SetFloat(PreferenceKeys.MusicVolume, MusicPercenetage);
            prefs.SetInt(PreferenceKeys.FirstTimePlay, 1);
        }
    }

    public void SetSoundVolume(float a)
    {
        SoundPercentage = a;
        Engine.Log.Info("Sound " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Engine.Preferences.SetFloat(PreferenceKeys.SoundVolume, a);
        GameSoundAudioUpdate.Raise(a);
    }

    public void SetMusicVolume(float a)
    {
        MusicPercenetage = a;
        Engine.Log.Info("Music " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Engine.Preferences.SetFloat(PreferenceKeys.MusicVolume, a);
        GameMusicAudioUpdate.Raise(a);
    }

    /// <summary>Bound to the sound slider's change notification.</summary>
    public void ChangeSound(Slider a)
    {
        SoundPercentage = a.Value;
        Engine.Preferences.SetFloat(PreferenceKeys.SoundVolume, SoundPercentage);
        GameSoundAudioUpdate.Raise(SoundPercentage);
    }

    /// <summary>Bound to the music slider's change notification.</summary>
    public void ChangeMusic(Slider a)
    {
        MusicPercenetage = a.Value;
        Engine.Preferences.SetFloat(PreferenceKeys.MusicVolume, MusicPercenetage);
        GameMusicAudioUpdate.Raise(MusicPercenetage);
    }

    public float GetSoundVolume() => SoundPercentage;

    public float GetMusicVolume() => MusicPercenetage;
}
