using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>
/// An on/off setting of the settings screen kept as an int key: 1 is on, or with
/// <see cref="Inverted"/> (keys that store "off") 1 is off. Its label shows the state whenever the screen opens.
/// </summary>
public sealed class PreferenceToggle : Component
{
    public string Key = "";
    public bool Inverted;
    public Text? State;

    /// <summary>What the label reads when the setting is on and off.</summary>
    public string OnText = "ON";
    public string OffText = "OFF";

    public bool IsOn => (Engine.Preferences.GetInt(Key) == 1) != Inverted;

    /// <summary>Bound to the setting's button.</summary>
    public void Toggle()
    {
        Engine.Preferences.SetInt(Key, IsOn == Inverted ? 1 : 0);
        Show();
    }

    protected override void OnActivated() => Show();

    private void Show()
    {
        if (State is not null)
        {
            State.Value = IsOn ? OnText : OffText;
        }
    }
}
