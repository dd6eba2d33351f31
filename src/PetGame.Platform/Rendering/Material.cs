namespace PetGame.Platform.Rendering;

/// <summary>
/// Surface look of a mesh: a base colour (its alpha below 1 makes the surface see-through) and
/// an emissive colour added after lighting (glowing coins, lamps). Immutable, so renderers batch
/// draws by material reference.
/// </summary>
public sealed class Material
{
    public Material(Rgba color, Rgba? emissive = null, string name = "material")
    {
        Color = color;
        Emissive = emissive ?? Rgba.Black;
        Name = name;
    }

    public string Name { get; }
    public Rgba Color { get; }
    public Rgba Emissive { get; }

    /// <summary>See-through surfaces are drawn after the opaque ones, far to near, without writing depth.</summary>
    public bool IsTransparent => Color.A < 1f;

    public override string ToString() => Name;
}
