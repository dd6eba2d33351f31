using PetGame.Platform.Scenes;

namespace PetGame.Platform.Rendering;

/// <summary>
/// Draws <see cref="Mesh"/> with <see cref="Material"/> at its object's transform while active.
/// A renderer marked <see cref="IsStatic"/> promises its object never moves: static renderers
/// sharing a material are baked into one mesh and drawn in one call.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material? Material;

    /// <summary>False for things that only receive shadows, such as the ground.</summary>
    public bool CastShadows = true;

    /// <summary>Set before the object becomes active; a static object that moves later must call <see cref="MarkStaticChanged"/>.</summary>
    public bool IsStatic;

    /// <summary>Steps of <see cref="Fade"/> that get a material of their own, so a fade makes few materials.</summary>
    private const float FadeSteps = 20f;

    private float fade = 1f;
    private Material? faded;
    private Material? fadedFrom;

    /// <summary>
    /// How opaque the renderer draws, 0 to 1 (default 1). Below 1 it is drawn see-through with its
    /// material's colour at that alpha: the follow camera fades what stands between it and the pet.
    /// </summary>
    public float Fade
    {
        get => fade;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == fade)
            {
                return;
            }

            // A faded static renderer is drawn on its own, outside the baked meshes: rebake only as it leaves or rejoins them.
            var rejoins = (fade >= 1f) != (clamped >= 1f);
            fade = clamped;
            if (rejoins && IsStatic && IsActiveAndEnabled)
            {
                MarkStaticChanged();
            }
        }
    }

    /// <summary>The material it is drawn with now: its own, or a see-through copy while faded.</summary>
    public Material? DrawnMaterial
    {
        get
        {
            if (fade >= 1f || Material is null)
            {
                return Material;
            }

            var alpha = MathF.Round(fade * FadeSteps) / FadeSteps * Material.Color.A;
            if (faded is null || faded.Color.A != alpha || fadedFrom != Material)
            {
                faded = new Material(Material.Color.WithAlpha(alpha), Material.Emissive, Material.Name);
                fadedFrom = Material;
            }

            return faded;
        }
    }

    /// <summary>Rebuilds the baked static meshes after a static renderer moved or changed its mesh or material.</summary>
    public void MarkStaticChanged() => Engine.Rendering.MarkStaticChanged();

    protected override void OnActivated() => Engine.Rendering.Add(this);

    protected override void OnDeactivated() => Engine.Rendering.Remove(this);
}
