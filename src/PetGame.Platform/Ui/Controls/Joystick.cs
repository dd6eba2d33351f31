using System.Numerics;

namespace PetGame.Platform.Ui.Controls;

/// <summary>
/// The on-screen movement stick. A finger pressed on it pulls the knob from the centre of
/// its rectangle; the knob's offset, as a fraction of the half size (clamped to the circle),
/// feeds two input axes: right positive, up positive. Lifting the finger centres it.
/// </summary>
public sealed class Joystick : TwoAxisControl
{
    /// <summary>Offsets shorter than this fraction of the radius read as 0 (a resting thumb).</summary>
    public float DeadZone = 0.1f;

    public Joystick()
    {
        HorizontalAxis = "HorizontalMove";
        VerticalAxis = "VerticleMove";
    }

    /// <summary>The knob's offset from the centre as drawn, each part -1 to 1, y down.</summary>
    public Vector2 KnobOffset { get; private set; }

    protected override void OnPointerDown(PointerEvent pointer) => Follow(pointer.Position);

    protected override void OnPointerDrag(PointerEvent pointer) => Follow(pointer.Position);

    protected override void OnPointerUp(PointerEvent pointer) => Feed(0f, 0f);

    protected override void Feed(float horizontal, float vertical)
    {
        if (horizontal == 0f && vertical == 0f)
        {
            KnobOffset = Vector2.Zero;
        }

        base.Feed(horizontal, vertical);
    }

    private void Follow(Vector2 position)
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var area = rect.ScreenRect;
        var radius = MathF.Min(area.Width, area.Height) / 2f;
        if (radius <= 0f)
        {
            return;
        }

        var offset = (position - area.Center) / radius;
        var length = offset.Length();
        if (length > 1f)
        {
            offset /= length;
        }

        var live = length < DeadZone ? Vector2.Zero : offset;
        base.Feed(live.X, -live.Y);
        KnobOffset = offset;
    }
}
