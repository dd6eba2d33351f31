using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Ui;

/// <summary>
/// The root of a screen overlay. Its children are laid out in canvas units against a
/// reference resolution and scaled with the window: at a window of the reference size one
/// unit is one pixel. <see cref="MatchWidthOrHeight"/> picks what is kept: 0 the width,
/// 1 the height, between them a blend (on a log scale, so halving and doubling balance).
/// Canvases draw in <see cref="SortOrder"/>, then scene order; a higher order is on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 ReferenceResolution = DefaultReferenceResolution;

    public float MatchWidthOrHeight = 0.5f;

    public int SortOrder;

    // A canvas switched on or off adds or takes away a root of the UI.
    protected override void OnActivated() => Engine.Ui.Canvases.Changed();

    protected override void OnDeactivated() => Engine.Ui.Canvases.Changed();

    /// <summary>Screen pixels per canvas unit for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            return 1f;
        }

        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        var blended = MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));

        // Never larger than lets the whole reference screen fit: a layout made for it neither runs
        // off a narrow or short window nor overlaps itself there.
        return MathF.Min(blended, MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y));
    }
}
