using PetGame.Platform.Rendering;

namespace PetGame.Platform.Ui;

/// <summary>
/// A push button: a click (down and up on it) runs the handlers in <see cref="OnClick"/> in order.
/// Its look tints the image on the same object with the colour of its state.
/// </summary>
public sealed class Button : UiWidget
{
    /// <summary>The key input of a screen's way back or out (Escape, pad B): see <see cref="KeyInput"/>.</summary>
    public const string BackInput = "Back";

    /// <summary>The key inputs of a store's browse arrows (Q and E, the pad's shoulder buttons): see <see cref="KeyInput"/>.</summary>
    public const string BrowsePreviousInput = "BrowsePrevious";

    public const string BrowseNextInput = "BrowseNext";

    public List<Action> OnClick = [];

    /// <summary>
    /// An input name whose keys press this button while a press could reach it (shown, not
    /// covered): <see cref="BackInput"/> for a screen's back or close button, or the name of the
    /// control that opened the screen (the pause menu's resume answers the pause key). Empty: none.
    /// </summary>
    public string KeyInput = "";

    public Rgba NormalColor = Rgba.White;

    public Rgba HoverColor = new(0.93f, 0.95f, 1f);

    public Rgba PressedColor = new(0.78f, 0.8f, 0.86f);

    public Rgba DisabledColor = new(0.62f, 0.62f, 0.66f, 0.7f);

    public ButtonLook Look =>
        !Interactable ? ButtonLook.Disabled
        : IsPressed ? ButtonLook.Pressed
        : IsHovered ? ButtonLook.Hover
        : ButtonLook.Normal;

    public Rgba Tint => Look switch
    {
        ButtonLook.Disabled => DisabledColor,
        ButtonLook.Pressed => PressedColor,
        ButtonLook.Hover => HoverColor,
        _ => NormalColor,
    };

    /// <summary>Runs the click handlers as a press would; nothing happens while hidden or not interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        // The handlers can move, show or hide anything (a key or the bot clicks outside the pointers' pass too).
        Engine.Ui.LayoutMayHaveChanged();

        // A handler may change the list (a dialog rewiring its buttons); run the ones there were.
        var count = OnClick.Count;
        for (var i = 0; i < count && i < OnClick.Count; i++)
        {
            try
            {
                OnClick[i]();
            }
            catch (Exception error) when (Engine.Contain(this, "click", error))
            {
            }
        }
    }

    protected override void OnPointerClick(PointerEvent pointer) => Click();
}
