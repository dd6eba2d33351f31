using PetGame.Platform.Scenes;

namespace PetGame.Tests.Pet;

/// <summary>Stands in for the footprint maker on the pet, recording the calls it gets.</summary>
public sealed class FootprintRecorder : Component
{
    public List<string> Calls { get; } = [];

    public void GenerateFootStep() => Calls.Add(nameof(GenerateFootStep));
}
