using PetGame.Platform.Hosting;
using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// Calls, by operation name, components that other parts of the game provide (the footprint
/// maker on the pet, the score hub of a play scene). A scene without the receiver simply skips
/// the call, so the pet works in test rooms and in scenes that do not carry those parts.
/// </summary>
internal static class OptionalCalls
{
    /// <summary>Calls the operation on the components of <paramref name="target"/> only (not its ancestors).</summary>
    public static int OnObject(SceneObject target, string operation)
    {
        var delivered = 0;
        foreach (var component in target.GetComponents<Component>())
        {
            if (Messages.Invoke(component, operation))
            {
                delivered++;
            }
        }

        return delivered;
    }

    /// <summary>Calls the operation on every active object of the loaded scene that has it.</summary>
    public static int InScene(string operation)
    {
        var delivered = 0;
        foreach (var root in Engine.Current.Scenes.ActiveScene.RootObjects.ToArray())
        {
            delivered += Messages.Broadcast(root, operation);
        }

        return delivered;
    }
}
