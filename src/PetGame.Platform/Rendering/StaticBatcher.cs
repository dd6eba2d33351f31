namespace PetGame.Platform.Rendering;

/// <summary>
/// Bakes the static opaque renderers that share a material (and shadow casting) into a few
/// world-space meshes, so a furnished room draws in a handful of calls. The bake is redone
/// only after a static renderer comes, goes, or reports a change.
/// </summary>
internal sealed class StaticBatcher
{
    private readonly List<BakedBatch> baked = [];
    private bool changed = true;

    public static bool Bakes(MeshRenderer renderer) =>
        renderer is { IsStatic: true, Mesh: not null, Material.IsTransparent: false, Fade: >= 1f };

    public void MarkChanged() => changed = true;

    public IReadOnlyList<BakedBatch> Batches(IReadOnlyList<MeshRenderer> renderers)
    {
        if (changed)
        {
            Bake(renderers);
            changed = false;
        }

        return baked;
    }

    private void Bake(IReadOnlyList<MeshRenderer> renderers)
    {
        baked.Clear();
        var groups = renderers.Where(Bakes).GroupBy(r => (r.Material!, r.CastShadows));
        foreach (var group in groups)
        {
            var parts = new List<MeshPart>();
            var vertices = 0;
            foreach (var renderer in group.Key.CastShadows ? group.AsEnumerable() : group.OrderByDescending(TopHeight))
            {
                if (vertices + renderer.Mesh!.VertexCount > Mesh.MaxVertices)
                {
                    Emit(group.Key, parts);
                    vertices = 0;
                }

                parts.Add(new MeshPart(renderer.Mesh, renderer.Transform.LocalToWorld));
                vertices += renderer.Mesh.VertexCount;
            }

            Emit(group.Key, parts);
        }
    }

    /// <summary>
    /// Receivers that cast no shadow are the flat layers (ground, paths over it, rugs over floors):
    /// baked top layer first, so the depth test keeps the lit shader off the pixels of the layers
    /// underneath instead of shading them and then painting over them.
    /// </summary>
    private static float TopHeight(MeshRenderer renderer) => renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorld).Max.Y;

    private void Emit((Material Material, bool CastShadows) key, List<MeshPart> parts)
    {
        if (parts.Count == 0)
        {
            return;
        }

        baked.Add(new BakedBatch(MeshFactory.Combine(parts, $"static {key.Material.Name}"), key.Material, key.CastShadows));
        parts.Clear();
    }
}
