using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PetGame.Platform.Physics;

// Trigger overlaps. A pair of a trigger and a solid collider counts when one side has a body;
// it begins once and is forgotten when the overlap ends. Most triggers and most solids of a
// scene rest, and a pair whose two sides did not move keeps its last answer, so each step tests
// only what moved: a trigger that moved against everything around it, and a solid that moved
// against the resting triggers its shapes reach (found through a tree of trigger boxes). Moved
// triggers come from a queue that their transforms feed.
public sealed partial class PhysicsWorld
{
    private readonly List<TriggerProxy> triggerQueue = new(QueueCapacity);
    private readonly List<TriggerProxy> triggersWaiting = new(QueueCapacity);
    private int triggerCount;
    private readonly DynamicTree triggerTree = new((_, _) => false);
    private readonly List<IDynamicTreeProxy> triggerHits = [];

    /// <summary>Counts the changes of the tree of triggers: a collider's kept list of triggers near it holds only for the version it was found in.</summary>
    private int triggerTreeVersion;
    private readonly List<PhysicsObject> movedObjects = [];

    /// <summary>Orders the trigger begins of one step by trigger, then by solid, whichever side found them.</summary>
    private static readonly Comparison<ContactEvent> TriggerOrder = (x, y) =>
        x.A.JoinOrder != y.A.JoinOrder ? x.A.JoinOrder.CompareTo(y.A.JoinOrder) : x.B.Id.CompareTo(y.B.Id);

    /// <summary>Notes that the record's shapes may stand elsewhere than at the last trigger pass (a body without any has none to test).</summary>
    private void MarkMoved(PhysicsObject record)
    {
        if (!record.MovedSinceTriggerPass && record.Colliders.Count > 0)
        {
            record.MovedSinceTriggerPass = true;
            movedObjects.Add(record);
        }
    }

    /// <summary>The trigger may have moved (or just joined): the next trigger pass tests it against everything around it.</summary>
    internal void QueueTrigger(TriggerProxy proxy)
    {
        if (!proxy.Queued)
        {
            proxy.Queued = true;
            triggerQueue.Add(proxy);
        }
    }

    private void AddTrigger(Collider collider, RigidBodyShape shape)
    {
        var proxy = new TriggerProxy(collider, shape);
        collider.Trigger = proxy;
        triggerCount++;
        QueueTrigger(proxy);
    }

    private void RemoveTrigger(Collider collider)
    {
        if (collider.Trigger is not { } proxy)
        {
            return;
        }

        triggerCount--;
        if (proxy.Placed)
        {
            triggerTree.RemoveProxy(proxy);
            triggerTreeVersion++;
        }

        collider.Trigger = null;
    }

    private static bool Senses(TriggerProxy proxy) => proxy.Collider.Owner is { Body: not { DetectCollisions: false } };

    private void DetectTriggers()
    {
        var firstBegin = events.Count;
        foreach (var proxy in triggerQueue)
        {
            proxy.Queued = false;
            if (proxy.Collider.Trigger != proxy || !proxy.HasMoved)
            {
                continue; // gone, or already tested where it stands
            }

            if (Senses(proxy))
            {
                TestAgainstSurroundings(proxy);
            }
            else
            {
                triggersWaiting.Add(proxy);
            }
        }

        // A trigger that moved while it sensed nothing is tested once it senses again.
        triggerQueue.Clear();
        foreach (var proxy in triggersWaiting)
        {
            QueueTrigger(proxy);
        }

        triggersWaiting.Clear();
        for (var i = 0; i < movedObjects.Count && triggerCount > 0; i++)
        {
            var record = movedObjects[i];
            foreach (var collider in record.Colliders)
            {
                foreach (var shape in collider.Shapes)
                {
                    TestAgainstRestingTriggers(record, collider, shape);
                }
            }
        }

        EndTriggerPairs();
        foreach (var record in movedObjects)
        {
            record.MovedSinceTriggerPass = false;
        }

        movedObjects.Clear();
        if (events.Count - firstBegin > 1)
        {
            // A span sort with a kept comparison allocates nothing (a list's comparer sort would).
            CollectionsMarshal.AsSpan(events)[firstBegin..].Sort(TriggerOrder);
        }
    }

    /// <summary>A trigger that moved (or just joined): every solid collider around it is tested.</summary>
    private void TestAgainstSurroundings(TriggerProxy proxy)
    {
        var wasPlaced = proxy.Placed;
        proxy.Place(StepCount);
        if (wasPlaced)
        {
            triggerTree.Update(proxy);
        }
        else
        {
            triggerTree.AddProxy(proxy, false);
        }

        triggerTreeVersion++;

        var owner = proxy.Collider.Owner!;
        var box = proxy.Box;
        triggerCandidates.Clear();
        world.DynamicTree.Query(triggerCandidates, box);
        foreach (var candidate in triggerCandidates)
        {
            if (candidate is RigidBodyShape other
                && shapeOwners.TryGetValue(other.ShapeId, out var solid)
                && solid.Owner != owner
                && !(owner.IsStatic && solid.Owner!.IsStatic))
            {
                TestPair(proxy, solid, other);
            }
        }
    }

    /// <summary>A solid shape that moved: the resting triggers whose boxes it reaches are tested.</summary>
    private void TestAgainstRestingTriggers(PhysicsObject record, Collider solid, RigidBodyShape shape)
    {
        var box = shape.WorldBoundingBox;
        if (solid.Shapes.Count == 1)
        {
            // Most moving colliders have one shape and move little in a step: their triggers are kept.
            ref var near = ref solid.TriggersNear;
            if (near.Covers(box, triggerTreeVersion) || near.Refresh(triggerTree, triggerHits, box, triggerTreeVersion))
            {
                for (var i = 0; i < near.Count; i++)
                {
                    TestRestingTrigger(near[i], record, solid, shape, box);
                }

                return;
            }
        }
        else
        {
            triggerHits.Clear();
            triggerTree.Query(triggerHits, box);
        }

        foreach (var hit in triggerHits)
        {
            TestRestingTrigger((TriggerProxy)hit, record, solid, shape, box);
        }
    }

    private void TestRestingTrigger(TriggerProxy proxy, PhysicsObject record, Collider solid, RigidBodyShape shape, in JBoundingBox box)
    {
        var owner = proxy.Collider.Owner;
        if (proxy.TestedStep != StepCount
            && owner is not null && owner != record
            && !(owner.IsStatic && record.IsStatic)
            && Senses(proxy)
            && !JBoundingBox.Disjoint(proxy.Box, box))
        {
            TestPair(proxy, solid, shape);
        }
    }

    private void TestPair(TriggerProxy proxy, Collider solid, RigidBodyShape other)
    {

        var rigid = other.RigidBody;
        var otherOrientation = rigid.Orientation;
        var otherPosition = rigid.Position;
        var orientation = proxy.Orientation;
        var position = proxy.Position;
        if (NarrowPhase.Overlap(proxy.Shape, other, orientation, otherOrientation, position, otherPosition))
        {
            Touch(overlapping, ContactKind.TriggerBegin, proxy.Collider, solid, default, default);
        }
    }

    /// <summary>
    /// Forgets the overlaps that were looked at again in this step and not found. A pair whose
    /// trigger rests (and still senses) and whose solid did not move keeps its last answer.
    /// </summary>
    private void EndTriggerPairs()
    {
        foreach (var (key, pair) in overlapping)
        {
            if (pair.Stamp == StepCount)
            {
                continue;
            }

            var kept = pair.A.Trigger is { } proxy && proxy.TestedStep != StepCount && Senses(proxy)
                && pair.B.Owner is { MovedSinceTriggerPass: false };
            if (!kept)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            overlapping.Remove(key);
        }

        stale.Clear();
    }
}
