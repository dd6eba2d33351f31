using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

/// <summary>Records the named messages the pet's head sends to what it catches and lets go.</summary>
public sealed class MessageRecorder : Component
{
    public List<string> Received { get; } = [];

    public void AttackAfterTongue(string? tag) => Received.Add($"AttackAfterTongue:{tag}");

    public void AttackAfterTongue1() => Received.Add("AttackAfterTongue1");

    public void DeActivateRagDollFun() => Received.Add("DeActivateRagDollFun");

    public void ActivateRagDollFromOtherScript() => Received.Add("ActivateRagDollFromOtherScript");
}
