using System.Numerics;
using PetGame.Menus;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Content.Ui;

/// <summary>The loading screen every scene carries: the title, a paw trail and a progress bar, inactive until a load starts.</summary>
public static class LoadingScreenView
{
    /// <summary>Builds it on its own top-most canvas and returns its loader.</summary>
    public static LoadingScreenAsyncScript Build(string gameTitle)
    {
        var canvas = UiKit.Canvas("Loading canvas", sortOrder: 100);
        var screen = UiKit.Fill(canvas.Transform, "LoadingScreen");
        var loader = screen.SceneObject.AddComponent<LoadingScreenAsyncScript>();
        UiKit.Backdrop(screen.Transform, "Loading backdrop", Rgba.FromHex("#FFB86B"));
        UiKit.Backdrop(screen.Transform, "Loading glow", Rgba.FromHex("#FF8F6B").WithAlpha(0.35f));
        for (var i = 0; i < 5; i++)
        {
            UiKit.Icon(screen.Transform, $"Paw {i}", Sprites.Paw, UiKit.Centre, new Vector2(-240 + (i * 120), -40 + (i % 2 * 30)),
                new Vector2(70, 70), Rgba.White.WithAlpha(0.55f));
        }

        UiKit.Label(screen.Transform, "Loading title", gameTitle, 92, UiKit.Centre, new Vector2(0, -190), new Vector2(1100, 120));
        UiKit.Label(screen.Transform, "Loading caption", "Loading...", 34, UiKit.Centre, new Vector2(0, 120), new Vector2(600, 50));
        loader.fillImage = UiKit.Bar(screen.Transform, "Loading bar", UiKit.Centre, new Vector2(0, 185), new Vector2(640, 40), UiPalette.Gold);
        canvas.SetActive(true);
        screen.SceneObject.SetActive(false);
        return loader;
    }
}
