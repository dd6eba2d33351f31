using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;

namespace PetGame.Pet;

/// <summary>On food: notes in the log what touched it (the feeding itself is the pet's business).</summary>
public sealed class DogFoodBehaviour : Component
{
    protected override void OnCollisionBegin(Collision collision) => Engine.Log.Info(collision.SceneObject.Name);
}
