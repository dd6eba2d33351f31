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

    /// <summary>Rebuilds the baked static meshes after a static renderer moved or changed its mesh or material.</summary>
    public void MarkStaticChanged() => Engine.Rendering.MarkStaticChanged();

    protected override void OnActivated() => Engine.Rendering.Add(this);

    protected override void OnDeactivated() => Engine.Rendering.Remove(this);
}
