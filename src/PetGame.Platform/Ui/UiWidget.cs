using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// A UI element that reacts to the pointer. It catches presses inside its rectangle (with or
/// without a graphic) and hears presses on its descendants that do not react themselves, so a
/// button's label and icon press the button. A widget that is not interactable still catches
/// presses (nothing below it gets them) but does nothing with them.
/// </summary>
public abstract class UiWidget : Component
{
    public bool Interactable = true;

    private int pressingPointers;

    /// <summary>The mouse is over the widget and no other widget is on top of it there.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A pointer that went down on the widget is still down.</summary>
    public bool IsPressed => pressingPointers > 0;

    // A widget's handlers can move, show or hide anything: the next hit test lays the UI out again.
    internal void PointerDown(PointerEvent pointer)
    {
        pressingPointers++;
        Engine.Ui.LayoutMayHaveChanged();
        OnPointerDown(pointer);
    }

    internal void PointerDrag(PointerEvent pointer)
    {
        Engine.Ui.LayoutMayHaveChanged();
        OnPointerDrag(pointer);
    }

    internal void PointerUp(PointerEvent pointer)
    {
        pressingPointers = Math.Max(0, pressingPointers - 1);
        Engine.Ui.LayoutMayHaveChanged();
        OnPointerUp(pointer);
    }

    internal void PointerClick(PointerEvent pointer)
    {
        Engine.Ui.LayoutMayHaveChanged();
        OnPointerClick(pointer);
    }

    protected virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>Every frame while a pointer that went down here stays down, moved or not.</summary>
    protected virtual void OnPointerDrag(PointerEvent pointer)
    {
    }

    protected virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Down and up on this widget, while interactable.</summary>
    protected virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    /// <summary>The widget was hidden or disabled; any pointer on it has been let go first.</summary>
    protected virtual void OnHidden()
    {
    }

    protected sealed override void OnDeactivated()
    {
        Engine.Ui.Forget(this);
        IsHovered = false;
        OnHidden();
    }
}
