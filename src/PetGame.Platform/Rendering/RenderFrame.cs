using System.Numerics;
using System.Runtime.InteropServices;

namespace PetGame.Platform.Rendering;

/// <summary>
/// What one frame draws: the eye, the look, up to <see cref="MaxPointLights"/> point lights, opaque
/// draws grouped by mesh and material, and see-through draws sorted far to near. Kept and refilled
/// every frame so steady frames allocate nothing.
/// </summary>
public sealed class RenderFrame
{
    public const int MaxPointLights = 4;

    private readonly Dictionary<(Mesh, Material, bool, bool), RenderBatch> batchesByKey = [];
    private readonly List<RenderBatch> opaque = [];
    private readonly List<RenderItem> transparent = [];
    private readonly List<PointLightSource> pointLights = [];
    private readonly Comparison<PointLightSource> nearToFar;
    private float[] transparentKeys = [];

    public RenderFrame()
    {
        nearToFar = (a, b) => Vector3.DistanceSquared(a.Position, Camera.Position).CompareTo(Vector3.DistanceSquared(b.Position, Camera.Position));
    }

    public CameraView Camera { get; set; } = CameraView.LookingAt(new Vector3(0, 2, -6), Vector3.Zero);
    public RenderEnvironment Environment { get; set; } = RenderEnvironment.Default;

    /// <summary>Opaque batches with at least one instance, in first-seen order.</summary>
    public IReadOnlyList<RenderBatch> OpaqueBatches => opaque;

    /// <summary>See-through draws, farthest first (valid after <see cref="Finish"/>).</summary>
    public IReadOnlyList<RenderItem> Transparent => transparent;

    /// <summary>The point lights nearest the eye, at most <see cref="MaxPointLights"/> (valid after <see cref="Finish"/>).</summary>
    public IReadOnlyList<PointLightSource> PointLights => pointLights;

    public int InstanceCount { get; private set; }

    public void Clear()
    {
        // Batches unused for a whole frame are dropped so meshes of unloaded scenes are not kept alive.
        if (batchesByKey.Count > opaque.Count)
        {
            // Removing while enumerating is allowed for a dictionary and needs no list of keys.
            foreach (var (key, batch) in batchesByKey)
            {
                if (batch.Count == 0)
                {
                    batchesByKey.Remove(key);
                }
            }
        }

        foreach (var batch in opaque)
        {
            batch.Clear();
        }

        opaque.Clear();
        transparent.Clear();
        pointLights.Clear();
        InstanceCount = 0;
    }

    /// <summary>
    /// Adds one draw of <paramref name="mesh"/> placed by <paramref name="world"/>. <paramref name="castsShadows"/>
    /// is false for things that only receive shadows (the ground): they skip the shadow pass.
    /// <paramref name="isStatic"/> marks what never moves (the baked scenery), whose shadows are drawn once.
    /// </summary>
    public void Add(Mesh mesh, Material material, Matrix4x4 world, bool castsShadows = true, bool isStatic = false)
    {
        InstanceCount++;
        if (material.IsTransparent)
        {
            transparent.Add(new RenderItem(mesh, material, world));
            return;
        }

        var key = (mesh, material, castsShadows, isStatic);
        if (!batchesByKey.TryGetValue(key, out var batch))
        {
            batch = new RenderBatch(mesh, material, castsShadows, isStatic);
            batchesByKey.Add(key, batch);
        }

        if (batch.Count == 0)
        {
            opaque.Add(batch);
        }

        batch.Add(world);
    }

    public void AddPointLight(PointLightSource light) => pointLights.Add(light);

    /// <summary>Sorts see-through draws far to near and keeps the nearest point lights.</summary>
    public void Finish()
    {
        SortTransparentFarToNear();
        if (pointLights.Count > MaxPointLights)
        {
            pointLights.Sort(nearToFar);
            pointLights.RemoveRange(MaxPointLights, pointLights.Count - MaxPointLights);
        }
    }

    /// <summary>Each draw's distance is worked out once, not again in every comparison of the sort.</summary>
    private void SortTransparentFarToNear()
    {
        var items = CollectionsMarshal.AsSpan(transparent);
        if (transparentKeys.Length < items.Length)
        {
            transparentKeys = new float[Math.Max(items.Length, transparentKeys.Length * 2)];
        }

        var keys = transparentKeys.AsSpan(0, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            // Negated so that the ascending sort puts the farthest first.
            keys[i] = -Vector3.DistanceSquared(Vector3.Transform(items[i].Mesh.Bounds.Center, items[i].World), Camera.Position);
        }

        keys.Sort(items);
    }
}
