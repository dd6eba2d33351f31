using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Tests.Park;

/// <summary>The Park's quest lists as a player meets them: in the pause menu of every level and of free roam.</summary>
public sealed class ParkQuestTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    public ParkQuestTests()
    {
        QZ_MainMenuScript.modeSelected = 0;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt("DogPlayerFirstPay", 1);
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<int> Modes => [0, 1, 2, 3, 4, -1];

    [Theory]
    [MemberData(nameof(Modes))]
    public void PauseButton_InEveryLevelAndFreeRoam_OpensThePauseMenuWithThatQuestList(int level)
    {
        var manager = Play(level);

        Assert.True(manager.LevelQuest.Count >= 3, "every level offers at least three quests");
        Assert.Equal(level < 0 ? "ParkFreeRoamQuest" : $"ParkLevel{level}Quest", manager.QuestStoreString);
        host.Input.Tap(LevelQuestManager.PauseInput);
        host.Step(2);

        Assert.True(GameManagerScript.Live!.PauseMenu!.SceneObject.ActiveInHierarchy);
        var rows = host.Find(QuestListPanel.PanelName)!.GetComponentsInChildren<LevelQuestTab>().Where(r => r.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(manager.LevelQuest.Select(q => q.QuestDetails), rows.Select(r => r.Name!.Value));
        Assert.All(rows, r => Assert.Equal("0 / " + manager.LevelQuest[rows.IndexOf(r)].Count, r.Count!.Value));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void PauseMenu_OverTheObjectivePanel_HidesItUntilResumedThenPutsItBackAsItWas(int level, bool panelShown)
    {
        Play(level);
        var panel = host.Find("HUD")!.Transform.FindDeep(LevelHud.ObjectivePanelName)!.SceneObject;
        Assert.Equal(panelShown, panel.ActiveInHierarchy);

        host.Input.Tap(LevelQuestManager.PauseInput);
        host.Step(2);
        Assert.False(panel.ActiveInHierarchy, "the objective panel peeks out round the pause card");

        host.Ui.Tap(GameManagerScript.Live!.PauseMenu!.FindDeep(DialogButtons.Resume)!.SceneObject);
        host.Step(2);
        Assert.Equal(panelShown, panel.ActiveInHierarchy);
    }

    [Fact]
    public void CrateQuest_HeadButtOnAKioskCrate_CountsForLevelZeroOnly()
    {
        var manager = Play(0);
        var crate = host.Scene.AllObjects().First(o => o.GetComponents<LevelQuestBehaviour>().Any(s => s.QuestID == "Crates" && s.LQMReference == manager));
        var others = crate.GetComponents<LevelQuestBehaviour>().Where(s => s.LQMReference != manager).ToList();
        Assert.NotEmpty(others);

        var attack = new SceneObject("Attack") { Tag = "DogHeadAttack" };
        attack.Transform.Position = crate.Transform.Position + new System.Numerics.Vector3(0f, 0.4f, 0f);
        var sphere = attack.AddComponent<PetGame.Platform.Physics.SphereCollider>();
        sphere.IsTrigger = true;
        attack.AddComponent<PetGame.Platform.Physics.PhysicsBody>().UseGravity = false;
        host.Step(3);

        Assert.Equal(1, host.Engine.Preferences.GetInt("ParkLevel0Quest0"));
        Assert.All(others, s => Assert.Equal(0, host.Engine.Preferences.GetInt(s.LQMReference!.KeyOf(0))));
    }

    [Fact]
    public void PlazaTour_EveryFlowerBedBumpedOnTheFountainLevel_ScoresTheTourOnceWithTheLastBed()
    {
        Play(1);
        var tour = host.Scene.FindComponent<ObjectCompleteBehaviour>()!;
        var beds = host.Scene.AllObjects().Where(o => o.GetComponent<LevelQuestTagBehaviour>() is not null).ToList();
        Assert.Equal(4, beds.Count);
        var hub = ItemInteractManager.Live!;
        var scores = new List<int>();
        foreach (var bed in beds.Append(beds[0]))
        {
            var before = hub.Score;
            var bump = new SceneObject("Bump") { Tag = "Player" };
            bump.Transform.Position = bed.Transform.Position + new System.Numerics.Vector3(0f, 0.3f, 0f);
            bump.AddComponent<PetGame.Platform.Physics.SphereCollider>().Radius = 0.3f;
            bump.AddComponent<PetGame.Platform.Physics.PhysicsBody>().UseGravity = false;
            host.Step(3);
            SceneObject.Destroy(bump);
            host.Step();
            scores.Add(hub.Score - before);
        }

        Assert.Equal([0, 0, 0, tour.ItemPoint, 0], scores);
    }

    /// <summary>Loads the Park on <paramref name="level"/> (-1 for free roam) and starts play from its dialog.</summary>
    private LevelQuestManager Play(int level)
    {
        host.Engine.Preferences.SetInt(PetGame.Progress.PreferenceKeys.GameModeSelect, level < 0 ? 1 : 0);
        host.Engine.Preferences.SetInt(PetGame.Progress.PreferenceKeys.LevelSelected, Math.Max(level, 0));
        host.LoadScene(ParkScene.BuildIndex);
        var controller = GameManagerScript.Live!;
        var dialog = (level < 0 ? controller.ModeObjectiveDialog : controller.ObjectiveMenu)!.SceneObject;
        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 900), "the level's dialog never opened");
        host.Ui.Tap(dialog.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
        Assert.True(host.Input.IsControlShown(LevelQuestManager.PauseInput));
        return LevelQuestManager.Playing!;
    }
}
