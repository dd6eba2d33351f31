using System.Numerics;
using PetGame.Content.Sounds;
using PetGame.Pet;
using PetGame.Platform.Navigation;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.World;

namespace PetGame.Content.Levels;

/// <summary>
/// The owner in a play scene: the selected owner's figure, switched off, under the scene's
/// <see cref="GameCharacterManager"/> (one entry per owner of the catalogue, the others left
/// unbuilt: the owner store is in the main menu); the pet brings it out behind it when the
/// pet is placed, and the burst of a finished objective row makes the owner react.
/// </summary>
public static class OwnerRig
{
    /// <summary>Where the owner comes out, in the pet's frame (metres): a few steps to its side, clear of its way and of the follow camera.</summary>
    private static readonly Vector3 BesideThePet = new(-3f, 0f, 1.5f);

    public static GameCharacterManager Build(IReadOnlyList<Transform?> pets)
    {
        var owners = new SceneObject("Owners");
        var manager = owners.AddComponent<GameCharacterManager>();
        var selected = GameConstantsPicker.getCharacterSelect();
        var look = OwnerCharacters.ForIndex(selected);
        var figure = HumanFigureBuilder.Build(look, Vector3.Zero, parent: owners.Transform);

        // The owner walks the people's grid: a second radius would bake the scene a second time.
        figure.GetComponent<NavigationAgent>()!.Radius = PeoplePlacement.AgentRadius;
        var follow = figure.AddComponent<AgentBehaviourScriptGameplay>();
        follow.TongueSound = PlaySounds.Scream;
        OwnerWardrobe.DressForPlay(figure, look.Build);
        figure.SetActive(false);
        manager.Characters.AddRange(new SceneObject?[OwnerCharacters.Count]);
        manager.Characters[selected] = figure;

        foreach (var pet in pets.OfType<Transform>())
        {
            var spawn = new SceneObject("OwnerSpawn", pet);
            spawn.Transform.LocalPosition = BesideThePet;
            pet.SceneObject.AddComponent<GameCharacterFollow>();
            pet.SceneObject.AddComponent<OwnerJoinsPet>().Spawn = spawn.Transform;
            pet.SceneObject.GetComponent<DogParticleHandler>()?.PartyParticles?.AddComponent<OwnerCheersRow>();
        }

        return manager;
    }
}
