using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>
/// The built-in player bot: each frame it hands the loaded scene to the driver of that build
/// index, which reads the screen and presses buttons or feeds the named inputs as a player
/// would. It presses with a pointer of its own, so a real mouse over the window does not
/// fight it. When its road is done it ends the run.
/// </summary>
public sealed class AutoplayBot : IFrameSystem
{
    /// <summary>The pointer id the bot taps with (the desktop mouse is pointer 0).</summary>
    public const int Pointer = 7;

    private readonly Engine engine;
    private readonly Dictionary<int, IAutoplayDriver> drivers = [];

    private AutoplayBot(Engine engine, bool idle)
    {
        this.engine = engine;
        Idle = idle;
    }

    /// <summary>True for the bot that never moves the pet and declines every offer.</summary>
    public bool Idle { get; }

    /// <summary>True once the bot has been in a play scene (build index 2 or more) in this run.</summary>
    public bool HasPlayed { get; private set; }

    /// <summary>True once the road is done and the run was asked to end.</summary>
    public bool Finished { get; private set; }

    /// <summary>What the bot last did, for the run summary.</summary>
    public string LastStep { get; private set; } = "none";

    public Engine Engine => engine;

    /// <summary>The bot of the current run, or null when nobody installed one.</summary>
    public static AutoplayBot? Current { get; private set; }

    /// <summary>Installs the bot into a run with the drivers of the consent scene and the main menu.</summary>
    public static AutoplayBot Install(Engine engine, bool idle)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var bot = new AutoplayBot(engine, idle);
        bot.Drive(0, new ConsentAutoplay());
        bot.Drive(1, new MenuAutoplay());
        engine.AddFrameSystem(bot);
        Current = bot;
        return bot;
    }

    /// <summary>Gives scene <paramref name="buildIndex"/> its driver (the last one given wins).</summary>
    public void Drive(int buildIndex, IAutoplayDriver driver) => drivers[buildIndex] = driver;

    /// <summary>Taps a button by its object's name in the loaded scene when it is shown; false when it is not.</summary>
    public bool Tap(string objectName)
    {
        var target = engine.Scenes.ActiveScene.AllObjects().FirstOrDefault(o => o.Name == objectName && o.ActiveInHierarchy);
        if (target is null)
        {
            return false;
        }

        Tap(target);
        return true;
    }

    public void Tap(SceneObject target)
    {
        engine.Ui.Tap(target, Pointer);
        LastStep = target.Name;
    }

    /// <summary>The road is done: the run ends after this frame.</summary>
    public void Finish(string step)
    {
        LastStep = step;
        Finished = true;
        engine.Application.Quit();
    }

    void IFrameSystem.RunFrame()
    {
        if (Finished)
        {
            return;
        }

        var scene = engine.Scenes.ActiveScene.BuildIndex;
        if (scene >= 2)
        {
            HasPlayed = true;
        }

        if (drivers.TryGetValue(scene, out var driver))
        {
            driver.Step(this);
        }
    }
}
