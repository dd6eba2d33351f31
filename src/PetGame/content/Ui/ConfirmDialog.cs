/*
 * Builds a hidden modal card under the caller's canvas and returns its root, which the caller
 * activates to ask the question. Cancel deactivates that root, so one dialog can be reopened; the
 * doing button runs the caller's action.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Ui;

/// <summary>A question before something that cannot be undone: a dimmed screen, a card, the doing button and a way back. Starts hidden.</summary>
public static class ConfirmDialog
{
    public const string YesName = "Confirm";
    public const string NoName = "Cancel";

    public static SceneObject Build(Transform canvas, string name, string title, string text, string yesCaption, Action yes)
    {
        var root = UiFactory.Backdrop(canvas, name, new Rgba(0.08f, 0.06f, 0.14f, 0.6f)).SceneObject;
        // Plays on activation, so the card grows in at each opening.
        root.AddComponent<PanelPopIn>();
        var card = UiFactory.Panel(root.Transform, "Card", Anchor.Centre, Vector2.Zero, new Vector2(620, 330)).Transform;
        UiFactory.InkLabel(card, "Title", title, 40, Anchor.Top, new Vector2(0, 26), new Vector2(560, 54));
        UiFactory.InkLabel(card, "Text", text, 26, Anchor.Top, new Vector2(0, 90), new Vector2(560, 120));
        // On the 330-high card the buttons span 228 to 300, clear of the text box ending at 210.
        var doIt = UiFactory.Button(card, YesName, yesCaption, Anchor.Bottom, new Vector2(-140, -30), new Vector2(240, 72), yes);
        doIt.SceneObject.GetComponent<Image>()!.Color = UiPalette.Danger;
        var back = UiFactory.Button(card, NoName, "Cancel", Anchor.Bottom, new Vector2(140, -30), new Vector2(240, 72), () => root.SetActive(false), primary: false);
        // The back input cancels, never confirms.
        back.KeyInput = Button.BackInput;
        root.SetActive(false);
        return root;
    }
}
