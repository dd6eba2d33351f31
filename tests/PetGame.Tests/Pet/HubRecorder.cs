using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

/// <summary>Stands in the scene for the score hub and the footprint maker, recording the calls they get.</summary>
public sealed class HubRecorder : Component
{
    public List<string> Calls { get; } = [];

    public void ActivateGameUI() => Calls.Add(nameof(ActivateGameUI));

    public void DeActivateGameUI() => Calls.Add(nameof(DeActivateGameUI));

    public void GenerateFootStep() => Calls.Add(nameof(GenerateFootStep));
}
