using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// The wearable objects of one figure, one per item index of each kind and all switched off:
/// entry 0 of each list is the empty choice. The dressing components switch one on per kind.
/// </summary>
public sealed record Outfit(List<SceneObject> Hats, List<SceneObject> Glasses, List<SceneObject> Clothes)
{
    public static Outfit Empty() => new([], [], []);
}
