using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Level;

/// <summary>
/// What the player meets when a level starts, in every play scene: once the intro hands over,
/// the follow camera stands in no prop and has room behind the pet, sees the pet whole, and
/// nothing opaque hides it; no hot coals wait at the start, and food is a short walk away.
/// </summary>
public sealed class LevelStartViewTests
{
    public static TheoryData<int, int> Starts() => PlayStart.EveryPlay();

    [Theory]
    [MemberData(nameof(Starts))]
    public void LevelStart_AfterTheIntro_CameraStandsInNoPropAndSeesThePetWhole(int scene, int level)
    {
        using var host = Start(scene, level);

        var controller = GameManagerScript.Live!;
        var camera = controller.Cam!;
        Assert.Same(camera.SceneObject, Camera.Main!.SceneObject);
        AssertClearView(host, camera.GetComponent<Camera>()!, controller.GetPlayerDogSelected()!);

        // And a second into play, once the card's start button handed the level over.
        var card = level < 0 ? controller.ModeObjectiveDialog : controller.ObjectiveMenu;
        if (card is { SceneObject.ActiveInHierarchy: true })
        {
            var start = card.FindDeep(DialogButtons.Start) ?? card.FindDeep(DialogButtons.Close);
            host.Ui.Tap(start!.SceneObject);
        }

        host.Step(60);
        Assert.True(camera.CurrentDistance >= camera.MinDistance, $"the camera stands only {camera.CurrentDistance} m from the pet at the start");
        AssertClearView(host, camera.GetComponent<Camera>()!, controller.GetPlayerDogSelected()!);
    }

    /// <summary>The very first play opens the tutorial's tips over the intro: once the follow camera takes over, the pet stands in plain view there too.</summary>
    [Fact]
    public void TutorialStart_AfterTheIntro_CameraSeesThePetWhole()
    {
        using var run = new PetGame.Tests.Park.ParkRun(level: 0, firstPlay: true);
        var tutorial = run.Host.Scene.AllObjects().Select(o => o.GetComponent<PetGame.Guidance.LevelObjectiveTutorialLevel>()).First(t => t is { SceneObject.ActiveInHierarchy: true })!;
        Assert.True(run.Host.StepUntil(() => tutorial.Enabled && tutorial.TipDialog!.ActiveSelf, 900), "the tutorial's first tip never came up");
        var controller = GameManagerScript.Live!;
        Assert.True(run.Host.StepUntil(() => controller.Cam!.SceneObject == Camera.Main!.SceneObject, 1200), "the follow camera never took over");
        run.Host.Step(30);

        AssertClearView(run.Host, Camera.Main!, controller.GetPlayerDogSelected()!);
    }

    /// <summary>A beginner's first steps: no hot coals at any start, and on a place's first level none on the straight way to what the level asks for.</summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void LevelStart_HotCoals_LieOffTheStartAndTheFirstLevelsWays(int scene, int level)
    {
        using var host = Start(scene, level);
        var spawn = GameManagerScript.Live!.GetPlayerDogSelected()!.Position with { Y = 0f };
        var fires = host.Scene.AllObjects().Where(o => o.Tag == DogCollisionDetectionScript.FireTag && o.ActiveInHierarchy).Select(o => o.Transform.Position with { Y = 0f }).ToList();
        Assert.All(fires, f => Assert.True(Vector3.Distance(f, spawn) > 4f, $"hot coals at {f} lie {Vector3.Distance(f, spawn)} m from the start {spawn}"));
        if (level != 0)
        {
            return;
        }

        var targets = LevelObjectiveManager.Live!.Items.SelectMany(row => row.InteractItems).OfType<Transform>().Select(t => t.Position with { Y = 0f });
        foreach (var target in targets)
        {
            foreach (var fire in fires)
            {
                var along = Math.Clamp(Vector3.Dot(fire - spawn, target - spawn) / (target - spawn).LengthSquared(), 0f, 1f);
                var gap = Vector3.Distance(fire, spawn + ((target - spawn) * along));
                Assert.True(gap > 1.5f, $"hot coals at {fire} lie {gap} m off the way from the start to {target}");
            }
        }
    }

    /// <summary>Energy runs down a unit a second from a full 100: food stands a few seconds' walk from every start, and closer on a place's first level.</summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void LevelStart_FoodBowl_StandsAShortWalkAway(int scene, int level)
    {
        using var host = Start(scene, level);
        var spawn = GameManagerScript.Live!.GetPlayerDogSelected()!.Position with { Y = 0f };

        var nearest = GameManagerScript.Live!.FoodObjects.Min(f => Vector3.Distance(f.Position with { Y = 0f }, spawn));
        Assert.True(nearest < (level == 0 ? 8f : 15f), $"the nearest food lies {nearest} m from the start {spawn}");
    }

    private static HeadlessHost Start(int scene, int level)
    {
        var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 3 });
        PlayStart.Load(host, scene, level);
        host.Step(30);
        host.Ui.Tap(host.Find("Skip intro")!);
        host.Step(40);
        return host;
    }

    private static void AssertClearView(HeadlessHost host, Camera camera, Transform pet)
    {
        var eye = camera.Transform.Position;
        var world = PhysicsWorld.Find()!;
        var touching = new List<Collider>();
        world.OverlapSphere(eye, camera.NearClipPlane, touching);
        touching.RemoveAll(c => c.Transform.IsChildOf(pet));
        Assert.True(touching.Count == 0, $"the camera at {eye} stands inside {string.Join(", ", touching.Select(c => c.SceneObject.Name))}");

        // The pet whole: its nose, tail, feet and head all on screen, clear of the edges.
        var screen = new Vector2(1280f, 720f);
        foreach (var local in new[] { new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, -0.5f), new Vector3(0.3f, 0f, 0f), new Vector3(-0.3f, 0f, 0f), new Vector3(0f, 0.9f, 0.3f) })
        {
            var point = camera.WorldToScreenPoint(pet.TransformPoint(local), screen);
            Assert.True(point.Z > 0f && point.X > 20f && point.X < screen.X - 20f && point.Y > 20f && point.Y < screen.Y - 20f, $"the pet's {local} is off screen at {point} (camera {eye}, pet {pet.Position})");
        }

        // Nothing drawn opaque stands between the lens and the pet's body.
        var body = pet.Position + new Vector3(0f, 0.35f, 0f);
        var way = body - eye;
        if (world.Raycast(eye, way, way.Length(), out var hit, pet.SceneObject.GetComponent<PhysicsBody>()) && !hit.Collider.Transform.IsChildOf(pet))
        {
            var opaque = hit.Collider.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Fade >= 1f).ToList();
            Assert.True(opaque.Count == 0, $"{hit.Collider.SceneObject.Name} hides the pet from the camera at {eye}");
        }
    }
}
