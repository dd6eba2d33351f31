using PetGame.Platform.Input;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Progress;

/// <summary>One action in the settings screen's key list: its keys, and its button that waits for the next key pressed.</summary>
public sealed class KeyBindingRow : Component
{
    public const string WaitingText = "PRESS A KEY";

    public string Action = "";
    public Text? Keys;

    /// <summary>Bound to the row's button.</summary>
    public void Rebind() => Engine.Keys.BeginCapture(Action);

    /// <summary>Follows the map every frame: a rebinding here or a swap from another row shows at once.</summary>
    protected override void OnLateUpdate()
    {
        if (Keys is null || Engine.Keys.Find(Action) is not { } action)
        {
            return;
        }

        var text = Engine.Keys.Capturing == Action ? WaitingText : string.Join(" / ", action.Keys.Select(KeyMap.DisplayName));
        if (Keys.Value != text)
        {
            Keys.Value = text;
        }
    }
}
