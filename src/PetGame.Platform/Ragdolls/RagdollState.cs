namespace PetGame.Platform.Ragdolls;

/// <summary>What drives a ragdoll controller's bones.</summary>
public enum RagdollState
{
    /// <summary>The animator poses the bones; the ragdoll's bodies follow.</summary>
    Animated,

    /// <summary>Physics poses the bones: the body is limp.</summary>
    Ragdolled,

    /// <summary>The animator poses the bones again, blended in from the lying pose.</summary>
    GettingUp,
}
