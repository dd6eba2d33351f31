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
        var canvas = UiFactory.Canvas("Loading canvas", sortOrder: 100);
        var screen = UiFactory.Stretch(canvas.Transform, "LoadingScreen");
        var loader = screen.SceneObject.AddComponent<LoadingScreenAsyncScript>();
        UiFactory.Backdrop(screen.Transform, "Loading backdrop", Rgba.FromHex("#FFB86B"));
        UiFactory.Backdrop(screen.Transform, "Loading glow", Rgba.FromHex("#FF8F6B").WithAlpha(0.35f));
        for (var i = 0; i < 5; i++)
        {
            UiFactory.Icon(screen.Transform, $"Paw {i}", Sprites.Paw, Anchor.Centre, new Vector2(-240 + (i * 120), -40 + (i % 2 * 30)),
                new Vector2(70, 70), Rgba.White.WithAlpha(0.55f));
        }

        UiFactory.Label(screen.Transform, "Loading title", gameTitle, 92, Anchor.Centre, new Vector2(0, -190), new Vector2(1100, 120));
        UiFactory.Label(screen.Transform, "Loading caption", "Loading...", 34, Anchor.Centre, new Vector2(0, 120), new Vector2(600, 50));
        loader.fillImage = UiFactory.FillBar(screen.Transform, "Loading bar", Anchor.Centre, new Vector2(0, 185), new Vector2(640, 40), UiPalette.Gold);
        screen.SceneObject.SetActive(false);
        return loader;
    }
}
