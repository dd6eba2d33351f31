using PetGame.Platform.Scenes;

using PetGame.Platform.Rendering;

namespace PetGame.Platform.Ui;

/// <summary>Something drawn in a UI rectangle: a colour (alpha fades it) and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    public Rgba Color = Rgba.White;

    /// <summary>When true the element takes pointer presses, so whatever lies below it gets none.</summary>
    public bool RaycastTarget = true;

    /// <summary>The colour's alpha (copies take it with <see cref="Color"/>).</summary>
    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
