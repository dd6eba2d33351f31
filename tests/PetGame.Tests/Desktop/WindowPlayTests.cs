using System.Numerics;
using PetGame.Desktop;
using PetGame.Desktop.Hosting;
using PetGame.Level;
using PetGame.Platform.Hosting;
using PetGame.Tests.Testing;

namespace PetGame.Tests.Desktop;

/// <summary>The game in its real window, played with real keys through the window's own input.</summary>
public sealed class WindowPlayTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    [WindowInputFact]
    public void Park_PlayedWithKeys_MovesThePetAndPausesAndResumes()
    {
        var prefs = folder.File("p.json");
        File.WriteAllText(prefs, "{ \"int\": { \"DogPlayerFirstPay\": 1 } }");
        var parsed = CommandLineOptions.Parse(["--scene", "2", "--level", "1", "--prefs", prefs, "--seed", "4"]);
        Assert.True(parsed.IsValid, parsed.Error);
        Exception? failure = null;
        var game = new Thread(() =>
        {
            try
            {
                WindowRunner.Run(parsed.Options!, TextWriter.Null);
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        game.Start();
        try
        {
            Until(() => GameManagerScript.Live?.ObjectiveMenu?.SceneObject.ActiveInHierarchy == true, 60, "the objective card never came up");
            var window = XdoTool.Run("search", "--name", WindowRunner.Title).Split('\n')[0];
            XdoTool.Run("mousemove", "--window", window, "640", "700");

            // The first Enter picks the card's main button, the second presses it.
            XdoTool.Hold("Return");
            XdoTool.Hold("Return");
            var controller = GameManagerScript.Live!;
            Until(() => !controller.ObjectiveMenu!.SceneObject.ActiveInHierarchy, 10, "Enter did not start the level");

            var pet = LevelObjectiveManager.Live!.GetLevelDog()!;
            var from = pet.Position;
            XdoTool.Hold("w", 1.0);
            Until(() => Vector3.Distance(from, pet.Position) > 0.5f, 5, "holding W for a second did not move the pet");

            XdoTool.Hold("p");
            var pause = controller.PauseMenu!.SceneObject;
            Until(() => pause.ActiveInHierarchy, 5, "P did not open the pause menu");

            // Pausing shows an interstitial over the menu: the first Escape closes the ad, the next the pause menu.
            var ads = Engine.Current.Ads;
            Until(() => ads.IsShowingFullScreen, 5, "no ad came with the pause");
            XdoTool.Hold("Escape");
            Until(() => !ads.IsShowingFullScreen, 5, "Escape did not close the ad");
            Assert.True(pause.ActiveInHierarchy, "the Escape that closed the ad also closed the pause menu");
            XdoTool.Hold("Escape");
            Until(() => !pause.ActiveInHierarchy, 5, "Escape did not close the pause menu");
        }
        finally
        {
            if (Engine.IsRunning)
            {
                Engine.Current.Application.Quit();
            }

            Assert.True(game.Join(TimeSpan.FromSeconds(60)), "the window did not close");
        }

        Assert.Null(failure);
    }

    private static void Until(Func<bool> condition, double seconds, string message)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, message);
            Thread.Sleep(50);
        }
    }
}
