using PetGame.Content;
using PetGame.Content.Levels;
using PetGame.Content.Park;
using PetGame.Guidance;
using PetGame.Level;
using PetGame.Menus;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Progress;
using PetGame.Autoplay;

namespace PetGame.Tests.Park;

/// <summary>
/// One play of a Park level through the real scene, driven as a player drives it: named inputs
/// for the controls and taps on the dialogs' buttons. A first play runs the tutorial first.
/// </summary>
public sealed class ParkRun : IDisposable
{
    /// <param name="holdPointer">The player chose to hold the mouse pointer in play (classic mouse-look).</param>
    public ParkRun(int level, bool firstPlay = false, bool holdPointer = false)
    {
        RunRecord.Reset();
        QZ_MainMenuScript.modeSelected = 1;
        GameScenes.Install(Host.Engine);
        Host.Engine.Preferences.SetInt(PreferenceKeys.DogPlayerFirstPay, firstPlay ? 0 : 1);
        Host.Engine.Preferences.SetInt(PreferenceKeys.GameModeSelect, 0);
        Host.Engine.Preferences.SetInt(PreferenceKeys.LevelSelected, level);
        Host.Engine.Preferences.SetInt(PreferenceKeys.MouseLookHoldPointer, holdPointer ? 1 : 0);
        Host.LoadScene(ParkScene.BuildIndex);
        Host.Step();
    }

    public HeadlessHost Host { get; } = HeadlessHost.Create(new HeadlessHostOptions { Seed = 5 });

    public GameManagerScript Controller => GameManagerScript.Live!;

    public SceneObject Pet => Controller.GetPlayerDogSelected()!.SceneObject;

    public DogHealthHandler Energy => Pet.GetComponent<DogHealthHandler>()!;

    public SceneObject Card => Controller.ObjectiveMenu!.SceneObject;

    public SceneObject PauseMenu => Controller.PauseMenu!.SceneObject;

    public SceneObject Hud => Host.Find("HUD")!;

    /// <summary>Answers every tip of the first-play tutorial with the input it asks for, until it hands over.</summary>
    public void FinishTutorial()
    {
        var tutorial = Host.Scene.AllObjects().Select(o => o.GetComponent<LevelObjectiveTutorialLevel>()).First(t => t is { SceneObject.ActiveInHierarchy: true })!;
        Assert.True(Host.StepUntil(() => tutorial.Enabled, 600), "the tutorial never started");
        var tip = tutorial.TipText!;
        Assert.True(Host.StepUntil(() =>
        {
            if (tutorial.TipDialog!.ActiveSelf)
            {
                TutorialAnswers.Answer(tip.Value, Host.Input);
            }

            return !tutorial.Enabled;
        }, 3000), "the tutorial never ended");
        TutorialAnswers.LetGo(Host.Input);
    }

    /// <summary>Waits for the objective card and taps its start button.</summary>
    public void StartFromTheCard()
    {
        Assert.True(Host.StepUntil(() => Card.ActiveInHierarchy, 900), "the objective card never came up");
        Tap(Card, DialogButtons.Start);
    }

    /// <summary>Taps the button named <paramref name="buttonName"/> inside <paramref name="within"/> and lets the tap land.</summary>
    public void Tap(SceneObject within, string buttonName)
    {
        Host.Ui.Tap(within.Transform.FindDeep(buttonName)!.SceneObject);
        Host.Step(3);
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    public void Dispose() => Host.Dispose();
}
