using System.Numerics;
using PetGame.Pet;
using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// Fits the owner's items (the catalogue's collars and glasses) to one owner figure: the collar
/// round the neck bone, the glasses on the head bone in front of the eyes, both sized to the
/// figure's build so they fit a child as well as a tall grown-up.
/// </summary>
public static class OwnerWardrobe
{
    public static Outfit Dress(SceneObject figure, HumanBuild b)
    {
        var outfit = Outfit.Empty();
        if (figure.Transform.FindDeep(HumanBones.Neck) is not { } neck || figure.Transform.FindDeep(HumanBones.Head) is not { } head)
        {
            return outfit;
        }

        // The neck is a cylinder of 0.05 m times the height; the band stands just outside it.
        var collar = new Vector3(0.0625f * b.Height);
        foreach (var item in WornItems.Collars)
        {
            outfit.Hats.Add(WornItemSwitch.Place(item, neck, new Vector3(0f, 0.4f * b.Neck, 0f), Quaternion.Identity, collar));
        }

        // The head ball's centre is one radius above the head bone; the eyes sit a little above its middle.
        var r = b.HeadRadius;
        foreach (var item in WornItems.Glasses)
        {
            outfit.Glasses.Add(WornItemSwitch.Place(item, head, new Vector3(0f, 1.12f * r, 0.98f * r), Quaternion.Identity, new Vector3(r)));
        }

        return outfit;
    }

    /// <summary>Dresses an owner of a play scene or the training stage with the owner's selected collar and glasses.</summary>
    public static void DressForPlay(SceneObject figure, HumanBuild b)
    {
        var outfit = Dress(figure, b);
        var costume = figure.AddComponent<GamePlayCostumeSetterScript>();
        costume.HatObjects = [.. outfit.Hats];
        costume.GlassesObject = [.. outfit.Glasses];
    }
}
