using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>A slider of the settings screen kept as a float key: it shows the stored value whenever the screen opens and stores every move at once.</summary>
public sealed class PreferenceSlider : Component
{
    public string Key = "";

    /// <summary>What a missing key reads as.</summary>
    public float Default = 1f;

    public Slider? Slider;

    protected override void OnCreated() => Slider?.OnValueChanged.Add(value => Engine.Preferences.SetFloat(Key, value));

    protected override void OnActivated() =>
        Slider?.SetValueWithoutNotify(Engine.Preferences.HasKey(Key) ? Engine.Preferences.GetFloat(Key) : Default);
}
