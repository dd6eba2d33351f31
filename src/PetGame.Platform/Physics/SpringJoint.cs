using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

/// <summary>
/// A spring between this object's body and <see cref="ConnectedBody"/>, or a fixed world point
/// when there is none. It pulls only while the anchors are closer than <see cref="MinDistance"/>
/// or farther apart than <see cref="MaxDistance"/>: the force is <see cref="Spring"/> (N/m) times
/// the distance outside that range, plus <see cref="Damper"/> (N·s/m) times the speed at which the
/// anchors separate. Connecting a body (or starting without one) takes the anchors' current
/// positions as the rest point (checked before each step), so a body caught by the spring first
/// hangs where it was caught.
/// </summary>
public sealed class SpringJoint : Component
{
    private PhysicsBody? configuredFor;
    private bool configured;

    /// <summary>The body at the other end, or null: the spring then holds this body to a world point.</summary>
    public PhysicsBody? ConnectedBody;

    /// <summary>Anchor on this object, in its local frame.</summary>
    public Vector3 Anchor;

    /// <summary>Anchor on the connected body's object (local frame), or a world point without a connected body.</summary>
    public Vector3 ConnectedAnchor;

    /// <summary>When set, connecting (or activating without a body) puts the connected anchor where this anchor is now.</summary>
    public bool AutoConfigureConnectedAnchor = true;

    public float Spring = 10f;

    public float Damper = 0.2f;

    public float MinDistance;

    public float MaxDistance;

    /// <summary>This end's anchor in world space.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>The other end's anchor in world space.</summary>
    public Vector3 ConnectedWorldAnchor => ConnectedBody is { } other ? other.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;

    protected override void OnActivated()
    {
        configured = false;
        ConfigureConnectedAnchor();
        PhysicsWorld.Find()?.Add(this);
    }

    protected override void OnDeactivated() => PhysicsWorld.Find()?.Remove(this);

    /// <summary>On activation and whenever <see cref="ConnectedBody"/> changed: the rest point is where the anchor is now.</summary>
    internal void ConfigureConnectedAnchor()
    {
        if (configured && ConnectedBody == configuredFor)
        {
            return;
        }

        configured = true;
        configuredFor = ConnectedBody;
        if (AutoConfigureConnectedAnchor)
        {
            var here = WorldAnchor;
            ConnectedAnchor = ConnectedBody is { } other ? other.Transform.InverseTransformPoint(here) : here;
        }
    }
}
