using System.Numerics;
using PetGame.Content.Props;
using PetGame.Content.Sets;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Training;

/// <summary>
/// The training stage's set: a sandy ring on a garden lawn in the late-afternoon sun, a round
/// mat in its middle where the pet performs, a low ring fence round the back half with hedges
/// and trees behind, bunting overhead, a hurdle, cones, a ball and a yarn ball to play with,
/// and a bowl of biscuit bones. Everything is static scenery; the lawn is solid under the pet.
/// </summary>
public static class TrainingRing
{
    /// <summary>Metres: the sandy ring's radius; the fence stands on it.</summary>
    public const float RingRadius = 3.4f;

    /// <summary>Golden late-afternoon light, warm and low, with soft haze far off.</summary>
    public static readonly RenderLook Look = new()
    {
        SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.7f, 0.45f)),
        SunColor = Rgba.FromHex("#FFD9A0"),
        SunIntensity = 1.1f,
        Ambient = Rgba.FromHex("#93889A"),
        Fog = Rgba.FromHex("#F6DDBE"),
        FogStart = 14f,
        FogEnd = 45f,
        SkyTop = Rgba.FromHex("#8EC3EA"),
        SkyHorizon = Rgba.FromHex("#FBE0BC"),
        ShadowDistance = 14f,
    };

    private static readonly Rgba Lawn = Rgba.FromHex("#79B851");
    private static readonly Rgba Sand = Rgba.FromHex("#E8CD98");
    private static readonly Rgba MatBlue = Rgba.FromHex("#5B8FD9");
    private static readonly Rgba MatInner = Rgba.FromHex("#8DB6F0");
    private static readonly Rgba Hedge = Rgba.FromHex("#4E9A45");
    private static readonly Rgba Yarn = Rgba.FromHex("#E86FA8");

    public static SceneObject Build()
    {
        var set = new SceneObject("Training ring");
        var t = set.Transform;
        var ground = SetPieces.Shape(t, "Lawn", MeshFactory.Box(40f, 0.2f, 40f), Lawn, new Vector3(0, -0.1f, 4f), castShadows: false);
        ground.AddComponent<Platform.Physics.BoxCollider>().Size = new Vector3(40f, 0.2f, 40f);
        SetPieces.Shape(t, "Sand ring", MeshFactory.Cylinder(RingRadius, 0.02f, 28), Sand, new Vector3(0, 0.01f, 0), castShadows: false);
        SetPieces.Shape(t, "Mat", MeshFactory.Cylinder(0.95f, 0.03f, 24), MatBlue, new Vector3(0, 0.025f, 0), castShadows: false);
        SetPieces.Shape(t, "Mat centre", MeshFactory.Cylinder(0.72f, 0.032f, 24), MatInner, new Vector3(0, 0.027f, 0), castShadows: false);

        AddFence(t);
        AddBunting(t);
        AddToys(t);
        AddBoneBowl(t, new Vector3(2f, 0f, 0.3f));
        AddGarden(t);
        return set;
    }

    /// <summary>Posts and two rails round the back half of the ring: the camera's side stays open.</summary>
    private static void AddFence(Transform set)
    {
        const int Posts = 11;
        var mesh = new PropMesh();
        for (var k = 0; k < Posts; k++)
        {
            var angle = MathF.PI * k / (Posts - 1);
            var at = new Vector3(MathF.Cos(angle) * RingRadius, 0, MathF.Sin(angle) * RingRadius);
            mesh.Box(new Vector3(0.12f, 0.7f, 0.12f), at + new Vector3(0, 0.35f, 0), PropColors.White)
                .Cone(0.1f, 0.14f, at + new Vector3(0, 0.77f, 0), PropColors.Red, 4);
            if (k == Posts - 1)
            {
                continue;
            }

            var next = MathF.PI * (k + 1) / (Posts - 1);
            var to = new Vector3(MathF.Cos(next) * RingRadius, 0, MathF.Sin(next) * RingRadius);
            var mid = (at + to) * 0.5f;
            var yaw = MathF.Atan2(to.X - at.X, to.Z - at.Z) * 180f / MathF.PI;
            var length = Vector3.Distance(at, to);
            mesh.Box(new Vector3(0.06f, 0.09f, length), mid + new Vector3(0, 0.28f, 0), k % 2 == 0 ? PropColors.Red : PropColors.White, yaw)
                .Box(new Vector3(0.06f, 0.09f, length), mid + new Vector3(0, 0.58f, 0), k % 2 == 0 ? PropColors.White : PropColors.Red, yaw);
        }

        PropObjects.Show(PropObjects.Create("Ring fence", set, Vector3.Zero), mesh.Build("ring fence"));
    }

    /// <summary>Two poles at the back of the ring with a sagging line of bright pennants between them.</summary>
    private static void AddBunting(Transform set)
    {
        var left = new Vector3(-3.1f, 0, 2.6f);
        var right = new Vector3(3.1f, 0, 2.6f);
        var mesh = new PropMesh()
            .Cylinder(0.05f, 2.6f, left + new Vector3(0, 1.3f, 0), PropColors.DarkWood, 6)
            .Cylinder(0.05f, 2.6f, right + new Vector3(0, 1.3f, 0), PropColors.DarkWood, 6);
        const int Flags = 13;
        for (var k = 0; k < Flags; k++)
        {
            var s = (k + 0.5f) / Flags;
            var at = Vector3.Lerp(left, right, s);
            var sag = 4f * s * (1f - s) * 0.45f;
            mesh.Add(MeshFactory.Cone(0.13f, 0.3f, 3), Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(at + new Vector3(0, 2.42f - sag, 0)),
                PropColors.BrightAt(k));
        }

        PropObjects.Show(PropObjects.Create("Bunting", set, Vector3.Zero), mesh.Build("bunting"), castShadows: false);
    }

    private static void AddToys(Transform set)
    {
        // A striped hurdle at the back right and cones beside it.
        var hurdle = new PropMesh()
            .Cylinder(0.04f, 0.6f, new Vector3(-0.45f, 0.3f, 0), PropColors.White, 6)
            .Cylinder(0.04f, 0.6f, new Vector3(0.45f, 0.3f, 0), PropColors.White, 6)
            .LyingCylinder(0.035f, 0.9f, new Vector3(0, 0.42f, 0), PropColors.Red, 0f, 6);
        PropObjects.Show(PropObjects.Create("Hurdle", set, new Vector3(1.9f, 0, 1.7f), -35f), hurdle.Build("hurdle"));
        var cone = new PropMesh()
            .Box(new Vector3(0.3f, 0.03f, 0.3f), new Vector3(0, 0.015f, 0), PropColors.Orange)
            .Cone(0.12f, 0.34f, new Vector3(0, 0.2f, 0), PropColors.Orange, 8)
            .Cylinder(0.085f, 0.05f, new Vector3(0, 0.2f, 0), PropColors.White, 8)
            .Build("training cone");
        foreach (var at in new[] { new Vector3(-2.5f, 0, 0.4f), new Vector3(-2.4f, 0, 1.9f), new Vector3(2.7f, 0, -0.8f) })
        {
            PropObjects.Show(PropObjects.Create("Cone", set, at), cone);
        }

        var ball = new PropMesh()
            .Ball(0.16f, new Vector3(0, 0.16f, 0), PropColors.Yellow, null, 10, 6)
            .LyingCylinder(0.163f, 0.05f, new Vector3(0, 0.16f, 0), PropColors.Blue, 30f, 10)
            .Build("ball");
        PropObjects.Show(PropObjects.Create("Ball", set, new Vector3(1.3f, 0, -0.9f)), ball);
        var yarn = new PropMesh()
            .Ball(0.12f, new Vector3(0, 0.12f, 0), Yarn, null, 8, 5)
            .LyingCylinder(0.122f, 0.03f, new Vector3(0, 0.12f, 0), Yarn.Scale(0.8f), 60f, 8)
            .LyingCylinder(0.122f, 0.03f, new Vector3(0, 0.12f, 0), Yarn.Scale(0.8f), -20f, 8)
            .Build("yarn ball");
        PropObjects.Show(PropObjects.Create("Yarn ball", set, new Vector3(-1.2f, 0, -1.1f)), yarn);
    }

    /// <summary>A shallow bowl heaped with biscuit bones: the pet's treats.</summary>
    private static void AddBoneBowl(Transform set, Vector3 at)
    {
        var mesh = new PropMesh()
            .Cylinder(0.22f, 0.04f, new Vector3(0, 0.02f, 0), PropColors.Red.Scale(0.8f), 12)
            .Cylinder(0.28f, 0.12f, new Vector3(0, 0.1f, 0), PropColors.Red, 12)
            .Cylinder(0.3f, 0.03f, new Vector3(0, 0.17f, 0), PropColors.White, 12);
        for (var k = 0; k < 4; k++)
        {
            var yaw = (k * 47f) - 50f;
            var centre = new Vector3((k - 1.5f) * 0.08f, 0.2f + (k % 2 * 0.03f), (k % 2 * 0.08f) - 0.04f);
            var along = Vector3.TransformNormal(Vector3.UnitX, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f));
            mesh.LyingCylinder(0.028f, 0.2f, centre, PropColors.Cream, yaw, 6);
            foreach (var end in new[] { -0.1f, 0.1f })
            {
                mesh.Ball(0.038f, centre + (along * end) + new Vector3(0, 0.01f, 0.02f), PropColors.Cream, null, 6, 3)
                    .Ball(0.038f, centre + (along * end) + new Vector3(0, 0.01f, -0.02f), PropColors.Cream, null, 6, 3);
            }
        }

        PropObjects.Show(PropObjects.Create("Bone bowl", set, at), mesh.Build("bone bowl"));
    }

    /// <summary>Hedges and trees behind the fence and a flower bed to the side: the ring sits in a garden corner.</summary>
    private static void AddGarden(Transform set)
    {
        var hedge = new PropMesh();
        for (var k = 0; k < 9; k++)
        {
            var x = -8f + (k * 2f);
            hedge.Box(new Vector3(2.1f, 1.1f, 0.9f), new Vector3(x, 0.55f, 0), Hedge)
                .Ball(0.6f, new Vector3(x, 1.1f, 0), Hedge, new Vector3(1.8f, 0.8f, 1.4f), 8, 4);
        }

        PropObjects.Show(PropObjects.Create("Hedge", set, new Vector3(0, 0, 5.2f)), hedge.Build("hedge"));
        TreeProp.Build(set, new Vector3(-4.6f, 0, 4.2f), 20f, pine: false, scale: 1.2f);
        TreeProp.Build(set, new Vector3(5.2f, 0, 4.6f), 70f, pine: true, scale: 1.1f);
        TreeProp.Build(set, new Vector3(6.8f, 0, 1.2f), 150f, pine: false, scale: 0.9f);
        FlowerBedProp.Build(set, new Vector3(-4.8f, 0, 0.6f), 90f, 3);
    }
}
