using PetGame.Platform.Rendering;

namespace PetGame.Platform.Ui;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right).
/// Dragging it, or <see cref="SetValue"/>, changes the value and runs the value-changed handlers;
/// writing <see cref="Value"/> directly (the scene value) does not.
/// </summary>
public sealed class Slider : UiWidget
{
    public float Value;

    public float MinValue;

    public float MaxValue = 1f;

    public bool WholeNumbers;

    public List<Action<float>> OnValueChanged = [];

    public Rgba TrackColor = new(0.2f, 0.2f, 0.28f, 0.55f);

    public Rgba FillColor = UiPalette.Accent;

    public Rgba HandleColor = Rgba.White;

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f) : 0f;

    public void SetValue(float value)
    {
        var clamped = Constrain(value);
        if (clamped == Value)
        {
            return;
        }

        Value = clamped;
        foreach (var handler in OnValueChanged.ToArray())
        {
            try
            {
                handler(clamped);
            }
            catch (Exception error) when (Engine.Contain(this, "value changed", error))
            {
            }
        }
    }

    public void SetValueWithoutNotify(float value) => Value = Constrain(value);

    protected override void OnPointerDown(PointerEvent pointer) => Follow(pointer);

    protected override void OnPointerDrag(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var area = rect.ScreenRect;
        var t = area.Width > 0f ? Math.Clamp((pointer.Position.X - area.X) / area.Width, 0f, 1f) : 0f;
        SetValue(MinValue + ((MaxValue - MinValue) * t));
    }

    private float Constrain(float value)
    {
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        var clamped = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }
}
