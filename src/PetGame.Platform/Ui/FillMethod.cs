namespace PetGame.Platform.Ui;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A part from the left edge (from the right when the origin is flipped).</summary>
    Horizontal,

    /// <summary>A part from the bottom edge (from the top when the origin is flipped).</summary>
    Vertical,

    /// <summary>A pie slice from twelve o'clock, clockwise (anticlockwise when flipped).</summary>
    Radial,
}
