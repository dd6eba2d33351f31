using PetGame.Platform.Messaging;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// Calls, by operation name, components that other parts of the game provide on the pet (the
/// footprint maker). A pet without the receiver simply skips the call, so the pet works in
/// test rooms and in scenes that do not carry those parts.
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
}
