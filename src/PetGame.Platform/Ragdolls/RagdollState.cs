namespace PetGame.Platform.Ragdolls;

public enum RagdollState
{
    Animated,
    Ragdolled,
    GettingUp,
}
