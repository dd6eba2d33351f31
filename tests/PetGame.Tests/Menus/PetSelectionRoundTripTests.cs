using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Menu;
using PetGame.Content.Training;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Preferences;
using PetGame.Progress;
using PetGame.Training;
using PetGame.World;

namespace PetGame.Tests.Menus;

/// <summary>A pet the player selected stays the one played with through levels, training and back to the menu, in one run of the game.</summary>
public sealed class PetSelectionRoundTripTests
{
    [Fact]
    public void PetUnlockedByVideoAndSelected_AfterALevelAndTraining_IsStillTheSelectedPet()
    {
        using var menu = new MenuHost(before: prefs =>
        {
            prefs.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
            prefs.SetInt(PreferenceKeys.PlayerClearLevel, 1);
        });
        menu.Tap("Start");
        menu.Tap("Shop");
        menu.Tap("Pets");
        menu.Host.Step(70);
        menu.Tap("Next");
        menu.Tap("Watch to unlock");
        Assert.True(menu.Host.Ads.FinishRewardedVideo());
        menu.Host.Step(2);
        menu.Tap("Select");
        Assert.Equal(1, menu.Prefs.GetInt(PreferenceKeys.BirdSelect));

        // Back to the main menu, then Play, Levels, the Park's first level.
        menu.Tap("Back");
        menu.Host.Step(70);
        menu.Tap("Play");
        menu.Tap("Levels");
        menu.Tap("Level 1 button");
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 2, 120), "the Park did not load");
        var card = GameManagerScript.Live!.ObjectiveMenu!.SceneObject;
        Assert.True(menu.Host.StepUntil(() => card.ActiveInHierarchy, 900), "the objective card never came up");
        Assert.Equal(1, GameManagerScript.Live!.Dogs.IndexOf(GameManagerScript.Live.GetPlayerDogSelected()!));
        menu.Host.Ui.Tap(card.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        menu.Host.Step(120);

        // Pause, home, and on through the title to the training stage and back.
        menu.Host.Input.Tap(PetGame.Guidance.LevelQuestManager.PauseInput);
        menu.Host.Step(3);
        menu.Host.Ui.Tap(GameManagerScript.Live!.PauseMenu!.SceneObject.Transform.FindDeep(DialogButtons.Home)!.SceneObject);
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 1, 300), "the main menu did not load from the level");
        menu.Host.Step(2);
        if (QZ_MainMenuScript.CurrentScreen == "intro")
        {
            menu.Tap("Start");
        }

        menu.Tap("Play");
        menu.Tap("Training");
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 7, 120), "the training stage did not load");
        menu.Host.Step(10);
        menu.Tap("Back");
        Assert.True(menu.Host.StepUntil(() => menu.Host.Scene.BuildIndex == 1, 120), "the main menu did not load from training");
        menu.Host.Step(2);

        Assert.Equal(1, menu.Prefs.GetInt(PreferenceKeys.BirdSelect));
        var shown = menu.Host.FindComponent<MenuPetShowcase>()!.Pets.FindIndex(p => p.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// A scene builds the pet and owner selected when it loads, and only those: a pet, owner and
    /// outfit chosen between two plays are what every later level and training shows, never what
    /// an earlier load built.
    /// </summary>
    [Fact]
    public void SelectionChangedBetweenLoads_EveryLaterLevelAndTrainingShowsTheNewPetOwnerAndOutfit()
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { MemoryPreferences = new MemoryPreferenceBackend() });
        GameScenes.Install(host.Engine);
        foreach (var (pet, owner, hat) in new[] { (3, 2, 5), (9, 11, 0), (3, 2, 7) })
        {
            // What the stores write when the player selects, in the main menu.
            host.LoadScene(MainMenuScene.BuildIndex);
            host.Step(2);
            GameConstantsPicker.setBirdSelect(pet);
            GameConstantsPicker.setCharacterSelect(owner);
            host.Engine.Preferences.SetInt(PreferenceKeys.HatSelectedIndex, hat);

            host.LoadScene(2);
            host.Step(3);
            var dogs = GameManagerScript.Live!.Dogs;
            var shown = Assert.Single(dogs, d => d?.SceneObject.ActiveInHierarchy == true)!;
            Assert.Same(dogs[pet], shown);
            Assert.Equal("Pet " + PetVariants.ForIndex(pet).Name, shown.SceneObject.Name);
            Assert.Equal((pet, hat), (RunRecord.Pet, RunRecord.Outfit!.Value.Hat));
            var shownOwner = GameCharacterManager.Live!.Selected!;
            Assert.Equal(OwnerCharacters.ForIndex(owner).Name, shownOwner.Name);
            Assert.True(shownOwner.ActiveInHierarchy, "the owner did not come out beside the pet");

            host.LoadScene(TrainingScene.BuildIndex);
            host.Step(2);
            var stage = host.FindComponent<TrainingSceneManager>()!;
            Assert.NotNull(stage.DogAnim!.Shown!.Transform.FindDeep("Pet " + PetVariants.ForIndex(pet).Name));
            Assert.Equal(OwnerCharacters.ForIndex(owner).Name, stage.CharacterAnim!.Shown!.Name);
        }
    }
}
