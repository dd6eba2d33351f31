using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>Puts the stored volume settings into the settings screen's sliders each time it opens.</summary>
public sealed class SettingSetterScript : Component
{
    public Slider? Music;
    public Slider? Sound;

    protected override void OnActivated()
    {
        Music?.SetValueWithoutNotify(Engine.Preferences.GetFloat(PreferenceKeys.MusicVolume));
        Sound?.SetValueWithoutNotify(Engine.Preferences.GetFloat(PreferenceKeys.SoundVolume));
    }
}
