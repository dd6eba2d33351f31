using PetGame.Content;
using PetGame.Content.FarmHouse;
using PetGame.Content.Levels;
using PetGame.Content.NeighbourHouse;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Physics;
using PetGame.Platform.Scenes;
using PetGame.Progress;

namespace PetGame.Tests.Homes;

/// <summary>A place the pet visits for a quest pops up under the score by the name the quest gives it.</summary>
public sealed class PlacePopupTests
{
    [Theory]
    [InlineData(NeighbourHouseScene.BuildIndex, -1, "FAVOURITE PLACE")]
    [InlineData(FarmHouseScene.BuildIndex, -1, "FARM PLACE")]
    [InlineData(FarmHouseScene.BuildIndex, 3, "FARM PLACE")]
    public void LandmarkQuest_PetVisitsAPlace_PopsUpThePlaceByItsQuestName(int scene, int level, string shown)
    {
        using var host = HeadlessHost.Create(new HeadlessHostOptions { Seed = 3 });
        var manager = Play(host, scene, level);
        var place = host.Scene.AllObjects().First(o => o.GetComponents<LevelQuestTouchBehaviour>().Any(s => s.QuestID == "Landmarks" && s.LQMReference == manager));

        // The pet's body brushing the place.
        var body = new SceneObject("Brush") { Tag = "Player" };
        body.Transform.Position = place.Transform.Position;
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        body.AddComponent<PhysicsBody>().UseGravity = false;
        host.Step(3);

        var meter = host.FindComponent<ItemMeterTabHolder>()!;
        Assert.Equal($"{shown} x 1", $"{meter.ItemName!.Value} {meter.CrossText!.Value} {meter.ItemNUmber!.Value}");
    }

    /// <summary>Loads the scene on <paramref name="level"/> (-1 for free roam) and starts play from its dialog.</summary>
    private static LevelQuestManager Play(HeadlessHost host, int scene, int level)
    {
        QZ_MainMenuScript.modeSelected = level < 0 ? 2 : 1;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, level < 0 ? 1 : 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, Math.Max(level, 0));
        host.LoadScene(scene);
        var controller = GameManagerScript.Live!;
        var dialog = (level < 0 ? controller.ModeObjectiveDialog : controller.ObjectiveMenu)!.SceneObject;
        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 900), "the dialog never opened");
        host.Ui.Tap(dialog.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
        return LevelQuestManager.Playing!;
    }
}
