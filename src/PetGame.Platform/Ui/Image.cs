namespace PetGame.Platform.Ui;

/// <summary>
/// A procedural sprite (see <see cref="Sprites"/>) tinted by <see cref="Graphic.Color"/>. The fill
/// amount is kept as set (a counter past its target may set 1.25); drawing clamps it to 0..1.
/// </summary>
public sealed class Image : Graphic
{
    public string Sprite = Sprites.RoundedRect;

    public float FillAmount = 1f;

    public FillMethod FillMethod = FillMethod.None;

    /// <summary>Fill from the opposite side (right, top, or anticlockwise).</summary>
    public bool FillFlipped;

    /// <summary>Keeps the sprite's square shape inside a rectangle that is not square (icons).</summary>
    public bool PreserveAspect;

    /// <summary>The fill amount the renderer shows, 0 to 1.</summary>
    public float VisibleFill => FillMethod == FillMethod.None ? 1f : Math.Clamp(float.IsNaN(FillAmount) ? 0f : FillAmount, 0f, 1f);
}
