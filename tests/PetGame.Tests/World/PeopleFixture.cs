using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Audio;
using PetGame.Platform.Physics;
using PetGame.Platform.Ragdolls;
using PetGame.Platform.Scenes;
using PetGame.Tests.Level;
using PetGame.World;

namespace PetGame.Tests.World;

/// <summary>
/// A play scene on a 60 m floor with a passer-by walking to a target 20 m ahead, the owner
/// following a stand-in pet, and a pet's head whose colliders touch people as the physics layer
/// delivers it. Timings are read in game seconds at 60 frames a second.
/// </summary>
public sealed class PeopleFixture : IDisposable
{
    public PeopleFixture()
    {
        Level = new LevelFixture(seed: 5).LaterPlay();
        Scene = Level.Load();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);

        Target = new SceneObject("Target");
        Target.Transform.Position = new Vector3(0f, 0f, 20f);
        var figure = HumanFigureBuilder.Build(OwnerCharacters.ForIndex(1), Vector3.Zero);
        Person = figure.AddComponent<AgentBehaviourScript>();
        Person.ObjectPosition = Target;
        Person.TongueSound = TongueSound;

        PetStandIn = new SceneObject("Pet") { Tag = "Player" };
        PetStandIn.Transform.Position = new Vector3(10f, 0f, 0f);
        var owner = HumanFigureBuilder.Build(OwnerCharacters.ForIndex(4), new Vector3(10f, 0f, -10f));
        Owner = owner.AddComponent<AgentBehaviourScriptGameplay>();
        Owner.ObjectPosition = PetStandIn;

        var headObject = new SceneObject("Head");
        headObject.Transform.Position = new Vector3(-10f, 0.3f, 0f);
        Head = headObject.AddComponent<HeadObjectTriggerScript>();
        HeadButt = Collider(headObject, HeadObjectTriggerScript.AttackTag);
        Lick = Collider(headObject, PersonBehaviour.HeadTag);
        Level.Host.Step();
    }

    public LevelFixture Level { get; }

    public LevelScene Scene { get; }

    public SceneObject Target { get; }

    public AgentBehaviourScript Person { get; }

    public AgentBehaviourScriptGameplay Owner { get; }

    public SceneObject PetStandIn { get; }

    public HeadObjectTriggerScript Head { get; }

    public Collider HeadButt { get; }

    public Collider Lick { get; }

    public AudioClip TongueSound { get; } = new("tongue", [0f]);

    public int TongueSounds => Level.Host.Engine.Audio.Silent!.PlayCount("tongue");

    public bool IsDown(PersonBehaviour person) => person.GetComponent<RagdollController>()!.State == RagdollState.Ragdolled;

    /// <summary>A collider of <paramref name="tag"/> (on a new object, or <paramref name="on"/>) starts touching the person as a trigger.</summary>
    public void Touch(PersonBehaviour person, string tag) => person.RaiseTriggerBegin(Collider(null, tag));

    public void Touch(PersonBehaviour person, Collider collider) => person.RaiseTriggerBegin(collider);

    /// <summary>A solid object of <paramref name="tag"/> collides with the person.</summary>
    public void Bump(PersonBehaviour person, string tag) =>
        person.RaiseCollisionBegin(new Collision(Collider(null, tag), person.Transform.Position, Vector3.UnitY, Vector3.Zero));

    public void Seconds(float seconds) => Level.Seconds(seconds);

    public void Dispose() => Level.Dispose();

    private static Collider Collider(SceneObject? parent, string tag)
    {
        var o = new SceneObject(tag + " collider", parent?.Transform) { Tag = tag };
        o.Transform.Position = parent is null ? new Vector3(-20f, 0f, -20f) : parent.Transform.Position;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.1f;
        return sphere;
    }
}
