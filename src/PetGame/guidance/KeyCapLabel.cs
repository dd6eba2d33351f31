using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Guidance;

/// <summary>
/// A small key cap on an on-screen control: the keyboard key that presses the same input, so a
/// desktop player sees "F" on the attack button. Read from the key map, so a rebound key shows
/// as rebound; empty without a keyboard.
/// </summary>
public sealed class KeyCapLabel : Component
{
    public string InputName = "";
    public Text? Caption;

    private int shownVersion = -1;

    // Also on showing, so a control never appears for a frame without its key.
    protected override void OnActivated() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var keys = Engine.Keys;
        if (Caption is null || keys.Version == shownVersion)
        {
            return;
        }

        shownVersion = keys.Version;
        Caption.Value = keys.FirstKeysOf(InputName).FirstOrDefault()?.ToUpperInvariant() ?? "";
    }
}
