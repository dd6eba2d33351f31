using PetGame.Platform.Rendering;

namespace PetGame.Platform.Ui;

/// <summary>A rounded bar filled from the left to <see cref="Value"/> (0 to 1) in <see cref="Graphic.Color"/>.</summary>
public sealed class ProgressBar : Graphic
{
    public float Value;

    public Rgba TrackColor = new(0.15f, 0.14f, 0.2f, 0.55f);

    public ProgressBar()
    {
        Color = UiPalette.Accent;
        RaycastTarget = false;
    }

    public float VisibleValue => Math.Clamp(float.IsNaN(Value) ? 0f : Value, 0f, 1f);
}
