namespace PetGame.Guidance;

/// <summary>Which part of the pet a quest source answers to; the names are the tags of the pet's attack collider and of its head.</summary>
public enum QuestType
{
    DogHeadAttack = 0,
    DogHead = 1,
}
