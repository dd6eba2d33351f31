/*
 * Sets up the title screen in one Build call: room, light and camera, then the loading screen,
 * then the canvas with its buttons. The loader comes before the canvas because the Play button's
 * handler captures it. Pressing Play stores two preferences, shows the loader and has it load
 * scene 2, while Quit ends the application.
 */
using System.Numerics;
using PetGame.Content.Sets;
using PetGame.Content.Ui;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Menu;

/// <summary>
/// Scene 1 while the full main menu is being built: the cosy room with the game's title,
/// a button into the Park's first level and a quit button.
/// </summary>
public static class TitleRoomScene
{
    public const int BuildIndex = 1;
    private const int ParkScene = 2;

    public static void Build(Scene scene)
    {
        CosyRoom.Build();
        SetPieces.LightAndCamera(RenderLook.Indoor, new Vector3(0.4f, 2.3f, -4.8f), new Vector3(0.2f, 1.0f, 1.6f));
        var loader = LoadingScreenView.Build(GameTitle.Name);

        var canvas = UiFactory.Canvas("Title canvas", sortOrder: 10);
        UiFactory.Label(canvas.Transform, "Title", GameTitle.Name, 104, Anchor.Top, new Vector2(0, 60), new Vector2(1100, 130));
        UiFactory.Label(canvas.Transform, "Tagline", "Smash, lick and explore!", 38, Anchor.Top, new Vector2(0, 190), new Vector2(900, 60)).Color = UiPalette.Gold;
        UiFactory.Button(canvas.Transform, "Play", "Play in the Park", Anchor.Bottom, new Vector2(0, -150), new Vector2(380, 90), () =>
        {
            var prefs = Engine.Current.Preferences;
            // Both preferences are written before loading starts, so the next scene finds them
            // already set when it reads them. The 0 in KT_levelSelected goes with the Park's first
            // level.
            prefs.SetInt("GameModeSelect", 0);
            prefs.SetInt("KT_levelSelected", 0);
            loader.SceneObject.SetActive(true);
            loader.StartLoading(ParkScene);
        });
        UiFactory.Button(canvas.Transform, "Quit", "Quit", Anchor.BottomRight, new Vector2(-30, -30), new Vector2(170, 64),
            () => Engine.Current.Application.Quit(), primary: false);
    }
}
