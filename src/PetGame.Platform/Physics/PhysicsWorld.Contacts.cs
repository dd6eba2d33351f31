using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, TouchingPair> touching = [];
    private readonly Dictionary<long, TouchingPair> overlapping = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<Component> receivers = [];
    private readonly List<Component> componentScratch = [];
    private readonly List<IDynamicTreeProxy> triggerCandidates = [];
    private readonly List<long> stale = [];
    private int dispatchDepth;

    private enum ContactKind
    {
        CollisionBegin,
        CollisionEnd,
        TriggerBegin,
    }

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// Compares this step's touching collider pairs with the last step's: new pairs begin,
    /// vanished pairs end. Sleeping contacts stay in the list, so resting objects do not end.
    /// </summary>
    private void DetectContacts()
    {
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if (data.UsageMask == 0
                || !shapeOwners.TryGetValue(data.Key.Key1, out var first)
                || !shapeOwners.TryGetValue(data.Key.Key2, out var second)
                || first.Owner == second.Owner)
            {
                continue;
            }

            // Contact points are kept relative to each body; their midpoint lies on both surfaces.
            ref var contact = ref FirstUsed(ref data);
            var point = (data.Body1.Data.Position + contact.RelativePosition1 + data.Body2.Data.Position + contact.RelativePosition2) * 0.5f;
            Vector3 normal = contact.Normal;
            var firstIsBody1 = first.Owner!.Rigid.Handle == data.Body1;
            var (a, b) = firstIsBody1 ? (first, second) : (second, first);
            Touch(touching, ContactKind.CollisionBegin, a, b, point, normal);
        }

        EndPairs(touching, queueEnd: true);
    }

    private static ref ContactData.Contact FirstUsed(ref ContactData data)
    {
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            return ref data.Contact0;
        }

        if ((data.UsageMask & ContactData.MaskContact1) != 0)
        {
            return ref data.Contact1;
        }

        return ref (data.UsageMask & ContactData.MaskContact2) != 0 ? ref data.Contact2 : ref data.Contact3;
    }

    /// <summary>A collider leaves: its touching pairs end now, its trigger pairs are forgotten.</summary>
    private void EndContactsOf(Collider collider)
    {
        EndPairs(touching, queueEnd: true, leaving: collider);
        EndPairs(overlapping, queueEnd: false, leaving: collider);
    }

    /// <summary>Marks a pair as seen in this step; a pair not seen before queues its begin call.</summary>
    private void Touch(Dictionary<long, TouchingPair> pairs, ContactKind begin, Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, PairKey(a, b), out var exists);
        pair.Stamp = StepCount;
        pair.Point = point;
        pair.Normal = normal;
        if (!exists)
        {
            pair.A = a;
            pair.B = b;
            events.Add(new ContactEvent(begin, a, b, point, normal));
        }
    }

    /// <summary>
    /// Forgets the pairs not seen in this step or, with <paramref name="leaving"/>, the pairs of
    /// that collider. Touching pairs (<paramref name="queueEnd"/>) queue their end call with the
    /// last point and normal; trigger pairs end silently.
    /// </summary>
    private void EndPairs(Dictionary<long, TouchingPair> pairs, bool queueEnd, Collider? leaving = null)
    {
        foreach (var (key, pair) in pairs)
        {
            var ends = leaving is null ? pair.Stamp != StepCount : pair.A == leaving || pair.B == leaving;
            if (ends)
            {
                stale.Add(key);
                if (queueEnd)
                {
                    events.Add(new ContactEvent(ContactKind.CollisionEnd, pair.A, pair.B, pair.Point, pair.Normal));
                }
            }
        }

        foreach (var key in stale)
        {
            pairs.Remove(key);
        }

        stale.Clear();
    }

    private void DispatchOutsideStep()
    {
        if (dispatchDepth == 0)
        {
            Dispatch();
        }
    }

    /// <summary>
    /// Delivers the queued contacts to both sides, in the order they were found. Handlers may
    /// add, remove or move objects; contacts ended by that are queued and delivered in turn.
    /// </summary>
    private void Dispatch()
    {
        dispatchDepth++;
        try
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var velocityA = VelocityOf(e.A);
                var velocityB = VelocityOf(e.B);
                switch (e.Kind)
                {
                    case ContactKind.TriggerBegin:
                        DeliverTrigger(e.A, e.B);
                        DeliverTrigger(e.B, e.A);
                        break;
                    default:
                        var begin = e.Kind == ContactKind.CollisionBegin;
                        DeliverCollision(e.A, new Collision(e.B, e.Point, -e.Normal, velocityB - velocityA), begin);
                        DeliverCollision(e.B, new Collision(e.A, e.Point, e.Normal, velocityA - velocityB), begin);
                        break;
                }
            }
        }
        finally
        {
            events.Clear();
            dispatchDepth--;
        }
    }

    private static Vector3 VelocityOf(Collider collider) => collider.Owner is { IsStatic: false } owner ? owner.Rigid.Velocity : Vector3.Zero;

    private void DeliverCollision(Collider receiver, Collision collision, bool begin)
    {
        CollectReceivers(receiver);
        foreach (var component in receivers)
        {
            if (begin)
            {
                component.RaiseCollisionBegin(collision);
            }
            else
            {
                component.RaiseCollisionEnd(collision);
            }
        }
    }

    private void DeliverTrigger(Collider receiver, Collider other)
    {
        CollectReceivers(receiver);
        foreach (var component in receivers)
        {
            component.RaiseTriggerBegin(other);
        }
    }

    /// <summary>
    /// The live components of the collider's object and, for a child collider, of its body's
    /// object. Delivery is never nested (contacts found while delivering wait in the queue),
    /// so one list serves every delivery.
    /// </summary>
    private void CollectReceivers(Collider collider)
    {
        receivers.Clear();
        AddReceivers(collider.SceneObject);
        if (collider.AttachedBody is { } body && body.SceneObject != collider.SceneObject)
        {
            AddReceivers(body.SceneObject);
        }
    }

    private void AddReceivers(SceneObject target)
    {
        if (!target.IsAlive)
        {
            return;
        }

        componentScratch.Clear();
        target.GetComponents(componentScratch);
        foreach (var component in componentScratch)
        {
            if (component.IsActiveAndEnabled)
            {
                receivers.Add(component);
            }
        }
    }

    private struct TouchingPair
    {
        public Collider A;
        public Collider B;
        public long Stamp;
        public Vector3 Point;
        public Vector3 Normal;
    }

    private readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal);
}
