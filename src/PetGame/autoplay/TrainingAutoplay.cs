using PetGame.Content.Training;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Training;

namespace PetGame.Autoplay;

/// <summary>
/// The bot on the training stage: once the buttons open it gives every command once, in the
/// bar's order, watching each one until the buttons open again (it feeds only while biscuits
/// last), then takes the way back to the main menu; the run ends when the main menu is up.
/// </summary>
public sealed class TrainingAutoplay : IFrameSystem
{
    /// <summary>Real seconds the bot looks at the open buttons before the next press, as a player would.</summary>
    private const double LookSeconds = 0.5;

    private const int MainMenuScene = 1;

    private static readonly string[] Road =
    [
        TrainingControls.Sit, TrainingControls.Jump, TrainingControls.RollOver, TrainingControls.PlayDead,
        TrainingControls.Bark, TrainingControls.Pet, TrainingControls.Feed, TrainingControls.Scold,
    ];

    private readonly Engine engine;
    private int next;
    private bool leaving;
    private double openSince = double.NaN;

    private TrainingAutoplay(Engine engine) => this.engine = engine;

    public static TrainingAutoplay Install(Engine engine)
    {
        var bot = new TrainingAutoplay(engine);
        engine.AddFrameSystem(bot);
        return bot;
    }

    public void RunFrame()
    {
        if (leaving)
        {
            if (engine.Scenes.ActiveScene.BuildIndex == MainMenuScene)
            {
                engine.Application.Quit();
            }

            return;
        }

        if (engine.Scenes.ActiveScene.BuildIndex != TrainingScene.BuildIndex
            || engine.Scenes.ActiveScene.FindComponent<TrainingSceneManager>() is not { } stage
            || stage.button1 is not { Interactable: true })
        {
            openSince = double.NaN;
            return;
        }

        var now = engine.Time.RealTime;
        if (double.IsNaN(openSince))
        {
            openSince = now;
        }

        if (now - openSince < LookSeconds)
        {
            return;
        }

        openSince = double.NaN;
        while (next < Road.Length && Road[next] == TrainingControls.Feed && !HasBones())
        {
            next++;
        }

        if (next < Road.Length)
        {
            Tap(Road[next++]);
        }
        else
        {
            leaving = true;
            Tap(TrainingControls.Back);
        }
    }

    private static bool HasBones() => Component.IsLive(CoinsManagerScript._instance) && CoinsManagerScript._instance!.GetBone() > 0;

    private void Tap(string name)
    {
        if (engine.Scenes.ActiveScene.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<Button>() is not null) is { } button)
        {
            engine.Ui.Tap(button, MenuAutoplay.Pointer);
        }
    }
}
