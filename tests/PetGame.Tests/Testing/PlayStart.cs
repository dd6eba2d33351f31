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
    /// <summary>Loads <paramref name="scene"/> on <paramref name="level"/> (-1 for free roam), taps the dialog's start button and returns the quest list in play.</summary>
    public static LevelQuestManager Play(HeadlessHost host, int scene, int level)
    {
        QZ_MainMenuScript.modeSelected = level < 0 ? 2 : 1;
        GameScenes.Install(host.Engine);
        host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, 1);
        host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, level < 0 ? 1 : 0);
        host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, Math.Max(level, 0));
        host.LoadScene(scene);
        var controller = GameManagerScript.Live!;
        var dialog = (level < 0 ? controller.ModeObjectiveDialog : controller.ObjectiveMenu)!.SceneObject;
        Assert.True(host.StepUntil(() => dialog.ActiveInHierarchy, 900), $"the dialog of scene {scene} level {level} never opened");
        host.Ui.Tap(dialog.Transform.FindDeep(DialogButtons.Start)!.SceneObject);
        host.Step(3);
        return LevelQuestManager.Playing!;
    }
}
