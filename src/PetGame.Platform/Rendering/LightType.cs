namespace PetGame.Platform.Rendering;

public enum LightType
{
    /// <summary>Sunlight: parallel rays along the object's forward, from infinitely far.</summary>
    Directional,

    /// <summary>A bulb at the object's position that fades out at its range.</summary>
    Point,
}
