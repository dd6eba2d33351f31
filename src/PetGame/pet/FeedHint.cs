using PetGame.Guidance;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>
/// Answers an eat key pressed while there is no feed button to press, so the key never seems
/// dead: the pet has just eaten and still stands at the bowl (a bowl feeds once a visit), it
/// stopped just short of a bowl, or there is no bowl near. Each answer is a short message.
/// </summary>
public sealed class FeedHint : Component
{
    public const string EatAgainText = "STEP BACK, THEN EAT AGAIN";
    public const string CloserText = "WALK RIGHT UP TO THE BOWL";
    public const string FindFoodText = "FIND A FOOD BOWL TO EAT";

    private const string JumpInput = "Jump";

    /// <summary>Metres from the pet within which a bowl counts as just short of reach.</summary>
    public float NearReach = 2f;

    private readonly List<Collider> nearby = [];
    private int foodContacts;

    protected override void OnCollisionBegin(Collision collision)
    {
        if (collision.SceneObject.CompareTag(DogCollisionDetectionScript.FoodTag))
        {
            foodContacts++;
        }
    }

    protected override void OnCollisionEnd(Collision collision)
    {
        if (collision.SceneObject.CompareTag(DogCollisionDetectionScript.FoodTag) && foodContacts > 0)
        {
            foodContacts--;
        }
    }

    protected override void OnUpdate()
    {
        // Only in play, with the pet's controls up: not under a card, a dialog or while it eats.
        if (TouchInput.GetRefusedButtonDown(DogCollisionDetectionScript.FeedInput) && TouchInput.IsControlShown(JumpInput))
        {
            NotificationManager.Live?.GiveMessageToUserMini(foodContacts > 0 ? EatAgainText : BowlNear() ? CloserText : FindFoodText);
        }
    }

    private bool BowlNear()
    {
        Physics.OverlapSphere(Transform.Position, NearReach, nearby);
        return nearby.Exists(c => c.SceneObject.CompareTag(DogCollisionDetectionScript.FoodTag));
    }
}
