using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Platform.Hosting;
using PetGame.Progress;

namespace PetGame.Tests.Testing;

/// <summary>A play scene loaded as the menus load it and started from its dialog, tutorial already seen.</summary>
public static class PlayStart
{
    /// <summary>Every level of every play scene (-1: free roam).</summary>
    public static TheoryData<int, int> EveryPlay()
    {
        var plays = new TheoryData<int, int>();
        for (var scene = 2; scene <= 6; scene++)
        {
            for (var level = -1; level < 5; level++)
            {
                plays.Add(scene, level);
            }
        }

        return plays;
    }

    /// <summary>Loads <paramref name="scene"/> on <paramref name="level"/> (-1 for free roam) as the menus leave the preferences.</summary>
    public static void Load(HeadlessHost host, int scene, int level)
    {
        RunRecord.Reset();
        QZ_MainMenuScript.modeSelected = level < 0 ? 2 : 1;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, level < 0 ? 1 : 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, Math.Max(level, 0));
        host.LoadScene(scene);
    }

    /// <summary>Loads the scene as <see cref="Load"/> does, taps the dialog's start button and returns the quest list in play.</summary>
    public static LevelQuestManager Play(HeadlessHost host, int scene, int level)
    {
        Load(host, scene, level);
        var controller = GameManagerScript.Live!;
        var dialog = (level < 0 ? controller.ModeObjectiveDialog : controller.ObjectiveMenu)!.SceneObject;
        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 900), $"the dialog of scene {scene} level {level} never opened");
        host.Ui.Tap(dialog.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
        return LevelQuestManager.Playing!;
    }
}
