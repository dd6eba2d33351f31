/*
 * Makes small loose toys that physics can move. Ball, Slipper and TeddyBear each pick a shared
 * mesh, a box size and a mass, then go through the private Build, which places the object, tags
 * it, draws it and adds a collider and a body. The ball and slipper meshes are cached per colour
 * key, while the bear has a single look.
 */
using System.Numerics;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// Loose things the tongue catches and drags ("PushObjects"): a light body that rolls and
/// tumbles when the pet pulls it: a ball, a slipper and a teddy bear.
/// </summary>
public static class TongueToyProp
{
    /// <summary>
    /// Put on each toy by Build; code that looks for draggable objects by tag has to use the same
    /// text.
    /// </summary>
    public const string TongueTag = "PushObjects";

    private static readonly PropCache<int, Mesh> Balls = new(colour => new PropMesh()
        .Ball(0.2f, Vector3.Zero, PropColors.BrightAt(colour), null, 8, 5)
        .Cylinder(0.205f, 0.06f, Vector3.Zero, PropColors.White, 8)
        .Build("toy ball"));

    /// <summary>
    /// Toy meshes are modelled around their middle, not their foot, because Build centres the
    /// collider on the object's origin and raises the whole object.
    /// </summary>
    private static readonly PropCache<int, Mesh> Slippers = new(colour => new PropMesh()
        .Box(new Vector3(0.16f, 0.05f, 0.34f), new Vector3(0f, -0.05f, 0f), PropColors.Cream)
        .Ball(0.1f, new Vector3(0f, 0f, 0.08f), PropColors.BrightAt(colour), new Vector3(0.9f, 0.6f, 1.2f), 6, 3)
        .Ball(0.04f, new Vector3(0f, 0.05f, 0.16f), PropColors.White, null, 5, 3)
        .Build("slipper"));

    private static readonly Lazy<Mesh> Teddy = new(() => new PropMesh()
        .Ball(0.17f, new Vector3(0f, -0.05f, 0f), PropColors.Wood, new Vector3(1f, 1.1f, 0.9f), 7, 4)
        .Ball(0.13f, new Vector3(0f, 0.2f, 0f), PropColors.Wood, null, 7, 4)
        .Ball(0.05f, new Vector3(-0.1f, 0.31f, 0f), PropColors.DarkWood, null, 5, 3)
        .Ball(0.05f, new Vector3(0.1f, 0.31f, 0f), PropColors.DarkWood, null, 5, 3)
        .Ball(0.05f, new Vector3(0f, 0.18f, 0.12f), PropColors.PaleWood, null, 5, 3)
        .Ball(0.06f, new Vector3(-0.15f, -0.15f, 0.06f), PropColors.DarkWood, null, 5, 3)
        .Ball(0.06f, new Vector3(0.15f, -0.15f, 0.06f), PropColors.DarkWood, null, 5, 3)
        .Box(new Vector3(0.14f, 0.04f, 0.03f), new Vector3(0f, 0.08f, 0.13f), PropColors.Red)
        .Build("teddy bear"));

    /// <summary>
    /// The collider is a 0.36 m cube, a little smaller than the 0.4 m ball drawn.
    /// </summary>
    public static SceneObject Ball(Transform parent, Vector3 at, int colourSeed) => Build(parent, "ToyBall", at, Balls.Get(colourSeed % PropColors.Bright.Length), new Vector3(0.36f), 0.4f);

    public static SceneObject Slipper(Transform parent, Vector3 at, float yaw, int colourSeed) => Build(parent, "Slipper", at, Slippers.Get(colourSeed % PropColors.Bright.Length), new Vector3(0.18f, 0.14f, 0.36f), 0.3f, yaw);

    public static SceneObject TeddyBear(Transform parent, Vector3 at, float yaw) => Build(parent, "TeddyBear", at, Teddy.Value, new Vector3(0.34f, 0.5f, 0.3f), 0.6f, yaw);

    /// <summary>A toy resting on the floor at <paramref name="at"/>: its box of <paramref name="size"/> metres sits on the floor, its mesh centred in it.</summary>
    private static SceneObject Build(Transform parent, string name, Vector3 at, Mesh mesh, Vector3 size, float mass, float yaw = 0f)
    {
        // Callers give a point on the floor, and half the box height is added so the box rests on
        // it: a slipper 0.14 m tall has its origin 0.07 m up.
        var toy = PropObjects.Create(name, parent, at + new Vector3(0f, size.Y / 2f, 0f), yaw);
        toy.Tag = TongueTag;
        // Must not be static, as the body moves the toy after it is placed, and static props are
        // baked into a shared batch.
        PropObjects.Show(toy, mesh, isStatic: false);
        PropObjects.Solid(toy, size, Vector3.Zero);
        var body = toy.AddComponent<PhysicsBody>();
        // Mass differs by toy, from 0.3 for the slipper to 0.6 for the bear, while both drag
        // values are the same for all three.
        body.Mass = mass;
        body.Drag = 0.3f;
        body.AngularDrag = 0.6f;
        return toy;
    }
}
