namespace PetGame.Platform.Rendering;

/// <summary>
/// Bakes the static opaque renderers that share a material (and shadow casting) into a few
/// world-space meshes, one a cell of nearby parts (see <see cref="StaticCells"/>), so a furnished
/// room draws in a handful of calls and what is out of view drops out. The bake is redone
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
        foreach (var casters in renderers.Where(r => Bakes(r) && r.CastShadows).GroupBy(r => r.Material!))
        {
            BakeCells(casters.Key, castShadows: true, [.. casters]);
        }

        // Receivers in runs of one material down the layers, so the order holds across materials
        // too (a rug over a floor, a path over the lawn).
        var receivers = renderers.Where(r => Bakes(r) && !r.CastShadows).OrderByDescending(TopHeight).ToArray();
        for (var start = 0; start < receivers.Length;)
        {
            var end = start + 1;
            while (end < receivers.Length && receivers[end].Material == receivers[start].Material)
            {
                end++;
            }

            BakeCells(receivers[start].Material!, castShadows: false, receivers[start..end]);
            start = end;
        }
    }

    private void BakeCells(Material material, bool castShadows, MeshRenderer[] renderers)
    {
        var parts = renderers.Select(r => new MeshPart(r.Mesh!, r.Transform.LocalToWorld)).ToArray();
        foreach (var cell in StaticCells.Split(parts))
        {
            baked.Add(new BakedBatch(MeshFactory.Combine(cell.Select(i => parts[i]), $"static {material.Name}"), material, castShadows));
        }
    }

    /// <summary>
    /// Receivers that cast no shadow are the flat layers (ground, paths over it, rugs over floors):
    /// baked top layer first whatever their material, so the depth test keeps the lit shader off
    /// the pixels of the layers underneath instead of shading them and then painting over them.
    /// </summary>
    private static float TopHeight(MeshRenderer renderer) => renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorld).Max.Y;
}
