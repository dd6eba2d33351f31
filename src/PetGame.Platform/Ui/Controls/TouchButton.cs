namespace PetGame.Platform.Ui.Controls;

/// <summary>
/// An on-screen action button that holds an input button down while a finger is on it
/// ("Jump", "Attack", "Toungue", ...). Its icon shows <see cref="IdleSprite"/> while up and
/// <see cref="PressedSprite"/> (when set) while held. While shown it lets the button's key act.
/// </summary>
public sealed class TouchButton : UiWidget
{
    public string InputName = "";

    /// <summary>The image that shows the icon; the image on the same object when null.</summary>
    public Image? Icon;

    /// <summary>Sprite of the icon while the button is up; empty keeps the icon's own sprite.</summary>
    public string IdleSprite = "";

    public string PressedSprite = "";

    protected override void OnActivated()
    {
        Engine.Input.ControlShown(InputName);
        ShowIcon();
    }

    protected override void OnHidden()
    {
        Engine.Input.ControlHidden(InputName);
        Engine.Input.Release(InputName);
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        Engine.Input.Press(InputName);
        ShowIcon();
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        if (!IsPressed)
        {
            Engine.Input.Release(InputName);
        }

        ShowIcon();
    }

    /// <summary>The game changed <see cref="IdleSprite"/>; show it now rather than after this frame's updates.</summary>
    public void RefreshIcon() => ShowIcon();

    /// <summary>A sprite the game set during the frame (a pet's own button pictures) shows by the time the frame is drawn.</summary>
    protected override void OnLateUpdate() => ShowIcon();

    private void ShowIcon()
    {
        var icon = Icon ?? GetComponent<Image>();
        var sprite = IsPressed && PressedSprite.Length > 0 ? PressedSprite : IdleSprite;
        if (icon is not null && sprite.Length > 0 && icon.Sprite != sprite)
        {
            icon.Sprite = sprite;
        }
    }
}
