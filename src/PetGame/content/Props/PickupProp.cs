/*
 * Makes two kinds of collectable from one private Build, which differ in name, tag and mesh. The
 * outer object holds the tag and the solid and stays still, while a child named Look carries the
 * mesh and the motion. Both meshes are shared between pickups of their kind.
 */
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// Things the pet collects by bumping into them, floating a little off the floor and turning:
/// biscuits ("Bone") and speed-boost bolts ("flash").
/// </summary>
public static class PickupProp
{
    private static readonly Rgba Kibble = Rgba.FromHex("#B9773D");

    /// <summary>
    /// Four balls at the bar's ends form the knobs of a bone, with everything centred 0.25 m up.
    /// </summary>
    private static readonly Lazy<Mesh> BiscuitMesh = new(() => new PropMesh()
        .Box(new Vector3(0.28f, 0.07f, 0.09f), new Vector3(0f, 0.25f, 0f), Kibble)
        .Ball(0.07f, new Vector3(0.15f, 0.25f, 0.05f), Kibble)
        .Ball(0.07f, new Vector3(0.15f, 0.25f, -0.05f), Kibble)
        .Ball(0.07f, new Vector3(-0.15f, 0.25f, 0.05f), Kibble)
        .Ball(0.07f, new Vector3(-0.15f, 0.25f, -0.05f), Kibble)
        .Build("biscuit"));

    /// <summary>
    /// The two slanted bars are shifted 4 cm to either side and joined by a level bar, which gives
    /// the zigzag.
    /// </summary>
    private static readonly Lazy<Mesh> BoltMesh = new(() => new PropMesh()
        .TiltedBox(new Vector3(0.12f, 0.32f, 0.08f), new Vector3(0.04f, 0.42f, 0f), PropColors.Yellow, 0f, 0f, -25f)
        .TiltedBox(new Vector3(0.2f, 0.07f, 0.08f), new Vector3(0f, 0.28f, 0f), PropColors.Yellow, 0f, 0f, 0f)
        .TiltedBox(new Vector3(0.12f, 0.3f, 0.08f), new Vector3(-0.04f, 0.14f, 0f), PropColors.Yellow, 0f, 0f, -25f)
        .Build("boost bolt"));

    public static SceneObject Biscuit(Transform root, Vector3 at) => Build(root, "Biscuit", DogCollisionDetectionScript.BoneTag, at, BiscuitMesh.Value);

    public static SceneObject BoostBolt(Transform root, Vector3 at) => Build(root, "BoostBolt", DogCollisionDetectionScript.BoostTag, at, BoltMesh.Value);

    private static SceneObject Build(Transform root, string name, string tag, Vector3 at, Mesh mesh)
    {
        var pickup = PropObjects.Create(name, root, at);
        pickup.Tag = tag;
        // The box stands on the ground and reaches 0.5 m, so the pet can bump into it although the
        // biscuit hangs in the air.
        PropObjects.Solid(pickup, new Vector3(0.45f, 0.5f, 0.45f), new Vector3(0f, 0.25f, 0f));
        var look = new SceneObject("Look", pickup.Transform);
        // Must not be static, since the flicker component below keeps turning and bobbing this
        // child.
        PropObjects.Show(look, mesh, PropMaterials.HotGlow, isStatic: false);
        var turn = look.AddComponent<EffectFlicker>();
        turn.SpinSpeed = 90f;
        turn.WobbleAmount = 0.06f;
        turn.WobbleRate = 1.2f;
        return pickup;
    }
}
