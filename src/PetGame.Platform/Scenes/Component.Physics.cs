using PetGame.Platform.Physics;

namespace PetGame.Platform.Scenes;

public abstract partial class Component
{
    /// <summary>Called after a physics step when one of this object's colliders starts touching another.</summary>
    protected virtual void OnCollisionBegin(Collision collision)
    {
    }

    /// <summary>Called when a touch ends, or when either collider leaves the world (disabled, inactive, destroyed).</summary>
    protected virtual void OnCollisionEnd(Collision collision)
    {
    }

    /// <summary>Called once when a trigger and a solid collider (one of them on this object) start to overlap.</summary>
    protected virtual void OnTriggerBegin(Collider other)
    {
    }

    internal void RaiseCollisionBegin(in Collision collision) => Guard("collision begin", collision, static (c, x) => c.OnCollisionBegin(x));

    internal void RaiseCollisionEnd(in Collision collision) => Guard("collision end", collision, static (c, x) => c.OnCollisionEnd(x));

    internal void RaiseTriggerBegin(Collider other) => Guard("trigger begin", other, static (c, x) => c.OnTriggerBegin(x));
}
