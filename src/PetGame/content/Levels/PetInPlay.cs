using PetGame.Pet;
using PetGame.Platform.Animation;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Rewards;

namespace PetGame.Content.Levels;

/// <summary>
/// What a pet needs in a play scene besides its own rig: its energy (driving the HUD's bar and
/// the out-of-energy popup) and its touch handling (coins, food, knocks), wired to its body.
/// </summary>
public static class PetInPlay
{
    public static DogHealthHandler Equip(SceneObject pet, LevelHud hud, DogHealthReward energyOffer)
    {
        var health = pet.AddComponent<DogHealthHandler>();
        health.healthImage = hud.EnergyFill;
        health.HealthRewardPopou = energyOffer.SceneObject;

        var touch = pet.AddComponent<DogCollisionDetectionScript>();
        touch.DHHScript = health;
        touch.Anim = pet.GetComponent<Animator>();
        touch.DogRB = pet.GetComponent<PhysicsBody>();
        touch.DogCap = pet.GetComponent<CapsuleCollider>();
        touch.DAH = pet.GetComponent<DogAnimationHandler>();
        touch.HOTS = pet.GetComponentInChildren<HeadObjectTriggerScript>(includeInactive: true);
        touch.FeedButton = hud.Feed;
        if (pet.Transform.Find(PetBones.Model) is { } model)
        {
            touch.defaultBody = model.SceneObject;
            touch.defaultPosition = model.LocalPosition;
        }

        return health;
    }
}
