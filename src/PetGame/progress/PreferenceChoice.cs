using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>A setting with a few named values kept as an int key (0, 1, 2, ...): each press moves to the next, wrapping round.</summary>
public sealed class PreferenceChoice : Component
{
    public string Key = "";

    /// <summary>What each stored value reads as.</summary>
    public List<string> Options = [];

    /// <summary>What a missing key reads as (the game chooses).</summary>
    public string Missing = "AUTO";

    public Text? State;

    /// <summary>Bound to the setting's button.</summary>
    public void Next()
    {
        if (Options.Count == 0)
        {
            return;
        }

        var prefs = Engine.Preferences;
        var next = prefs.HasKey(Key) ? (prefs.GetIntInRange(Key, 0, Options.Count - 1) + 1) % Options.Count : 0;
        prefs.SetInt(Key, next);
        Show();
    }

    protected override void OnActivated() => Show();

    private void Show()
    {
        if (State is not null)
        {
            var prefs = Engine.Preferences;
            State.Value = prefs.HasKey(Key) && Options.Count > 0 ? Options[prefs.GetIntInRange(Key, 0, Options.Count - 1)] : Missing;
        }
    }
}
