using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Pet;

/// <summary>
/// Dresses the pet with the collar, glasses and shoes chosen in the pet accessories store (one
/// choice for all pets): when the pet is created, the chosen object of each kind is switched on
/// and the rest off, collar first, then glasses, then shoes. A stored index the lists do not hold
/// reads as the empty choice, with one log line.
/// </summary>
public sealed class GameplayDogAccessoriesHandler : Component
{
    public List<SceneObject?> HatObjects = [];
    public List<SceneObject?> GlassesObject = [];
    public List<SceneObject?> ClothesObjects = [];

    /// <summary>The item index of each kind worn now: collar, glasses, shoes.</summary>
    public (int Hat, int Glasses, int Shoes) Worn { get; private set; }

    protected override void OnCreated()
    {
        var prefs = Engine.Preferences;
        ActivateSelectedHat(prefs.GetIntInRange(PreferenceKeys.HatSelectedIndex, 0, WornItems.PerKind - 1));
        ActivateSelectedGlasses(prefs.GetIntInRange(PreferenceKeys.GlassesSelectedIndex, 0, WornItems.PerKind - 1));
        ActivateSelectedCloth(prefs.GetIntInRange(PreferenceKeys.ShoesSelectedIndex, 0, WornItems.PerKind - 1));
    }

    public void ActivateSelectedHat(int index)
    {
        WornItemSwitch.ActivateOnly(HatObjects, index);
        Worn = Worn with { Hat = index };
    }

    public void ActivateSelectedGlasses(int index)
    {
        WornItemSwitch.ActivateOnly(GlassesObject, index);
        Worn = Worn with { Glasses = index };
    }

    public void ActivateSelectedCloth(int index)
    {
        WornItemSwitch.ActivateOnly(ClothesObjects, index);
        Worn = Worn with { Shoes = index };
    }
}
