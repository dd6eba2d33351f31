using PetGame.Platform.Rendering;

namespace PetGame.Platform.Ui;

/// <summary>
/// A text label. The font is the game's one bold face; <see cref="FontSize"/> is in canvas
/// units (pixels at the reference resolution). Labels do not catch the pointer unless asked,
/// so a label on a button leaves the press to the button.
/// </summary>
public sealed class Text : Graphic
{
    public string Value = "";

    public float FontSize = 32f;

    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>False keeps the text on one line: a line too long for its box shrinks to fit it instead of breaking.</summary>
    public bool Wrap = true;

    /// <summary>A dark outline around the letters, for text over the 3D scene.</summary>
    public bool Outline = true;

    /// <summary>A soft drop shadow below the letters.</summary>
    public bool Shadow;

    public Rgba OutlineColor = new(0.12f, 0.1f, 0.16f, 0.9f);

    public Text() => RaycastTarget = false;
}
