using System.Numerics;
using PetGame.Content.Menu;
using PetGame.Content.Sets;
using PetGame.Content.Sounds;
using PetGame.Content.Ui;
using PetGame.Pet;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.Training;
using PetGame.World;

namespace PetGame.Content.Training;

/// <summary>
/// Scene 7, the training stage: the selected pet on the mat of a garden training ring with
/// the selected owner beside it, seen from the open side of the ring; the eight command
/// buttons, the biscuit balance, the no-bones dialog and the way back to the main menu.
/// Only the selected pet and owner are built (the selection is made in the main menu, before
/// this scene loads), each inactive until the scene shows it.
/// </summary>
public static class TrainingScene
{
    public const int BuildIndex = 7;
    public const string Name = "Training";

    /// <summary>The pet's spot on the mat, turned a little towards its owner.</summary>
    public static readonly Vector3 PetSpot = new(0.25f, 0f, 0f);
    private const float PetYaw = 235f;

    /// <summary>The owner stands at the pet's side, turned half towards it and half towards the camera.</summary>
    public static readonly Vector3 OwnerSpot = new(-0.45f, 0f, 0.32f);
    private const float OwnerYaw = 125f;

    private static readonly Vector3 Eye = new(-0.05f, 1.85f, -3.9f);
    private static readonly Vector3 Target = new(-0.15f, 0.84f, 0.2f);

    public static void Build(Scene scene)
    {
        TrainingRing.Build();
        SetPieces.LightAndCamera(TrainingRing.Look, Eye, Target, 50f);
        var loader = LoadingScreenView.Build(GameTitle.Name);
        MessageHud.Build();

        var manager = new SceneObject("Training").AddComponent<TrainingSceneManager>();
        manager.DogAnim = BuildPets();
        manager.CharacterAnim = BuildOwners();
        manager.LoadingScreen = loader.SceneObject;
        SceneSound.Add(MusicKind.Training, TrainingControls.Build(manager));
    }

    /// <summary>The selected pet on its stage at the pet's spot, in its entry of the catalogue's list, inactive until the manager shows it.</summary>
    private static TrainingDogManager BuildPets()
    {
        var pets = new SceneObject("Training pets").AddComponent<TrainingDogManager>();
        var selected = GameConstantsPicker.getBirdSelect();
        var stage = MenuPetStage.Build(selected, PetSpot, PetYaw, withFloor: false).SceneObject;
        // A scolded pet tumbles away from its owner, towards the open side of the ring.
        stage.GetComponent<MenuPetKnock>()!.Shove = new Vector3(-1.4f, 1.8f, 0f);
        stage.SetActive(false);
        pets.CharactersDog.AddRange(new SceneObject?[PetVariants.Count]);
        pets.CharactersDog[selected] = stage;
        return pets;
    }

    /// <summary>The selected owner at the owner's spot, in its entry of the catalogue's list, inactive until the manager shows it.</summary>
    private static TrainingCharacterManager BuildOwners()
    {
        var owners = new SceneObject("Training owners").AddComponent<TrainingCharacterManager>();
        var selected = GameConstantsPicker.getCharacterSelect();
        var look = OwnerCharacters.ForIndex(selected);
        var figure = HumanFigureBuilder.Build(look, OwnerSpot, OwnerYaw, forPlay: false);
        figure.AddComponent<TrainingCharacterAnimHandler>();
        OwnerWardrobe.DressForPlay(figure, look.Build);
        figure.SetActive(false);
        owners.Characters.AddRange(new SceneObject?[OwnerCharacters.Count]);
        owners.Characters[selected] = figure;
        return owners;
    }
}
