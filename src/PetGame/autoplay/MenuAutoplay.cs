using PetGame.Menus;
using PetGame.Platform.Scenes;

namespace PetGame.Autoplay;

/// <summary>
/// The bot in the main menu: title → main menu → mode menu → the level panel and the Park's
/// first open level (or, for a free-roam run, the free-roam panel and the Park). Each screen
/// is given time to settle (its panel pops in, the camera glides) before the next press,
/// as a player would look before tapping. Back in the level panel after a level, the road is done.
/// </summary>
public sealed class MenuAutoplay : IAutoplayDriver
{
    /// <summary>Frames a screen shows before the bot presses on it (1.5 s at 60 frames a second).</summary>
    public const int SettleFrames = 90;

    private const string GameModeKey = "GameModeSelect";

    private string screen = "";
    private int shownFor;
    private bool? freeRoam;

    public void Step(AutoplayBot bot)
    {
        if (QZ_MainMenuScript.Live is not { } menu || (menu.LoadingScreen?.ActiveSelf ?? false))
        {
            return;
        }

        // A free-roam run is asked for on the command line before the first scene loads.
        freeRoam ??= bot.Engine.Preferences.GetInt(GameModeKey) == 1;
        var current = QZ_MainMenuScript.CurrentScreen;
        if (current != screen)
        {
            screen = current;
            shownFor = 0;
        }

        if (++shownFor < SettleFrames)
        {
            return;
        }

        shownFor = 0;
        switch (current)
        {
            case "level" when bot.HasPlayed:
                bot.Finish("back in the level panel");
                break;
            case "intro":
                bot.Tap("Start");
                break;
            case "main":
                bot.Tap("Play");
                break;
            case "mode":
                bot.Tap(freeRoam == true ? "Free roam" : "Levels");
                break;
            case "level":
                TapFirstOpenParkLevel(bot);
                break;
            case "free-roam":
                TapFirstOpenDestination(bot);
                break;
            default:
                // The stores are not on the bot's road: back to the main menu.
                menu.OriginalSelect();
                break;
        }
    }

    private static void TapFirstOpenParkLevel(AutoplayBot bot)
    {
        var levels = bot.Engine.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<LevelManagerScript>()).FirstOrDefault(l => l is not null);
        if (levels?.ParkLevelButtons.FirstOrDefault(MenuEntry.IsOpen) is { } entry)
        {
            bot.Tap(entry.GetChild(0).SceneObject);
        }
    }

    private static void TapFirstOpenDestination(AutoplayBot bot)
    {
        var roam = bot.Engine.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<FreeRoamMenuManager>()).FirstOrDefault(m => m is not null);
        if (roam?.ModeButtons.FirstOrDefault(MenuEntry.IsOpen) is { } entry)
        {
            bot.Tap(entry.GetChild(0).SceneObject);
        }
    }
}
