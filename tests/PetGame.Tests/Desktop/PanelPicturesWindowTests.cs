using System.Numerics;
using PetGame.Desktop.Advertising;
using PetGame.Desktop.Input;
using PetGame.Desktop.Ui;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using PetGame.Tests.Testing;
using Raylib_cs;
using Image = PetGame.Platform.Ui.Image;

namespace PetGame.Tests.Desktop;

/// <summary>
/// Panels drawn from their pictures must never show a stale look: after each change the frame
/// must match a renderer that has never seen the panel (and so draws it piece by piece), and
/// once the panel holds still again it is put from a new picture that looks the same.
/// </summary>
public sealed class PanelPicturesWindowTests
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>A picture composites its pieces in 8-bit steps: where translucent layers stack, a channel may land a few steps off.</summary>
    private const int PictureRounding = 3;

    private const int EdgePixels = 8;

    [WindowFact]
    public void Draw_EveryChangeToACachedPanel_ShowsAtOnceAndIsCachedAgain()
    {
        using var scene = new CardScene();
        var (host, card, renderer) = (scene.Host, scene.Card, scene.Renderer);
        Frame(host, renderer);
        Frame(host, renderer);
        var cached = Frame(host, renderer);
        Assert.True(renderer.PanelCount.Painted >= 1, "the card should be drawn from a picture once it holds still");
        AssertClose(Pieces(host, renderer), cached, "the card from its picture");

        (string Change, Action<Card> Apply)[] changes =
        [
            ("title text", c => c.Title.Value = "CHANGED"),
            ("title colour", c => c.Title.Color = new Rgba(0.9f, 0.1f, 0.1f)),
            ("bar value", c => c.Bar.Value = 0.9f),
            ("icon sprite", c => c.Icon.Sprite = Sprites.Heart),
            ("icon turned", c => c.Icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f)),
            ("icon hidden", c => c.Icon.SceneObject.SetActive(false)),
            ("icon shown again", c => c.Icon.SceneObject.SetActive(true)),
            ("button hovered", c => host.Ui.MovePointer(c.Button.GetComponent<UiRect>()!.ScreenRect.Center)),
            ("button pressed", c => host.Ui.PointerDown(c.Button.GetComponent<UiRect>()!.ScreenRect.Center)),
            ("button let go", _ => host.Ui.PointerUp()),
            ("button disabled", c => c.Button.Interactable = false),
            ("card faded", c => c.Group.Alpha = 0.5f),
            ("card scaled", c => c.Panel.Transform.LocalScale = new Vector3(0.9f)),
            ("card moved", c => c.Panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(60f, 30f)),
            ("card resized", c => c.Panel.GetComponent<UiRect>()!.SizeDelta = new Vector2(700f, 380f)),
            ("card colour", c => c.Panel.Color = new Rgba(0.8f, 0.9f, 1f)),
            ("element added", c => UiFactory.InkLabel(c.Panel.Transform, "Added", "NEW LINE", 30f, new Vector2(0.5f), new Vector2(0f, 70f), new Vector2(400f, 50f))),
            ("screen smaller", _ => host.Engine.Ui.ScreenSize = new Vector2(Width - 160, Height - 90)),
        ];

        foreach (var (change, apply) in changes)
        {
            apply(card);
            host.Step();
            var seen = Frame(host, renderer);
            AssertClose(Pieces(host, renderer), seen, $"after \"{change}\" the frame at once");
            Frame(host, renderer);
            AssertClose(seen, Frame(host, renderer), $"after \"{change}\" the card from its new picture");
            Assert.True(renderer.PanelCount.Painted >= 1, $"after \"{change}\" the card should be cached again");
        }
    }

    [WindowFact]
    public void Draw_PanelGoneLongEnough_FreesItsPicture()
    {
        using var scene = new CardScene();
        var (host, card, renderer) = (scene.Host, scene.Card, scene.Renderer);
        for (var i = 0; i < 3; i++)
        {
            Frame(host, renderer);
        }

        Assert.True(renderer.PanelCount.Painted >= 1);
        card.Panel.SceneObject.SetActive(false);
        for (var i = 0; i <= 2 * PictureCache<object, Picture>.UnusedFramesBeforeFree; i++)
        {
            Frame(host, renderer);
        }

        Assert.Equal((0, 0), renderer.PanelCount);
    }

    [WindowFact]
    public void Draw_OverlaysThatChange_ShowEachChangeAtOnce()
    {
        var now = 0.0;
        var ads = new DesktopAdvertisingService(videoSeconds: 5f, realSeconds: () => now);
        var overlay = new AdOverlay(ads);
        var keyCard = new BindingsOverlay();
        using var window = TestWindow.Open(Width, Height, "ad card test");
        using var renderer = new UiRenderer();
        var screen = new Vector2(Width, Height);

        Color[] Draw(UiRenderer ui)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGreen);
            keyCard.Draw(ui, screen, realTime: BindingsOverlay.HintSeconds);
            overlay.Draw(ui, screen, realTime: 0.0);
            Raylib.EndDrawing();
            return ScreenPixels.Read(Width, Height);
        }

        (string Change, Action Apply)[] changes =
        [
            ("key card shown", () => keyCard.IsShown = true),
            ("key card in a smaller screen", () => screen = new Vector2(Width - 100, Height - 40)),
            ("interstitial shown", () => ads.ShowInterstitial()),
            ("video instead", ads.ShowRewardedVideo),
            ("countdown ticks", () => now = 1.5),
            ("screen smaller", () => screen = new Vector2(Width - 200, Height - 60)),
            ("key card closed under the ad", () => keyCard.IsShown = false),
        ];

        foreach (var (change, apply) in changes)
        {
            apply();
            var seen = Draw(renderer);
            renderer.KeepsPictures = false;
            AssertClose(Draw(renderer), seen, $"after \"{change}\" the frame at once");
            renderer.KeepsPictures = true;
            Draw(renderer);
            AssertClose(seen, Draw(renderer), $"after \"{change}\" the card from its pictures");
        }

        ads.Skip();
    }

    /// <summary>The card in a window of its own, with a renderer.</summary>
    private sealed class CardScene : IDisposable
    {
        private readonly TestWindow window;

        public CardScene()
        {
            Host = HeadlessHost.Create();
            Card = Card.Build(Host);
            window = TestWindow.Open(Width, Height, "panel pictures test");
            Host.Engine.Ui.ScreenSize = new Vector2(Width, Height);
            Renderer = new UiRenderer();
        }

        public HeadlessHost Host { get; }

        public Card Card { get; }

        public UiRenderer Renderer { get; }

        public void Dispose()
        {
            Renderer.Dispose();
            window.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>A frame drawn piece by piece, as without pictures.</summary>
    private static Color[] Pieces(HeadlessHost host, UiRenderer renderer)
    {
        renderer.KeepsPictures = false;
        var pixels = Frame(host, renderer);
        renderer.KeepsPictures = true;
        return pixels;
    }

    private static Color[] Frame(HeadlessHost host, UiRenderer renderer)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        renderer.Draw(host.Engine);
        Raylib.EndDrawing();
        return ScreenPixels.Read(Width, Height);
    }

    /// <summary>
    /// The two frames show the same picture: no channel more than <see cref="PictureRounding"/>
    /// steps apart, but for a few pixels on the edges of shapes drawn over a picture, which can
    /// fall the other way. A stale panel shows up as hundreds of pixels far apart.
    /// </summary>
    private static void AssertClose(Color[] expected, Color[] actual, string what)
    {
        var off = 0;
        var worst = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            var e = expected[i];
            var a = actual[i];
            var steps = Math.Max(Math.Max(Math.Abs(e.R - a.R), Math.Abs(e.G - a.G)), Math.Abs(e.B - a.B));
            worst = Math.Max(worst, steps);
            off += steps > PictureRounding ? 1 : 0;
        }

        Assert.True(off <= EdgePixels, $"{what}: {off} pixels are more than {PictureRounding} steps off the picture drawn piece by piece (up to {worst} steps)");
    }

    /// <summary>
    /// A dialog card as the game builds them: a panel in a fading group with a title, an icon, a bar
    /// and a button. Its labels have no outline: a line faded as one picture (see LabelCache) shows
    /// less of its outline than one drawn faded layer by layer, with or without panel pictures.
    /// </summary>
    private sealed record Card(Image Panel, UiGroup Group, Text Title, Image Icon, ProgressBar Bar, Button Button)
    {
        public static Card Build(HeadlessHost host)
        {
            Card card = null!;
            host.BuildScene(_ =>
            {
                var canvas = UiFactory.Canvas().Transform;
                var panel = UiFactory.Panel(canvas, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(640f, 420f));
                var group = panel.SceneObject.AddComponent<UiGroup>();
                var title = UiFactory.InkLabel(panel.Transform, "Title", "PAUSED", 44f, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(500f, 60f));
                var icon = UiFactory.Icon(panel.Transform, "Icon", Sprites.Star, new Vector2(0f, 0f), new Vector2(70f, 70f), new Vector2(80f, 80f), UiPalette.Gold);
                var bar = UiFactory.Bar(panel.Transform, "Bar", new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(460f, 36f), 0.3f);
                var button = UiFactory.Button(panel.Transform, "Resume", "RESUME", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 80f), primary: false);
                card = new Card(panel, group, title, icon, bar, button);
            });

            return card;
        }
    }
}
