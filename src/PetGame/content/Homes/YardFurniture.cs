using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>
/// What stands round a house outside and in its garage (metres, facing +z at yaw 0): a family car,
/// deck chairs, a swimming pool whose raised rim keeps the pet out of the water, trimmed hedges and
/// a parasol table.
/// </summary>
public static class YardFurniture
{
    /// <summary>Height of the pool's rim: higher than a step, so the pet walks round the pool.</summary>
    private const float PoolRim = 0.5f;

    private static readonly PropCache<Rgba, Mesh> Cars = new(paint => new PropMesh()
        .Box(new Vector3(1.8f, 0.6f, 4f), new Vector3(0f, 0.55f, 0f), paint)
        .Box(new Vector3(1.6f, 0.55f, 2.1f), new Vector3(0f, 1.12f, -0.2f), paint.Scale(0.92f))
        .Box(new Vector3(1.62f, 0.4f, 1.9f), new Vector3(0f, 1.14f, -0.2f), Rgba.FromHex("#9FC9E8"))
        .Box(new Vector3(1.84f, 0.12f, 0.2f), new Vector3(0f, 0.4f, 2f), PropColors.DarkMetal)
        .Box(new Vector3(1.84f, 0.12f, 0.2f), new Vector3(0f, 0.4f, -2f), PropColors.DarkMetal)
        .Box(new Vector3(0.3f, 0.12f, 0.05f), new Vector3(-0.6f, 0.65f, 2.01f), PropColors.Glass)
        .Box(new Vector3(0.3f, 0.12f, 0.05f), new Vector3(0.6f, 0.65f, 2.01f), PropColors.Glass)
        .LyingCylinder(0.32f, 0.22f, new Vector3(-0.85f, 0.32f, 1.3f), PropColors.DarkMetal, 0f, 10)
        .LyingCylinder(0.32f, 0.22f, new Vector3(0.85f, 0.32f, 1.3f), PropColors.DarkMetal, 0f, 10)
        .LyingCylinder(0.32f, 0.22f, new Vector3(-0.85f, 0.32f, -1.3f), PropColors.DarkMetal, 0f, 10)
        .LyingCylinder(0.32f, 0.22f, new Vector3(0.85f, 0.32f, -1.3f), PropColors.DarkMetal, 0f, 10)
        .Build("car"));

    private static readonly PropCache<Rgba, Mesh> Loungers = new(cushion => new PropMesh()
        .Box(new Vector3(0.7f, 0.08f, 1.5f), new Vector3(0f, 0.32f, 0.2f), PropColors.White)
        .Box(new Vector3(0.64f, 0.06f, 1.4f), new Vector3(0f, 0.39f, 0.2f), cushion)
        .TiltedBox(new Vector3(0.64f, 0.7f, 0.08f), new Vector3(0f, 0.62f, -0.62f), cushion, 0f, -35f)
        .Box(new Vector3(0.06f, 0.3f, 0.06f), new Vector3(-0.3f, 0.15f, 0.85f), PropColors.DarkMetal)
        .Box(new Vector3(0.06f, 0.3f, 0.06f), new Vector3(0.3f, 0.15f, 0.85f), PropColors.DarkMetal)
        .Box(new Vector3(0.06f, 0.3f, 0.06f), new Vector3(-0.3f, 0.15f, -0.5f), PropColors.DarkMetal)
        .Box(new Vector3(0.06f, 0.3f, 0.06f), new Vector3(0.3f, 0.15f, -0.5f), PropColors.DarkMetal)
        .Build("lounger"));

    /// <summary>A stone rim round the water, a pale basin floor under it, and ripples on the surface.</summary>
    private static readonly PropCache<(float Width, float Depth), Mesh> Pools = new(size =>
    {
        const float rim = 0.3f;
        var water = PoolRim - 0.1f;
        return new PropMesh()
            .Box(new Vector3(size.Width + (2f * rim), PoolRim, rim), new Vector3(0f, PoolRim / 2f, (size.Depth + rim) / 2f), PropColors.Stone)
            .Box(new Vector3(size.Width + (2f * rim), PoolRim, rim), new Vector3(0f, PoolRim / 2f, -(size.Depth + rim) / 2f), PropColors.Stone)
            .Box(new Vector3(rim, PoolRim, size.Depth), new Vector3((size.Width + rim) / 2f, PoolRim / 2f, 0f), PropColors.Stone)
            .Box(new Vector3(rim, PoolRim, size.Depth), new Vector3(-(size.Width + rim) / 2f, PoolRim / 2f, 0f), PropColors.Stone)
            .Box(new Vector3(size.Width, 0.1f, size.Depth), new Vector3(0f, 0.05f, 0f), PropColors.Foam)
            .Box(new Vector3(size.Width, 0.04f, size.Depth), new Vector3(0f, water - 0.02f, 0f), PropColors.Water)
            .Box(new Vector3(size.Width * 0.5f, 0.01f, 0.12f), new Vector3(-size.Width * 0.2f, water + 0.005f, size.Depth * 0.2f), PropColors.Foam)
            .Box(new Vector3(size.Width * 0.3f, 0.01f, 0.1f), new Vector3(size.Width * 0.25f, water + 0.005f, -size.Depth * 0.25f), PropColors.Foam)
            .Build("pool");
    });

    private static readonly PropCache<float, Mesh> Hedges = new(length => new PropMesh()
        .Box(new Vector3(length, 1.1f, 0.8f), new Vector3(0f, 0.55f, 0f), PropColors.DarkLeaf)
        .Box(new Vector3(length - 0.1f, 0.12f, 0.7f), new Vector3(0f, 1.14f, 0f), PropColors.Leaf)
        .Build("hedge"));

    private static readonly Lazy<Mesh> ParasolMesh = new(() => new PropMesh()
        .Cylinder(0.5f, 0.05f, new Vector3(0f, 0.72f, 0f), PropColors.White, 12)
        .Cylinder(0.05f, 0.7f, new Vector3(0f, 0.36f, 0f), PropColors.DarkMetal, 6)
        .Cylinder(0.3f, 0.04f, new Vector3(0f, 0.02f, 0f), PropColors.DarkMetal, 8)
        .Cylinder(0.025f, 1.6f, new Vector3(0f, 1.5f, 0f), PropColors.White, 6)
        .Cone(1.3f, 0.45f, new Vector3(0f, 2.35f, 0f), PropColors.Orange, 8)
        .Cone(0.7f, 0.25f, new Vector3(0f, 2.46f, 0f), PropColors.White, 8)
        .Build("parasol table"));

    public static SceneObject Car(Transform root, Vector3 at, float yaw, Rgba paint) =>
        PropObjects.Standing("Car", root, at, yaw, Cars.Get(paint), new Vector3(1.8f, 1.4f, 4.1f));

    public static SceneObject Lounger(Transform root, Vector3 at, float yaw, Rgba cushion) =>
        PropObjects.Standing("Lounger", root, at, yaw, Loungers.Get(cushion), new Vector3(0.7f, 0.5f, 1.7f));

    /// <summary>A pool of water <paramref name="width"/> by <paramref name="depth"/> metres inside its stone rim.</summary>
    public static SceneObject Pool(Transform root, Vector3 at, float width, float depth)
    {
        // One solid box over rim and water: the pet walks round the pool, never into it.
        var pool = PropObjects.Create("Pool", root, at);
        PropObjects.Show(pool, Pools.Get((width, depth)), castShadows: false);
        PropObjects.Solid(pool, new Vector3(width + 0.6f, PoolRim, depth + 0.6f), new Vector3(0f, PoolRim / 2f, 0f));
        return pool;
    }

    /// <summary>A trimmed hedge along x, <paramref name="length"/> metres long (turn it with <paramref name="yaw"/>).</summary>
    public static SceneObject Hedge(Transform root, Vector3 at, float yaw, float length) =>
        PropObjects.Standing("Hedge", root, at, yaw, Hedges.Get(length), new Vector3(length, 1.1f, 0.8f));

    public static SceneObject ParasolTable(Transform root, Vector3 at) =>
        PropObjects.Standing("ParasolTable", root, at, 0f, ParasolMesh.Value, new Vector3(1f, 0.75f, 1f));
}
