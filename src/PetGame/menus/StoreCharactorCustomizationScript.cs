using PetGame.Pet;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Menus;

/// <summary>
/// On every store model, pet or owner: shows one item of each kind (collar, glasses, shoes) from
/// its lists, entry 0 the empty choice. An owner model with <see cref="RunAtStart"/> dresses
/// itself with the owner's selected collar and glasses when it starts.
/// </summary>
public sealed class StoreCharactorCustomizationScript : Component
{
    public List<Transform?> HatObjects = [];
    public List<Transform?> GlassesObject = [];
    public List<Transform?> ClothesObjects = [];
    public bool RunAtStart;

    protected override void OnStarted()
    {
        if (!RunAtStart)
        {
            return;
        }

        var prefs = Engine.Preferences;
        ActivateSelectedHat(prefs.GetIntInRange(PreferenceKeys.HumanHatSelectedIndex, 0, WornItems.PerKind - 1));
        ActivateSelectedGlasses(prefs.GetIntInRange(PreferenceKeys.HumanGlassesSelectedIndex, 0, WornItems.PerKind - 1));
    }

    public void ActivateSelectedHat(int a) => WornItemSwitch.ActivateOnly(HatObjects, a);

    public void ActivateSelectedGlasses(int a) => WornItemSwitch.ActivateOnly(GlassesObject, a);

    public void ActivateSelectedCloth(int a) => WornItemSwitch.ActivateOnly(ClothesObjects, a);

    /// <summary>A customisation over an outfit's objects, added to <paramref name="model"/>.</summary>
    public static StoreCharactorCustomizationScript For(SceneObject model, Outfit outfit, bool runAtStart)
    {
        var script = model.AddComponent<StoreCharactorCustomizationScript>();
        script.HatObjects = [.. outfit.Hats.Select(o => (Transform?)o.Transform)];
        script.GlassesObject = [.. outfit.Glasses.Select(o => (Transform?)o.Transform)];
        script.ClothesObjects = [.. outfit.Clothes.Select(o => (Transform?)o.Transform)];
        script.RunAtStart = runAtStart;
        return script;
    }
}
