using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Pet;

/// <summary>
/// Dresses an owner in a play scene or on the training stage with the collar and glasses chosen
/// in the owner accessories store, and, when <see cref="ClothCheck"/> is set, with the cloth and
/// the matching leg models chosen for character <see cref="CharactorIndex"/>; applied when the
/// figure is created, collar, glasses, then cloth, left leg and right leg. A stored index the
/// lists do not hold reads as the empty choice, with one log line.
/// </summary>
public sealed class GamePlayCostumeSetterScript : Component
{
    public List<SceneObject?> HatObjects = [];
    public List<SceneObject?> GlassesObject = [];
    public List<SceneObject?> ClothesObjects = [];
    public List<SceneObject?> LeftLeg = [];
    public List<SceneObject?> RightLeg = [];
    public int CharactorIndex;
    public bool ClothCheck;

    protected override void OnCreated()
    {
        var prefs = Engine.Preferences;
        ActivateSelectedHat(prefs.GetIntInRange(PreferenceKeys.HumanHatSelectedIndex, 0, WornItems.PerKind - 1));
        ActivateSelectedGlasses(prefs.GetIntInRange(PreferenceKeys.HumanGlassesSelectedIndex, 0, WornItems.PerKind - 1));
        if (ClothCheck)
        {
            var cloth = prefs.GetIntInRange(PreferenceKeys.SelectedCloth(CharactorIndex), 0, Math.Max(ClothesObjects.Count - 1, 0));
            ActivateSelectedCloth(cloth);
            ActivateSelectedClothLeftLeg(cloth);
            ActivateSelectedClothRightLeg(cloth);
        }
    }

    public void ActivateSelectedHat(int index) => WornItemSwitch.ActivateOnly(HatObjects, index);

    public void ActivateSelectedGlasses(int index) => WornItemSwitch.ActivateOnly(GlassesObject, index);

    public void ActivateSelectedCloth(int index) => WornItemSwitch.ActivateOnly(ClothesObjects, index);

    public void ActivateSelectedClothLeftLeg(int index) => WornItemSwitch.ActivateOnly(LeftLeg, index);

    public void ActivateSelectedClothRightLeg(int index) => WornItemSwitch.ActivateOnly(RightLeg, index);
}
