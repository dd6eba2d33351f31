using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>
/// A setting with a few named values kept as an int key (0, 1, 2, ...) or no key at all (the
/// game chooses, <see cref="Missing"/>): each press moves to the next value, and after the last
/// one back to the game's choice, which removes the stored value.
/// </summary>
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
        var next = prefs.HasKey(Key) ? prefs.GetIntInRange(Key, 0, Options.Count - 1) + 1 : 0;
        if (next < Options.Count)
        {
            prefs.SetInt(Key, next);
        }
        else
        {
            prefs.DeleteKey(Key);
        }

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
