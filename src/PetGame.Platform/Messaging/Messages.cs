using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Messaging;

/// <summary>
/// Named messages: an operation called by name on the components of an object and its
/// ancestors (upwards) or its descendants (broadcast). Objects without a receiver ignore it.
/// </summary>
public static class Messages
{
    /// <summary>Delivers to the object and each ancestor; returns how many components received it.</summary>
    public static int SendUpwards(SceneObject target, string operation, string? argument = null)
    {
        var delivered = 0;
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            delivered += Deliver(t.SceneObject, operation, argument);
        }

        return delivered;
    }

    /// <summary>Delivers to the object and every active descendant; returns how many components received it.</summary>
    public static int Broadcast(SceneObject target, string operation, string? argument = null)
    {
        if (!target.ActiveInHierarchy)
        {
            return 0;
        }

        var delivered = Deliver(target, operation, argument);
        for (var i = 0; i < target.Transform.ChildCount; i++)
        {
            delivered += Broadcast(target.Transform.GetChild(i).SceneObject, operation, argument);
        }

        return delivered;
    }

    /// <summary>Delivers to the object's own components only (not its ancestors); returns how many received it.</summary>
    public static int Send(SceneObject target, string operation, string? argument = null) => Deliver(target, operation, argument);

    /// <summary>Calls the operation on one component; false when it has none.</summary>
    public static bool Invoke(Component component, string operation, string? argument = null)
    {
        var call = OperationTable.Find(component.GetType(), operation);
        if (call is null || !component.IsAlive)
        {
            return false;
        }

        try
        {
            call(component, argument);
        }
        catch (Exception error) when (Engine.Current.Contain(component, operation, error))
        {
        }

        return true;
    }

    private static int Deliver(SceneObject sceneObject, string operation, string? argument)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return 0;
        }

        var delivered = 0;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (Invoke(components[i], operation, argument))
            {
                delivered++;
            }
        }

        return delivered;
    }
}
