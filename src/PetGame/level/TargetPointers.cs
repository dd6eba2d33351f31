using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Scenes;

namespace PetGame.Level;

/// <summary>The pointers over objective objects: a marker at half size and an edge arrow at 0.4, switched on, leading the pet to each.</summary>
public static class TargetPointers
{
    public static void Create(IEnumerable<Transform?> objects, Transform onScreenTemplate, Transform offScreenTemplate, Transform? parent, Transform? pet, Vector3 offset)
    {
        foreach (var item in objects)
        {
            if (item is null)
            {
                continue;
            }

            var pointer = item.SceneObject.AddComponent<FoodIndecatorsScript>();
            pointer.PointFrom(onScreenTemplate.SceneObject, offScreenTemplate.SceneObject, parent, pet?.SceneObject, 0.5f, 0.4f);
            pointer.ActivateIndicators(true);
            pointer.objectPoolPos = offset;
            pointer.Enabled = true;
        }
    }

    /// <summary>Switches the pointer of an objective object off (it has counted, or its row is complete).</summary>
    public static void SwitchOff(Transform? item)
    {
        if (item?.SceneObject.GetComponent<FoodIndecatorsScript>() is { } pointer)
        {
            pointer.ActivateIndicators(false);
        }
    }
}
