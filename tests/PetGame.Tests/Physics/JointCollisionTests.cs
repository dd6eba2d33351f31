using System.Numerics;
using PetGame.Platform.Physics;

namespace PetGame.Tests.Physics;

/// <summary>Limbs joined by a joint overlap at the socket and never collide with each other; everything else still collides with them.</summary>
public sealed class JointCollisionTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public JointCollisionTests()
    {
        scene.World.Gravity = Vector3.Zero;
        scene.World.AllowSleeping = false;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A middle box overlapping a box on each side and one above, joined to the side boxes; the
    /// listed joints are then switched off. The middle box touches the box above from the start,
    /// and a side box only once its joint is gone.
    /// </summary>
    [Theory]
    [InlineData("", "Above")]
    [InlineData("Left", "Above Left")]
    [InlineData("Right", "Above Right")]
    [InlineData("Left Right", "Above Left Right")]
    public void JoinedBoxes_NeverCollide_UntilTheirJointGoes(string jointsOff, string touched)
    {
        var middle = scene.Box("Middle", Vector3.Zero, Vector3.One);
        var log = middle.SceneObject.AddComponent<ContactRecorder>();
        var left = scene.Box("Left", new Vector3(-0.8f, 0, 0), Vector3.One);
        var right = scene.Box("Right", new Vector3(0.8f, 0, 0), Vector3.One);
        scene.Box("Above", new Vector3(0, 0.8f, 0), Vector3.One);
        var joints = new Dictionary<string, CharacterJoint>
        {
            ["Left"] = Join(left, middle, new Vector3(0.4f, 0, 0)),
            ["Right"] = Join(right, middle, new Vector3(-0.4f, 0, 0)),
        };
        scene.Seconds(0.5f);
        foreach (var name in jointsOff.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            joints[name].Enabled = false;
        }

        scene.Seconds(0.5f);

        Assert.Equal(touched.Split(' '), log.Begins.Select(c => c.SceneObject.Name).Distinct().Order());
    }

    private static CharacterJoint Join(PhysicsBody limb, PhysicsBody parent, Vector3 anchor)
    {
        var joint = limb.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.Axis = Vector3.UnitX;
        return joint;
    }
}
