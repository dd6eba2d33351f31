using PetGame.Platform.Scenes;

namespace PetGame.Platform.Rendering;

/// <summary>
/// A light at its object. A directional light shines along the object's forward and is the
/// scene's sun (one is used: the scene settings' sun, else the first active one); point lights
/// (the four nearest the camera are used) light what is within their range, without shadows.
/// </summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Directional;
    public Rgba Color = Rgba.White;

    /// <summary>Strength: 1 is full strength.</summary>
    public float Intensity = 1f;

    /// <summary>Point lights only: the distance in metres at which the light has faded to nothing.</summary>
    public float Range = 8f;

    /// <summary>Directional lights only: whether the sun casts shadows.</summary>
    public bool Shadows = true;

    protected override void OnActivated() => Engine.Rendering.Add(this);

    protected override void OnDeactivated() => Engine.Rendering.Remove(this);
}
