using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

/// <summary>
/// A pet head on a kinematic body at the origin, facing +Z: the head capsule, the tongue's
/// catching capsule reaching 0.6 m ahead, a spring, the tongue tip, the three buttons and a
/// head-butt collider. Targets are weightless boxes placed in the tongue's reach.
/// </summary>
public sealed class HeadRig : IDisposable
{
    public HeadRig()
    {
        Host.BuildScene(_ => { });
        var pet = new SceneObject("Pet");
        pet.AddComponent<PhysicsBody>().IsKinematic = true;

        var headObject = new SceneObject("Head", pet.Transform);
        var cc = headObject.AddComponent<CapsuleCollider>();
        cc.Radius = 0.2f;
        cc.Height = 0.4f;
        cc.Enabled = false;
        var catcher = headObject.AddComponent<CapsuleCollider>();
        catcher.Radius = 0.1f;
        catcher.Height = 0.6f;
        catcher.Direction = 2;
        catcher.Center = new Vector3(0, 0, 0.5f);
        catcher.Enabled = false;
        var spring = headObject.AddComponent<SpringJoint>();
        spring.Spring = 50f;
        spring.MaxDistance = 0.5f;

        var attackObject = new SceneObject("HeadAttack", headObject.Transform) { Tag = HeadObjectTriggerScript.AttackTag };
        var attack = attackObject.AddComponent<CapsuleCollider>();
        attack.IsTrigger = true;
        attack.Enabled = false;

        var tip = new SceneObject("TongueTip", headObject.Transform);
        tip.Transform.LocalPosition = new Vector3(0, -0.05f, 0.15f);
        Tip = tip.AddComponent<AttachToObjectScript>();
        var reach = new SceneObject("TongueReach", headObject.Transform);
        reach.Transform.LocalPosition = new Vector3(0, 0, 1f);
        Tip.TempTransform = reach;

        StickButton = new SceneObject("StickButton");
        UnstickButton = new SceneObject("UnstickButton");
        UnstickButton.SetActive(false);
        AttackButton = new SceneObject("AttackButton");

        Head = headObject.AddComponent<HeadObjectTriggerScript>();
        Head.ATO = Tip;
        Head.TrigerCapsuleCollider = catcher;
        Head.AttackcapsuleCollider = attack;
        Head.StickButton = StickButton;
        Head.UnstickButton = UnstickButton;
        Head.AttackButton = AttackButton;
        Spring = spring;
        Host.Step();
    }

    public HeadlessHost Host { get; } = HeadlessHost.Create();

    public HeadObjectTriggerScript Head { get; }

    public AttachToObjectScript Tip { get; }

    public SpringJoint Spring { get; }

    public SceneObject StickButton { get; }

    public SceneObject UnstickButton { get; }

    public SceneObject AttackButton { get; }

    /// <summary>A weightless 0.3 m box in the tongue's reach (or at <paramref name="at"/>), with a message recorder.</summary>
    public PhysicsBody Target(string tag, float mass = 2f, Vector3? at = null, string name = "Target")
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at ?? new Vector3(0, 0, 0.7f);
        o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        o.AddComponent<MessageRecorder>();
        var body = o.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.Mass = mass;
        return body;
    }

    public static List<string> Messages(PhysicsBody body) => body.GetComponent<MessageRecorder>()!.Received;

    /// <summary>Presses the button for one frame, then lets the release frame pass (a new press needs a frame up).</summary>
    public void Press(string button)
    {
        Host.Input.Tap(button);
        Host.Step(2);
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();
}
