using System.Numerics;
using System.Runtime.InteropServices;
using PlatformMesh = PetGame.Platform.Rendering.Mesh;

namespace PetGame.Desktop.Rendering;

/// <summary>
/// Instances gathered by mesh alone, whatever their material: a depth-only pass ignores colour,
/// so every batch of one mesh goes into one instanced call. The lists are kept between passes;
/// <see cref="Clear"/> lets go of the meshes so an unloaded scene's are not held.
/// </summary>
internal sealed class MeshInstanceGroups
{
    private readonly Dictionary<PlatformMesh, int> slots = [];
    private readonly List<PlatformMesh> meshes = [];
    private readonly List<List<Matrix4x4>> transforms = [];

    public int Count => meshes.Count;

    public void Add(PlatformMesh mesh, ReadOnlySpan<Matrix4x4> instances)
    {
        if (!slots.TryGetValue(mesh, out var slot))
        {
            slot = meshes.Count;
            slots.Add(mesh, slot);
            meshes.Add(mesh);
            if (transforms.Count == slot)
            {
                transforms.Add([]);
            }
        }

        transforms[slot].AddRange(instances);
    }

    public PlatformMesh Mesh(int slot) => meshes[slot];

    public ReadOnlySpan<Matrix4x4> Transforms(int slot) => CollectionsMarshal.AsSpan(transforms[slot]);

    public void Clear()
    {
        for (var slot = 0; slot < meshes.Count; slot++)
        {
            transforms[slot].Clear();
        }

        slots.Clear();
        meshes.Clear();
    }
}
