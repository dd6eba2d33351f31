/*
 * Builds three pieces of bathroom furniture, each from a Lazy mesh that is made on first use and
 * shared by all copies. The public methods pass that mesh to PropObjects.Standing with a position,
 * a yaw and a box size. Meshes start at y 0, so the position is a point on the floor. The box
 * sizes are typed apart from the meshes, so a change to one needs a matching change to the other.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>The bathroom's furniture (metres, facing +z at yaw 0): a bath full of water, a toilet and a wash basin under a mirror.</summary>
public static class BathroomFurniture
{
    /// <summary>
    /// The foam, the yellow ball and the tap rise above the tub's top at 0.55 m.
    /// </summary>
    private static readonly Lazy<Mesh> BathMesh = new(() => new PropMesh()
        .Box(new Vector3(1.7f, 0.55f, 0.8f), new Vector3(0f, 0.275f, 0f), PropColors.White)
        .Box(new Vector3(1.5f, 0.03f, 0.6f), new Vector3(0f, 0.5f, 0f), PropColors.Water)
        .Ball(0.08f, new Vector3(0.4f, 0.55f, 0.1f), PropColors.Foam, null, 5, 3)
        .Ball(0.1f, new Vector3(0.25f, 0.55f, -0.1f), PropColors.Foam, null, 5, 3)
        .Ball(0.07f, new Vector3(-0.3f, 0.56f, 0f), PropColors.Yellow, null, 5, 3)
        .Cylinder(0.025f, 0.25f, new Vector3(-0.78f, 0.68f, 0f), PropColors.Stone, 6)
        .Build("bath"));

    /// <summary>
    /// The cistern's back is at z -0.31 and the seat's front at 0.30, which gives the depth of
    /// about 0.6 m used in Toilet.
    /// </summary>
    private static readonly Lazy<Mesh> ToiletMesh = new(() => new PropMesh()
        .Cylinder(0.18f, 0.4f, new Vector3(0f, 0.2f, 0.05f), PropColors.White, 10)
        .Cylinder(0.22f, 0.05f, new Vector3(0f, 0.42f, 0.08f), PropColors.White, 10)
        .Box(new Vector3(0.45f, 0.4f, 0.18f), new Vector3(0f, 0.62f, -0.22f), PropColors.White)
        .Build("toilet"));

    /// <summary>
    /// The counter ends at 0.88 m and the bowl's sheet at 0.89 m, so 0.01 m of it shows.
    /// </summary>
    private static readonly Lazy<Mesh> BasinMesh = new(() => new PropMesh()
        .Box(new Vector3(0.7f, 0.8f, 0.45f), new Vector3(0f, 0.4f, 0f), PropColors.PaleWood)
        .Box(new Vector3(0.72f, 0.08f, 0.48f), new Vector3(0f, 0.84f, 0f), PropColors.White)
        .Box(new Vector3(0.4f, 0.02f, 0.26f), new Vector3(0f, 0.88f, 0.03f), PropColors.Foam)
        .Cylinder(0.02f, 0.16f, new Vector3(0f, 0.95f, -0.15f), PropColors.Stone, 6)
        .Box(new Vector3(0.6f, 0.7f, 0.03f), new Vector3(0f, 1.5f, -0.22f), PropColors.Foam)
        .Build("wash basin"));

    /// <summary>
    /// The size is that of the tub alone, without foam or tap.
    /// </summary>
    public static SceneObject Bath(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("Bath", root, at, yaw, BathMesh.Value, new Vector3(1.7f, 0.55f, 0.8f));

    public static SceneObject Toilet(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("Toilet", root, at, yaw, ToiletMesh.Value, new Vector3(0.46f, 0.8f, 0.6f));

    /// <summary>
    /// The box stops at the counter, 0.88 m; the mirror, from 1.15 to 1.85 m, is above it.
    /// </summary>
    public static SceneObject Basin(Transform root, Vector3 at, float yaw) =>
        PropObjects.Standing("Basin", root, at, yaw, BasinMesh.Value, new Vector3(0.72f, 0.88f, 0.48f));
}
