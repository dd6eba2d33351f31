namespace PetGame.Platform.Ui.Controls;

/// <summary>
/// The camera drag area. While a finger drags on it, each frame's movement feeds two input
/// axes (right positive, up positive), scaled by <see cref="Sensitivity"/> and clamped to -1..1;
/// a finger held still, or lifted, reads 0.
/// </summary>
public sealed class DragPad : TwoAxisControl
{
    /// <summary>Axis value per screen pixel moved in one frame (0.05: 20 pixels a frame is a full turn rate).</summary>
    public float Sensitivity = 0.05f;

    public DragPad()
    {
        HorizontalAxis = "HorizontalTouch";
        VerticalAxis = "VerticleTouch";
    }

    protected override void OnPointerDown(PointerEvent pointer) => Feed(0f, 0f);

    protected override void OnPointerDrag(PointerEvent pointer) =>
        Feed(pointer.Delta.X * Sensitivity, -pointer.Delta.Y * Sensitivity);

    protected override void OnPointerUp(PointerEvent pointer) => Feed(0f, 0f);
}
