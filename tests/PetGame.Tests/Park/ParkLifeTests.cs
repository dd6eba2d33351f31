using System.Numerics;
using PetGame.Level;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Tests.Park;

/// <summary>The real Park with its people and animals, the pet placed by hand next to what it acts on.</summary>
public sealed class ParkLifeTests : IDisposable
{
    private readonly HeadlessHost host = ParkStart.Level(1, seed: 7);
    private readonly SceneObject pet;
    private readonly HeadObjectTriggerScript head;

    public ParkLifeTests()
    {
        pet = LevelObjectiveManager.Live!.GetLevelDog()!.SceneObject;
        head = pet.GetComponentInChildren<HeadObjectTriggerScript>()!;
    }

    public void Dispose() => host.Dispose();

    private List<T> All<T>() where T : Component => [.. host.Scene.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>()];

    /// <summary>Puts the pet <paramref name="distance"/> metres from <paramref name="thing"/>, on the side it came from, facing it.</summary>
    private void Face(Vector3 thing, float distance, Vector3 from)
    {
        var away = Vector3.Normalize(new Vector3(from.X - thing.X, 0f, from.Z - thing.Z));
        var at = new Vector3(thing.X, 0.05f, thing.Z) + (away * distance);
        pet.Transform.Position = at;
        pet.Transform.Rotation = Transform.LookRotation(-away, Vector3.UnitY);
        host.Step();
    }

    private bool StepUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            host.Step();
        }

        return done();
    }

    [Fact]
    public void Park_HasPeopleOnEveryBehaviourAndThreeKindsOfAnimals()
    {
        var nodes = All<MLV_BehaviourNode>();
        Assert.True(All<AgentBehaviourScript>().Count >= 8);
        Assert.Equal(Enum.GetValues<MLV_BehaviourNode.Behaviours>().Order(), nodes.Select(n => n.Behav).Order());
        var animals = All<GameAnimalsRagDoll>();
        Assert.True(animals.Count >= 8);
        Assert.True(animals.Select(a => a.SceneObject.Name).Distinct().Count() >= 3);
        Assert.NotNull(GameCharacterManager.Live);
    }

    [Fact]
    public void HeadButt_KnocksAWalkingPersonIntoALooseRagdoll_WhoGetsUpAndWalksOn()
    {
        var stroller = All<AgentBehaviourScript>().Last();
        host.Step(120);
        Assert.True(stroller.StartWalk);
        var ahead = stroller.Transform.Position + (stroller.Transform.Forward * 1.2f);
        Face(stroller.Transform.Position, 0.9f, ahead);

        host.Input.Tap("Attack");
        Assert.True(StepUntil(() => stroller.GetComponent<RagdollController>()!.State == RagdollState.Ragdolled, 40));
        var hips = stroller.Transform.FindDeep(HumanBones.Hips)!;
        var fallingFrom = hips.Position;
        host.Step(60);
        Assert.True(Vector3.Distance(fallingFrom, hips.Position) > 0.3f, "the hips fell under physics");
        Assert.Equal(1, RunRecord.PeopleDown);

        host.Step((int)(60 * (PersonBehaviour.TongueCheckSeconds + 0.5f)));
        Assert.NotEqual(RagdollState.Ragdolled, stroller.GetComponent<RagdollController>()!.State);
        host.Step((int)(60 * PersonBehaviour.StandSeconds));
        var standing = stroller.Transform.Position;
        host.Step(120);
        Assert.True(stroller.StartWalk);
        Assert.True(Vector3.Distance(standing, stroller.Transform.Position) > 1f, "walking on");
    }

    [Fact]
    public void Tongue_CatchesADuckAndACone_DragsThem_AndTheReleaseBreaksTheCone()
    {
        var duck = All<GameAnimalsRagDoll>().First(a => a.SceneObject.Name == AnimalKind.Duck.Name);
        var body = duck.Transform.FindDeep(AnimalFigureBuilder.Body)!;
        Face(body.Position, 0.55f, body.Position + new Vector3(0f, 0f, -1f));
        host.Input.Tap("Toungue");
        Assert.True(StepUntil(() => head.GrabCheck == 1, 50), "the tongue catches the duck");
        Assert.True(duck.check);
        Assert.Equal(1, RunRecord.Catches);

        var caughtAt = body.Position;
        host.Input.SetAxis("VerticleMove", -1f);
        host.Step(60);
        host.Input.SetAxis("VerticleMove", 0f);
        Assert.True(Vector3.Distance(caughtAt, body.Position) > 0.8f, "dragged along");
        host.Input.Tap("Toungue");
        host.Step((int)(60 * (GameAnimalsRagDoll.RecoverSeconds + 0.2f)));
        Assert.False(duck.check);

        var cone = host.Scene.AllObjects().First(o => o.Name == "TrafficCone");
        Face(cone.Transform.Position, 0.65f, cone.Transform.Position + new Vector3(1f, 0f, 0f));
        host.Input.Tap("Toungue");
        Assert.True(StepUntil(() => head.GrabCheck == 1 && head.temp is not null, 50), "the tongue catches the cone");
        var coneAt = cone.Transform.Position;
        host.Input.SetAxis("VerticleMove", -1f);
        host.Step(50);
        host.Input.SetAxis("VerticleMove", 0f);
        Assert.True(Vector3.Distance(coneAt, cone.Transform.Position) > 0.5f, "the cone is dragged");

        host.Input.Tap("Toungue");
        host.Step(2);
        Assert.False(cone.GetComponent<QZ_ObjectInteractionBehav>()!.check);
        Assert.Equal(2, RunRecord.Catches);
    }
}
