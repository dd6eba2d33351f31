using System.Numerics;
using PetGame.Content.Park;
using PetGame.Content.Props;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Park;

public sealed class ParkSceneTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public ParkSceneTests()
    {
        host.Engine.Registry.Register(ParkScene.BuildIndex, ParkScene.Name, ParkScene.Build);
        host.LoadScene(ParkScene.BuildIndex);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Park_Built_HoldsAtLeastFortyBreakablesOfBothKinds()
    {
        var roots = host.Find("Breakables")!.Transform;
        var single = 0;
        var multi = 0;
        for (var i = 0; i < roots.ChildCount; i++)
        {
            var prop = roots.GetChild(i).SceneObject;
            var intact = prop.Transform.Find("Intact");
            if (intact is null)
            {
                multi++;
            }
            else
            {
                single++;
            }
        }

        Assert.True(single + multi >= 40, $"{single} single-stage and {multi} multi-stage props");
        Assert.True(single >= 10 && multi >= 10, $"{single} single-stage and {multi} multi-stage props");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(200f)]
    [InlineData(290f)]
    public void Park_RunningStraightOutFromThePlaza_IsStoppedBeforeLeavingThePark(float headingDegrees)
    {
        var heading = headingDegrees * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var origin = (direction * (ParkLayout.PlazaRadius + 1f)) + new Vector3(0f, 0.5f, 0f);

        var blocked = Platform.Physics.Physics.Raycast(origin, direction, 2f * ParkLayout.HalfSize, out var hit);

        Assert.True(blocked);
        var reached = origin + (direction * hit.Distance);
        Assert.True(MathF.Max(MathF.Abs(reached.X), MathF.Abs(reached.Z)) <= ParkLayout.HalfSize + 0.5f, $"left the park at {reached}");
    }

    [Theory]
    [InlineData("Tree")]
    [InlineData("Pine")]
    [InlineData("Bench")]
    [InlineData("Kiosk")]
    [InlineData("Lamp")]
    [InlineData("Bin")]
    [InlineData("PicnicTable")]
    public void Park_SolidProps_BlockThePetFromEverySide(string kind)
    {
        var props = host.Scene.AllObjects().Where(o => o.Name == kind).ToList();
        Assert.NotEmpty(props);
        foreach (var prop in props)
        {
            var centre = prop.Transform.Position + new Vector3(0f, 0.4f, 0f);
            foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var from = centre + (side * 4f);
                Assert.True(Platform.Physics.Physics.Raycast(from, -side, 4f, out var hit), $"{kind} at {prop.Transform.Position} is open from {side}");
                Assert.True(hit.Distance < 3.9f);
            }
        }
    }

    [Fact]
    public void Park_EveryObjectAnObjectiveCounts_CarriesTheObjectiveMarker()
    {
        var counted = host.Scene.AllObjects()
            .Select(o => o.GetComponent<PetGame.Level.LevelObjectiveManager>())
            .OfType<PetGame.Level.LevelObjectiveManager>()
            .SelectMany(hub => hub.Items)
            .SelectMany(row => row.InteractItems)
            .OfType<Transform>()
            .ToList();

        Assert.NotEmpty(counted);
        Assert.All(counted, item => Assert.NotNull(item.SceneObject.GetComponent<PetGame.Level.LevelObjectiveObjectHandle>()));
    }

    [Fact]
    public void Park_Built_HasSunWithShadowsSkyAndFog()
    {
        var look = host.FindComponent<RenderSettings>()!;
        Assert.NotNull(look.Sun);
        Assert.True(look.Sun!.Shadows);
        Assert.True(look.FogStart < look.FogEnd);
        Assert.NotEqual(look.SkyTopColor, look.SkyHorizonColor);
    }

    public static TheoryData<string, Func<Transform, SceneObject>> StandingProps => new()
    {
        { "tree", p => TreeProp.Build(p, Vector3.Zero, 0f, pine: false) },
        { "pine", p => TreeProp.Build(p, Vector3.Zero, 0f, pine: true) },
        { "bench", p => BenchProp.Build(p, Vector3.Zero, 0f) },
        { "lamp", p => LampProp.Build(p, Vector3.Zero) },
        { "bin", p => BinProp.Build(p, Vector3.Zero) },
        { "picnic table", p => PicnicTableProp.Build(p, Vector3.Zero, 0f) },
        { "flower bed", p => FlowerBedProp.Build(p, Vector3.Zero, 0f, 0) },
        { "kiosk", p => KioskProp.Build(p, Vector3.Zero, 0f) },
        { "crate", p => CrateProp.Build(p, Vector3.Zero, 0f).Root },
        { "flower pot", p => FlowerPotProp.Build(p, Vector3.Zero, 0f, 1).Root },
        { "cone", p => TrafficConeProp.Build(p, Vector3.Zero, 0f).Root },
        { "parcel", p => ParcelProp.Build(p, Vector3.Zero, 0f, 2).Root },
        { "block tower", p => BlockTowerProp.Build(p, Vector3.Zero, 0f, 0).Root },
        { "can pyramid", p => CanPyramidProp.Build(p, Vector3.Zero, 0f, 0).Root },
        { "crate stack", p => CrateStackProp.Build(p, Vector3.Zero, 0f).Root },
    };

    [Theory]
    [MemberData(nameof(StandingProps))]
    public void Prop_Built_StandsOnTheGroundIsLowPolyAndItsBoxCoversIt(string kind, Func<Transform, SceneObject> build)
    {
        var prop = build(new SceneObject("Holder").Transform);
        var renderers = new List<MeshRenderer>();
        prop.GetComponentsInChildren(renderers, includeInactive: true);
        var intact = renderers.Where(r => r.SceneObject.ActiveSelf).ToList();
        var low = intact.Min(r => r.Mesh!.Bounds.Min.Y + r.Transform.LocalPosition.Y);
        var high = intact.Max(r => r.Mesh!.Bounds.Max.Y + r.Transform.LocalPosition.Y);
        var triangles = intact.Sum(r => r.Mesh!.TriangleCount);

        Assert.InRange(low, -0.12f, 0.02f);
        Assert.True(triangles <= 700, $"{kind} has {triangles} triangles");
        var box = prop.GetComponent<BoxCollider>()!;
        Assert.True(box.Center.Y + (box.Size.Y / 2f) >= high * 0.55f, $"{kind}'s box stops at {box.Center.Y + (box.Size.Y / 2f)} m, the prop is {high} m tall");
    }
}
