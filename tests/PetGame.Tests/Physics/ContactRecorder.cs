/*
 * Turns the physics callbacks of one object into lists that a test can count and compare after
 * stepping; they grow in call order and nothing here empties them.
 */
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Physics;

/// <summary>Keeps every contact call its object receives.</summary>
public sealed class ContactRecorder : Component
{
    public List<Collision> Begins { get; } = [];

    public List<Collision> Ends { get; } = [];

    public List<Collider> Triggers { get; } = [];

    protected override void OnCollisionBegin(Collision collision) => Begins.Add(collision);

    protected override void OnCollisionEnd(Collision collision) => Ends.Add(collision);

    protected override void OnTriggerBegin(Collider other) => Triggers.Add(other);
}
