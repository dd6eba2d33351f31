/*
 * Turns an AnimalKind into a roaming scene object that can go limp. Build fetches the kind's
 * meshes and animator controller from a cache backed by Create, hangs three bones under a model
 * node, adds the animator, agent, wandering and ragdoll, and returns the component that holds
 * references to the first three. The bone names tie it together: scene objects, ragdoll parts and
 * clip tracks use the same constants. Sizes are mostly multiples of the kind's radii, so one set
 * of proportions serves both a pigeon and a cow.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Animation;
using PetGame.Platform.Navigation;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Builds a small park animal from primitives: a body bone (tagged "AnimalTonguePoint", where the
/// tongue grabs it) with a head and a tail bone, each a physics body that follows the animation
/// while the animal roams and hangs loose on its joints while it is limp; a navigation agent and
/// the platform's wandering behaviour move it, and <see cref="GameAnimalsRagDoll"/> switches it.
/// </summary>
public static class AnimalFigureBuilder
{
    public const string TonguePointTag = "AnimalTonguePoint";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Tail = "Tail";

    /// <summary>
    /// Keyed by kind, so two ducks share the same mesh and controller objects; altering one through
    /// a single animal would change the others of its kind too.
    /// </summary>
    private static readonly PropCache<AnimalKind, (Mesh Body, Mesh Head, Mesh Tail, AnimatorController Controller)> ByKind = new(Create);

    public static GameAnimalsRagDoll Build(AnimalKind kind, Vector3 position, float yawDegrees, int seed, Transform? parent = null)
    {
        var (bodyMesh, headMesh, tailMesh, controller) = ByKind.Get(kind);
        var animal = new SceneObject(kind.Name, parent);
        animal.Transform.Position = position;
        animal.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yawDegrees, 0f));
        var model = new SceneObject("Model", animal.Transform);
        // The body centre sits 1.25 radii plus the leg height above the animal's origin: 0.2 m for
        // a duck (0.16 * 1.25), 0.92 m for a cow (0.4 * 1.25 + 0.42). FourLegs repeats this sum to
        // find the ground, so change both together.
        var body = Bone(Body, model.Transform, new Vector3(0f, (kind.BodyRadius * 1.25f) + kind.LegHeight, 0f), bodyMesh);
        body.Tag = TonguePointTag;
        // Head and tail are children of the body bone, so they rock with it; +Z is the front.
        Bone(Head, body.Transform, new Vector3(0f, kind.BodyRadius * 0.9f, kind.BodyRadius * kind.BodyLength * 0.85f), headMesh);
        Bone(Tail, body.Transform, new Vector3(0f, kind.BodyRadius * 0.3f, -kind.BodyRadius * kind.BodyLength * 0.9f), tailMesh);

        var animator = animal.AddComponent<Animator>();
        animator.Controller = controller;
        var agent = animal.AddComponent<NavigationAgent>();
        agent.Speed = kind.Speed;
        agent.Radius = 0.4f;
        var wander = animal.AddComponent<WanderingBehaviour>();
        wander.WanderRadius = kind.WanderRadius;
        wander.Seed = seed;

        var r = kind.BodyRadius;
        // The body part's length plus two radii equals the mesh length, 2 * r * BodyLength: for a
        // duck 0.144 + 0.32 = 0.464 m. The body is the root part, and head and tail name it as
        // their parent.
        var ragdoll = Ragdoll.Build(model,
        [
            new(Body, null, Vector3.UnitZ, r * (kind.BodyLength - 1f) * 2f, r, 1.5f),
            new(Head, Body, Vector3.UnitY, kind.HeadRadius, kind.HeadRadius, 0.3f, 40f, -30f, 30f),
            new(Tail, Body, -Vector3.UnitZ, r * 0.6f, r * 0.5f, 0.2f, 40f, -20f, 20f),
        ]);
        ragdoll.CollideWhileAnimated = true;
        HumanFigureBuilder.Settle(ragdoll);
        // The animal starts out roaming, so the ragdoll begins under the animation's control, not
        // limp.
        ragdoll.SetLimp(false);
        animal.AddComponent<RagdollController>().FollowAnimator = true;
        model.AddComponent<AnimalRagdollManager>();

        var limp = animal.AddComponent<GameAnimalsRagDoll>();
        limp.AI = wander;
        limp.Anim = animator;
        limp.NavAi = agent;
        return limp;
    }

    /// <summary>
    /// The offset is relative to the parent bone; the mesh is shown as non-static because animation
    /// and ragdoll move it.
    /// </summary>
    private static SceneObject Bone(string name, Transform parent, Vector3 at, Mesh mesh)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = at;
        PropObjects.Show(bone, mesh, isStatic: false);
        return bone;
    }

    /// <summary>
    /// Runs on the cache's behalf; the tuple order (body, head, tail, controller) must match the
    /// one Build unpacks.
    /// </summary>
    private static (Mesh, Mesh, Mesh, AnimatorController) Create(AnimalKind kind)
    {
        var r = kind.BodyRadius;
        var body = new PropMesh().Ball(r, Vector3.Zero, kind.Body, new Vector3(0.9f, 0.85f, kind.BodyLength), 7, 4);
        if (kind.FourLegged)
        {
            FourLegs(body, kind);
        }
        else
        {
            body.Cylinder(r * 0.12f, r * 1.2f, new Vector3(r * 0.35f, -r * 0.95f, 0f), kind.Beak, 4)
                .Cylinder(r * 0.12f, r * 1.2f, new Vector3(-r * 0.35f, -r * 0.95f, 0f), kind.Beak, 4);
        }

        var h = kind.HeadRadius;
        // The ball's centre is 0.6 h above the bone's origin, so the head nods about a point low
        // in the skull instead of spinning about its middle.
        var head = new PropMesh()
            .Ball(h, new Vector3(0f, h * 0.6f, 0f), kind.Head, null, 6, 4)
            .Box(new Vector3(h * 0.25f, h * 0.25f, h * 0.1f), new Vector3(h * 0.5f, h * 0.8f, h * 0.8f), Rgba.FromHex("#1E1A1C"))
            .Box(new Vector3(h * 0.25f, h * 0.25f, h * 0.1f), new Vector3(-h * 0.5f, h * 0.8f, h * 0.8f), Rgba.FromHex("#1E1A1C"));
        if (kind.FourLegged)
        {
            head.Add(Ears(h, kind.Head), Matrix4x4.Identity, Rgba.White).Add(Snout(h, kind.Beak), Matrix4x4.Identity, Rgba.White);
        }
        else
        {
            // A two-legged kind with a bushy tail, the squirrel, gets ears here in place of a
            // beak.
            head.Add(kind.BushyTail ? Ears(h, kind.Head) : Beak(h, kind.Beak), Matrix4x4.Identity, Rgba.White);
        }

        var tail = kind.BushyTail
            ? new PropMesh()
                .Ball(r * 0.55f, new Vector3(0f, r * 0.4f, -r * 0.4f), kind.Body, new Vector3(0.9f, 1.2f, 1f), 6, 3)
                .Ball(r * 0.65f, new Vector3(0f, r * 1.3f, -r * 0.7f), kind.Body, new Vector3(0.9f, 1.3f, 1f), 6, 3)
                .Ball(r * 0.55f, new Vector3(0f, r * 2.1f, -r * 0.4f), kind.Body, null, 6, 3)
                .Build(kind.Name + " tail")
            : new PropMesh().Cone(r * 0.5f, r * 0.9f, new Vector3(0f, r * 0.2f, -r * 0.2f), kind.Body, 5).Build(kind.Name + " tail");
        return (body.Build(kind.Name + " body"), head.Build(kind.Name + " head"), tail, Animations(kind));
    }

    /// <summary>Four legs from under the body down to the ground, each ending in a hoof or paw of the snout's colour.</summary>
    private static void FourLegs(PropMesh body, AnimalKind kind)
    {
        var r = kind.BodyRadius;
        var length = (r * 0.65f) + kind.LegHeight;
        // Ground level seen from the body centre. For a cow footY is -0.92 and the length 0.68, so
        // each leg runs from -0.92 up to -0.24.
        var footY = -((r * 1.25f) + kind.LegHeight);
        foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var at = new Vector3(x * r * 0.5f, footY + (length / 2f), z * r * kind.BodyLength * 0.55f);
            // The hoof is slightly wider than the leg (0.22 r against 0.2 r), so its colour shows
            // around the leg's end.
            body.Cylinder(r * 0.2f, length, at, kind.Body, 5)
                .Cylinder(r * 0.22f, r * 0.2f, new Vector3(at.X, footY + (r * 0.1f), at.Z), kind.Beak, 5);
        }
    }

    private static Mesh Snout(float h, Rgba color) =>
        new PropMesh().Box(new Vector3(h * 0.8f, h * 0.55f, h * 0.6f), new Vector3(0f, h * 0.4f, h * 0.95f), color).Build("snout");

    /// <summary>
    /// Flatter than the snout and set further forward.
    /// </summary>
    private static Mesh Beak(float h, Rgba color) =>
        new PropMesh().Box(new Vector3(h * 0.7f, h * 0.25f, h * 0.9f), new Vector3(0f, h * 0.45f, h * 1.1f), color).Build("beak");

    /// <summary>
    /// At 0.5 h to the side the skull's surface is about 1.47 h up (0.6 h + 0.87 h), so ears placed
    /// at 1.5 h meet it.
    /// </summary>
    private static Mesh Ears(float h, Rgba color) => new PropMesh()
        .Cone(h * 0.3f, h * 0.6f, new Vector3(h * 0.5f, h * 1.5f, 0f), color, 4)
        .Cone(h * 0.3f, h * 0.6f, new Vector3(-h * 0.5f, h * 1.5f, 0f), color, 4)
        .Build("ears");

    /// <summary>One looping clip: the body rocks from side to side, the head pecks and the tail flicks.</summary>
    private static AnimatorController Animations(AnimalKind kind)
    {
        var clip = new AnimationClip(kind.Name + " waddle", loop: true) { Length = 0.8f };
        // First and last keys are equal on each track, so the loop closes without a jump; the head
        // pecks only in the first 0.4 s and then rests.
        clip.Track(Body).Euler(0f, new Vector3(0, 0, 7f)).Euler(0.4f, new Vector3(0, 0, -7f)).Euler(0.8f, new Vector3(0, 0, 7f));
        clip.Track(Head).Euler(0f, Vector3.Zero).Euler(0.2f, new Vector3(25f, 0, 0)).Euler(0.4f, Vector3.Zero).Euler(0.8f, Vector3.Zero);
        clip.Track(Tail).Euler(0f, new Vector3(0, 18f, 0)).Euler(0.4f, new Vector3(0, -18f, 0)).Euler(0.8f, new Vector3(0, 18f, 0));
        var controller = new AnimatorController();
        controller.State("Roam", clip);
        return controller;
    }
}
