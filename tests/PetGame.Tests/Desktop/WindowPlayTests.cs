/*
 * Starts the whole game in a window on its own thread and plays it from the test thread with
 * xdotool keys and mouse moves. PlayInWindow owns that thread: it runs the test's script, asks the
 * engine to quit and waits for the window to close. The script has no frame steps to count, so it
 * reads the live game objects and polls them through Until after each input. Centre and Click turn
 * a UI element into a mouse click at its place in the window.
 */
using System.Globalization;
using System.Numerics;
using PetGame.Content.Levels;
using PetGame.Desktop;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Hosting;
using PetGame.Level;
using PetGame.Platform.Characters;
using PetGame.Platform.Hosting;
using PetGame.Platform.Input;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using PetGame.Progress;
using PetGame.Tests.Testing;
using PetGame.Training;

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
        // Made here and passed to the game, so the test can raise an ad itself and see whether one
        // is showing.
        var ads = new DesktopAdvertisingService();
        PlayInWindow(["--scene", "2", "--level", "1", "--prefs", prefs, "--seed", "4"], () =>
        {
            // Live is null until the level scene is up, hence the null-tolerant chain. The long
            // limit also covers opening the window and loading.
            Until(() => GameManagerScript.Live?.ObjectiveMenu?.SceneObject.ActiveInHierarchy == true, 60, "the objective card never came up");
            // The search prints one window id per line; the first is used.
            var window = XdoTool.Run("search", "--name", WindowRunner.Title).Split('\n')[0];
            XdoTool.Run("mousemove", "--window", window, "640", "700");

            // The first Enter picks the card's main button, the second presses it.
            XdoTool.Hold("Return");
            XdoTool.Hold("Return");
            var controller = GameManagerScript.Live!;
            Until(() => !controller.ObjectiveMenu!.SceneObject.ActiveInHierarchy, 10, "Enter did not start the level");

            var pet = LevelObjectiveManager.Live!.GetLevelDog()!;
            // Taken before the key goes down, so the distance below covers the whole walk.
            var from = pet.Position;
            XdoTool.Hold("w", 1.0);
            Until(() => Vector3.Distance(from, pet.Position) > 0.5f, 5, "holding W for a second did not move the pet");

            // Quick taps, down and up again inside one frame, count as presses.
            XdoTool.Tap("p");
            var pause = controller.PauseMenu!.SceneObject;
            Until(() => pause.ActiveInHierarchy, 5, "a tap on P did not open the pause menu");

            // The first minute of a session shows no interstitial, not even on a pause; later a pause may bring one.
            Assert.False(ads.IsShowingFullScreen, "an ad came within the session's first minute");
            // The ad now lies over the open pause menu, so two Escapes are needed: the first may
            // close only the ad, the second closes the menu.
            ads.ShowInterstitial();
            XdoTool.Tap("Escape");
            Until(() => !ads.IsShowingFullScreen, 5, "Escape did not close the ad");
            Assert.True(pause.ActiveInHierarchy, "the Escape that closed the ad also closed the pause menu");
            XdoTool.Tap("Escape");
            Until(() => !pause.ActiveInHierarchy, 5, "a tap on Escape did not close the pause menu");
        }, ads);
    }

    [WindowInputFact]
    public void Park_PlayedWithTheMouse_ClicksPlayAndPauseAndARightDragTurnsTheCamera()
    {
        var prefs = folder.File("p.json");
        File.WriteAllText(prefs, "{ \"int\": { \"DogPlayerFirstPay\": 1 } }");
        PlayInWindow(["--scene", "2", "--level", "1", "--prefs", prefs, "--seed", "4"], () =>
        {
            Until(() => GameManagerScript.Live?.ObjectiveMenu?.SceneObject.ActiveInHierarchy == true, 60, "the objective card never came up");
            var window = XdoTool.Run("search", "--name", WindowRunner.Title).Split('\n')[0];
            var controller = GameManagerScript.Live!;
            Click(window, Centre(controller.ObjectiveMenu!.SceneObject, DialogButtons.Start));
            Until(() => !controller.ObjectiveMenu.SceneObject.ActiveInHierarchy, 10, "a click on PLAY did not start the level");
            // Until would pass at once on a pointer that is still visible, so the test waits a
            // second first, giving play time to hide it if it were going to.
            Thread.Sleep(1000);
            Assert.True(Engine.Current.Pointer.Visible, "the pointer is hidden in play");

            var camera = Engine.Current.Scenes.ActiveScene.FindComponent<OrbitCamera>()!;
            // Only the size of the turn is compared with this later, so either direction counts.
            var yaw = camera.Yaw;
            XdoTool.Run("mousemove", "--window", window, "700", "400");
            XdoTool.Run("mousedown", "3");
            // Fifteen moves of 20 pixels make a 300-pixel drag. The pauses spread it over many
            // frames, as a hand would, instead of one jump.
            for (var step = 0; step < 15; step++)
            {
                XdoTool.Run("mousemove_relative", "--", "20", "0");
                Thread.Sleep(30);
            }

            XdoTool.Run("mouseup", "3");
            Until(() => MathF.Abs(camera.Yaw - yaw) > 5f, 5, "a right-button drag did not turn the camera");

            var pause = controller.PauseMenu!.SceneObject;
            // The pause button belongs to the HUD and not to a menu the controller exposes, so it
            // is looked up by name among the scene's objects.
            Click(window, Engine.Current.Scenes.ActiveScene.AllObjects().First(o => o.Name == LevelHud.PauseButtonName).GetComponent<UiRect>()!.ScreenRect.Center);
            Until(() => pause.ActiveInHierarchy, 5, "a click on the pause button did not pause");
        });
    }

    [WindowInputFact]
    public void Park_WithTheHeldPointer_TheMouseAloneTurnsTheCameraAndThePauseMenuTakesClicks()
    {
        var prefs = folder.File("p.json");
        // With this preference set, play locks and hides the pointer, the opposite of what the
        // test above expects without it.
        File.WriteAllText(prefs, "{ \"int\": { \"DogPlayerFirstPay\": 1, \"" + PreferenceKeys.MouseLookHoldPointer + "\": 1 } }");
        PlayInWindow(["--scene", "2", "--level", "1", "--prefs", prefs, "--seed", "4"], () =>
        {
            Until(() => GameManagerScript.Live?.ObjectiveMenu?.SceneObject.ActiveInHierarchy == true, 60, "the objective card never came up");
            var window = XdoTool.Run("search", "--name", WindowRunner.Title).Split('\n')[0];
            var controller = GameManagerScript.Live!;
            Click(window, Centre(controller.ObjectiveMenu!.SceneObject, DialogButtons.Start));
            Until(() => !controller.ObjectiveMenu.SceneObject.ActiveInHierarchy, 10, "a click on PLAY did not start the level");
            var pointer = Engine.Current.Pointer;
            Until(() => pointer.LockState == PointerLock.Locked && !pointer.Visible, 5, "the pointer is not held in play");

            var camera = Engine.Current.Scenes.ActiveScene.FindComponent<OrbitCamera>()!;
            var yaw = camera.Yaw;
            // The same 300-pixel movement as in the drag test, but with no button held down.
            for (var step = 0; step < 15; step++)
            {
                XdoTool.Run("mousemove_relative", "--", "20", "0");
                Thread.Sleep(30);
            }

            Until(() => MathF.Abs(camera.Yaw - yaw) > 5f, 5, "moving the held mouse did not turn the camera");

            XdoTool.Tap("p");
            var pause = controller.PauseMenu!.SceneObject;
            Until(() => pause.ActiveInHierarchy, 5, "a tap on P did not open the pause menu");
            // The click below goes to an absolute position, which works only once the pointer is
            // released, so this wait has to come first.
            Until(() => pointer.LockState == PointerLock.None && pointer.Visible, 5, "the pause menu did not free the pointer");
            Click(window, Centre(pause, DialogButtons.Resume));
            Until(() => !pause.ActiveInHierarchy, 5, "a click on RESUME did not resume");
            Until(() => pointer.LockState == PointerLock.Locked, 5, "play did not take the pointer again");
        });
    }

    [WindowInputFact]
    public void Training_PlayedWithKeys_GivesTheFocusedCommandAndTheFocusWaitsOnItWhileItRuns()
    {
        var prefs = folder.File("p.json");
        File.WriteAllText(prefs, "{ \"int\": { \"QZ_BoneStore\": 1 } }");
        PlayInWindow(["--scene", "7", "--prefs", prefs], () =>
        {
            // Kept outside the lambda because the wait below searches the scene anew on each poll
            // and leaves the found stage here for the rest of the script.
            TrainingSceneManager? stage = null;
            // IsRunning is checked before Engine.Current because the game thread may not have
            // started the engine yet. The pattern also fails on a null stage, so the wait ends
            // only when the stage exists and its first button is open.
            Until(() => (stage = Engine.IsRunning ? Engine.Current.Scenes.ActiveScene.FindComponent<TrainingSceneManager>() : null) is { button1.Interactable: true },
                60, "the command buttons never opened");
            var window = XdoTool.Run("search", "--name", WindowRunner.Title).Split('\n')[0];
            XdoTool.Run("mousemove", "--window", window, "640", "300");

            // Tab takes the first command (sit), the right arrow moves to jump, Enter gives it.
            XdoTool.Hold("Tab");
            XdoTool.Hold("Right");
            XdoTool.Hold("Return");
            var jump = stage!.JumpButton!;
            // A button that stops being interactable is the sign that its command was taken.
            Until(() => !jump.Interactable, 5, "Enter did not give the focused command");
            Assert.True(stage.DogAnim!.DogAnim!.AnimMain!.GetBool("Jump"), "the pet did not jump");

            // While the command runs, Enter and the arrows wait on its button rather than landing on Back.
            XdoTool.Hold("Return");
            XdoTool.Hold("Right");
            // The focus must still be on the very same button although it is disabled for now; had
            // it moved to Back, the Enter above would have left the stage.
            Assert.Same(jump, Engine.Current.UiNavigator.Focused);
            Assert.False(stage.LoadingScreen!.ActiveSelf, "a key during the command left the stage");
            Until(() => jump.Interactable, 5, "the buttons did not open again");

            XdoTool.Hold("Escape");
            Until(() => Engine.Current.Scenes.ActiveScene.BuildIndex == 1, 15, "Escape did not go back to the main menu");
        });
    }

    /// <summary>Runs the game in its window on a thread of its own while <paramref name="play"/> drives it, then closes it.</summary>
    private static void PlayInWindow(string[] arguments, Action play, DesktopAdvertisingService? ads = null)
    {
        var parsed = CommandLineOptions.Parse(arguments);
        Assert.True(parsed.IsValid, parsed.Error);
        // Written by the game thread and read only after Join has returned, so it needs no lock.
        Exception? failure = null;
        var game = new Thread(() =>
        {
            // An exception that escapes a thread ends the whole test process, so it is caught here
            // and checked after the join.
            try
            {
                WindowRunner.Run(parsed.Options!, TextWriter.Null, ads);
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        game.Start();
        try
        {
            play();
        }
        finally
        {
            // Runs even when the script fails, so that a failed assertion does not leave the
            // window open for the next test. There may be no engine to quit if the game has
            // already stopped.
            if (Engine.IsRunning)
            {
                Engine.Current.Application.Quit();
            }

            Assert.True(game.Join(TimeSpan.FromSeconds(60)), "the window did not close");
        }

        Assert.Null(failure);
    }

    /// <summary>
    /// Finds a named descendant and gives the centre of its screen rectangle, which the callers use
    /// as window pixels. A name that is not there ends in a null reference exception.
    /// </summary>
    private static Vector2 Centre(SceneObject within, string name) =>
        within.Transform.FindDeep(name)!.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>A left click held for a few frames at a point of the window (its pixels).</summary>
    private static void Click(string window, Vector2 at)
    {
        // The cast drops the fraction, so 320.7 becomes 320, and the invariant culture keeps the
        // digits plain for the command line.
        XdoTool.Run("mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));
        XdoTool.Run("mousedown", "1");
        // Holding the button makes press and release fall in different frames; the pause after the
        // release gives the game time to act on the click.
        Thread.Sleep(150);
        XdoTool.Run("mouseup", "1");
        Thread.Sleep(200);
    }

    /// <summary>
    /// Polls about every 50 ms from the test thread while the game runs on its own, so a limit of 5
    /// seconds allows some 100 checks. The condition is tested before the deadline, so one that
    /// comes true during the last sleep still passes, and one that is already true returns without
    /// waiting.
    /// </summary>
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
