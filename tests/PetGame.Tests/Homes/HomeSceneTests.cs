/*
 * Checks that each home scene is furnished and peopled as the game needs. Every test gets its
 * scene from Load, which installs the scenes, loads one and steps twice, then searches the live
 * objects by tag, component or name. The numbers are mostly lower limits, so adding to a home
 * keeps the tests green while removing too much breaks them. Only the residents test lets the
 * scene run on, to see people move.
 */
using System.Numerics;
using PetGame.Content;
using PetGame.Content.DogHouse;
using PetGame.Content.FarmHouse;
using PetGame.Content.NeighbourHouse;
using PetGame.Content.OwnerHouse;
using PetGame.Content.Props;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.World;

namespace PetGame.Tests.Homes;

/// <summary>What a home (the owner's, the neighbours', the farm, the dog daycare) holds for the pet, scene by scene.</summary>
public sealed class HomeSceneTests
{
    public static TheoryData<int> Homes => new() { OwnerHouseScene.BuildIndex, FarmHouseScene.BuildIndex, NeighbourHouseScene.BuildIndex, DogHouseScene.BuildIndex };

    [Theory]
    [MemberData(nameof(Homes))]
    public void Home_Built_HoldsFortyBreakablesOfBothKinds(int scene)
    {
        using var host = Load(scene);

        var roots = host.Find("Breakables")!.Transform;
        // Counts direct children of "Breakables" only; a prop placed elsewhere or nested deeper
        // does not help reach the forty.
        var props = Enumerable.Range(0, roots.ChildCount).Select(i => roots.GetChild(i).SceneObject).ToList();
        var single = props.Count(p => p.GetComponent<QZ_ObjectInteractionBehav>() is not null);
        var multi = props.Count(p => p.GetComponent<QZ_MultiObjectInteractionBehav>() is not null);
        Assert.True(single + multi >= 40, $"{single} single-stage and {multi} multi-stage props");
        // The total alone would allow a lopsided mix: 35 and 5 make forty but fail here, while 30
        // and 10 pass.
        Assert.True(single >= 10 && multi >= 10, $"{single} single-stage and {multi} multi-stage props");
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void Home_Built_HasFoodPickupsHazardsTongueToysAndThreeAppliances(int scene)
    {
        using var host = Load(scene);
        var objects = host.Scene.AllObjects().ToList();

        Assert.True(objects.Count(o => o.Tag == FoodBowlProp.FoodTag) >= 2);
        Assert.Contains(objects, o => o.Tag == DogCollisionDetectionScript.BoneTag);
        Assert.Contains(objects, o => o.Tag == DogCollisionDetectionScript.BoostTag);
        Assert.Contains(objects, o => o.Tag == DogCollisionDetectionScript.FireTag);
        Assert.Contains(objects, o => o.Tag == DogCollisionDetectionScript.HitBackTag);
        // The tag alone is not enough; an appliance counts only if it also carries the script that
        // lets the dog use it.
        Assert.True(objects.Count(o => o.GetComponent<DogObjectInteractionScript>() is not null && o.Tag == DogCollisionDetectionScript.InteractableTag) >= 3);
        // Loose toys roll where they are dragged; a breakable the tongue can grab (a gas canister) stands until it is caught.
        var toys = objects.Where(o => o.Tag == TongueToyProp.TongueTag && o.GetComponent<QZ_ObjectInteractionBehav>() is null).ToList();
        Assert.True(toys.Count >= 3, $"{toys.Count} things to catch");
        // A kinematic body is not moved by forces, so such a toy could not be dragged or roll.
        Assert.All(toys, t => Assert.False(t.GetComponent<PhysicsBody>()!.IsKinematic));
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void Home_Built_IsLitBySunAndWarmLamps(int scene)
    {
        using var host = Load(scene);
        // GetComponent gives null for objects without a light, and OfType drops those nulls.
        var lights = host.Scene.AllObjects().Select(o => o.GetComponent<Light>()).OfType<Light>().ToList();

        // The pattern also fails when no sun is set, so this asks for a sun that exists and casts
        // shadows.
        Assert.True(host.FindComponent<RenderSettings>()!.Sun is { Shadows: true });
        Assert.True(lights.Count(l => l.Type == LightType.Point) >= 4, "a home needs its lamps");
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void Home_Played_ResidentsWalkTheirRoundsAndTheOwnerStandsBy(int scene)
    {
        using var host = Load(scene);
        var people = host.Scene.AllObjects().Select(o => o.GetComponent<AgentBehaviourScript>()).OfType<AgentBehaviourScript>().ToList();
        // Taken before the scene runs on and in the same order as people, so an index in one list
        // fits the other.
        var starts = people.Select(p => p.Transform.Position).ToList();

        host.Step(600);

        Assert.True(people.Count >= 3, $"{people.Count} residents");
        Assert.All(people, p => Assert.True(p.GetComponent<AgentRoute>()!.Stops.Count >= 2));
        // One resident more than a unit from its start is enough, since others may be pausing at a
        // stop or back near their start after ten seconds.
        Assert.Contains(people, p => Vector3.Distance(p.Transform.Position, starts[people.IndexOf(p)]) > 1f);
        Assert.NotNull(host.FindComponent<GameCharacterManager>());
    }

    /// <summary>Scene, and the animals that must roam there.</summary>
    public static TheoryData<int, string[]> Peopled => new()
    {
        { FarmHouseScene.BuildIndex, ["Hen", "Pig", "Sheep", "Cow"] },
        { DogHouseScene.BuildIndex, ["Terrier", "Dalmatian", "Labrador", "Retriever"] },
    };

    /// <summary>
    /// Takes the farm and the daycare only, each with the animal names it must hold; an animal is
    /// recognised by its object's exact name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Peopled))]
    public void FarmAndDaycare_Built_HavePeopleAtWorkAndTheirAnimalsRoaming(int scene, string[] kinds)
    {
        using var host = Load(scene);
        var objects = host.Scene.AllObjects().ToList();
        var people = objects.Select(o => o.GetComponent<AgentBehaviourScript>()).OfType<AgentBehaviourScript>().ToList();
        var animals = objects.Select(o => o.GetComponent<GameAnimalsRagDoll>()).OfType<GameAnimalsRagDoll>().ToList();

        Assert.True(people.Count >= 6, $"{people.Count} people");
        Assert.True(objects.Count(o => o.GetComponent<MLV_BehaviourNode>() is not null) >= 4, "people need their work spots");
        Assert.All(kinds, kind => Assert.Contains(animals, a => a.SceneObject.Name == kind));
        // Both the behaviour and the navigation component must be present and enabled; the pattern
        // turns a missing one into a failure that names the animal.
        Assert.All(animals, a => Assert.True(a.AI is { Enabled: true } && a.NavAi is { Enabled: true }, a.SceneObject.Name + " does not roam"));
        // At least one breakable must switch on an object with an explosion. The comparison with
        // true is needed because the expression is null for objects that are not breakable.
        Assert.Contains(objects, o => o.GetComponent<QZ_ObjectInteractionBehav>()?.ActivateObjects.Any(b => b?.GetComponent<ExplosionEffect>() is not null) == true);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it, which each test does with using.
    /// </summary>
    private static HeadlessHost Load(int scene)
    {
        var host = HeadlessHost.Create();
        // The mode is static and may still hold free roam from another test, so it is set before
        // the scene loads.
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }
}
