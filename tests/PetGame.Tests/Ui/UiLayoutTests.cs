/*
 * Checks where UI elements land on screen for different window sizes, parents and scales, and how
 * world points map to the screen. Most tests build a canvas and its rects inside BuildScene, then
 * set the window size or a transform, and read ScreenRect or ScreenPosition straight away without
 * stepping a frame. Expected numbers follow from a 1280x720 reference screen with y growing
 * downwards. Tests that set no ScreenSize rely on the headless host starting at that reference
 * size, where the canvas scale is 1.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;
using Camera = PetGame.Platform.Rendering.Camera;

namespace PetGame.Tests.Ui;

public sealed class UiLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a window size or scene set
    /// by one case can't reach the next.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each expected scale equals the smaller of width/1280 and height/720. At 800x600 the ratios
    /// are 0.625 and 0.8333, so match 1 alone would choose 0.8333, but the reference width would
    /// then overflow the window and the result stays 0.625.
    /// </summary>
    [Theory]
    // window, match, expected scale: the blend of width and height, never more than lets the reference screen fit
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)]
    [InlineData(800, 600, 0f, 0.625f)]
    [InlineData(800, 600, 1f, 0.625f)]
    [InlineData(2560, 720, 0.5f, 1f)]
    [InlineData(640, 900, 0.5f, 0.5f)]
    [InlineData(2560, 1600, 0.5f, 2f)]
    public void CanvasScale_FollowsWindowAgainstReference(int width, int height, float match, float scale)
    {
        var canvas = new Canvas { MatchWidthOrHeight = match };
        Assert.Equal(scale, canvas.ScaleFor(new Vector2(width, height)), 4);
    }

    /// <summary>
    /// At 1920x1080 the scale is 1.5, so the inset is 30 and the box 300 wide: x = 1920 - 30 - 300
    /// = 1590. At 800x600 it is 0.625: x = 800 - 12.5 - 125 = 662.5.
    /// </summary>
    [Theory]
    // window w, h, then the expected screen rect (x, y, w, h) of a 200x100 box pinned
    // 20 units in from the top-right corner, at match 0.5.
    [InlineData(1280, 720, 1060, 20, 200, 100)]
    [InlineData(1920, 1080, 1590, 30, 300, 150)]
    [InlineData(800, 600, 662.5f, 12.5f, 125f, 62.5f)]
    public void PinnedCorner_StaysAtTheCornerAtEveryWindowSize(int width, int height, float x, float y, float w, float h)
    {
        UiRect box = null!;
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            // Anchor (1, 0) is the top-right corner and also serves as the box's pivot, so a
            // negative x moves the box inwards and a positive y moves it down.
            box = UiTestScene.Rect(canvas, "Box", new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(200f, 100f));
        });
        // The size changes after the scene is built, so the rect has to follow the current window
        // and not the one it was created under.
        host.Ui.ScreenSize = new Vector2(width, height);

        var rect = box.ScreenRect;
        Assert.Equal(x, rect.X, 0.1f);
        Assert.Equal(y, rect.Y, 0.1f);
        Assert.Equal(w, rect.Width, 0.1f);
        Assert.Equal(h, rect.Height, 0.1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void StretchedPanel_FillsParentMinusInsetAndChildCentres(int width, int height)
    {
        UiRect panel = null!;
        UiRect child = null!;
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            panel = new SceneObject("Panel", canvas.Transform).AddComponent<UiRect>();
            panel.StretchToParent(inset: 10f);
            child = UiTestScene.Rect(panel.SceneObject, "Child", new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f));
        });
        host.Ui.ScreenSize = new Vector2(width, height);
        // This canvas keeps its default match while the scene's uses 0.5. The three sizes give the
        // same scale for either: two have the reference's shape, and 800x600 is held at 0.625.
        var scale = new Canvas().ScaleFor(host.Ui.ScreenSize);

        var rect = panel.ScreenRect;
        Assert.Equal(10f * scale, rect.X, 0.01f);
        // The inset applies on both sides, hence 20 units in all: at 1920 wide, 1920 - 20 * 1.5 =
        // 1890.
        Assert.Equal(width - (20f * scale), rect.Width, 0.01f);
        Assert.Equal(height - (20f * scale), rect.Height, 0.01f);
        Assert.Equal(rect.Center.X, child.ScreenRect.Center.X, 0.01f);
        Assert.Equal(rect.Center.Y, child.ScreenRect.Center.Y, 0.01f);
    }

    [Fact]
    public void LocalScale_ScalesAboutThePivotWithChildren()
    {
        UiRect panel = null!;
        UiRect corner = null!;
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            panel = UiTestScene.Rect(canvas, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));
            corner = UiTestScene.Rect(panel.SceneObject, "Corner", Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f));
        });
        // The panel's pivot is its centre at (640, 360). Halving 400x200 gives 200x100 around that
        // point, so the left top corner moves to (540, 310). The child at that corner moves with
        // it and shrinks from 40 to 20.
        panel.Transform.LocalScale = new Vector3(0.5f);

        Assert.Equal(new ScreenRect(540f, 310f, 200f, 100f), panel.ScreenRect);
        Assert.Equal(new ScreenRect(540f, 310f, 20f, 20f), corner.ScreenRect);
    }

    [Fact]
    public void ScreenPosition_SetPutsThePivotThereUnderAScaledCanvas()
    {
        UiRect marker = null!;
        host.BuildScene(_ => marker = UiTestScene.Rect(UiTestScene.Canvas(), "Marker", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f)));
        // A scale of 1.5 makes the setter convert pixels back to canvas units; at scale 1 a
        // missing conversion would go unnoticed.
        host.Ui.ScreenSize = new Vector2(1920f, 1080f);

        marker.ScreenPosition = new Vector2(100f, 900f);

        Assert.Equal(100f, marker.ScreenPosition.X, 0.01f);
        Assert.Equal(900f, marker.ScreenPosition.Y, 0.01f);
        // The marker's pivot is its middle, so the rect's centre must agree with the position that
        // was set.
        Assert.Equal(100f, marker.ScreenRect.Center.X, 0.01f);
    }

    [Fact]
    public void Copy_UnderAnotherParent_KeepsTheTemplatesAnchoredPlaceNotItsScreenPoint()
    {
        UiRect template = null!;
        UiRect otherParent = null!;
        host.BuildScene(_ =>
        {
            var canvas = UiTestScene.Canvas();
            var templates = UiTestScene.Rect(canvas, "Templates", Vector2.Zero, new Vector2(40f, 40f), new Vector2(200f, 200f));
            template = UiTestScene.Rect(templates.SceneObject, "Marker", new Vector2(0.5f), new Vector2(5f, 5f), new Vector2(20f, 20f));
            otherParent = UiTestScene.Rect(canvas, "Hud", Vector2.One, new Vector2(-40f, -40f), new Vector2(300f, 300f));
        });

        // The template's centre is on screen at (145, 145): the parent's centre (140, 140) plus 5.
        // The new parent spans 940 to 1240 by 380 to 680, so its centre is (1090, 530) and the
        // copy belongs at (1095, 535). Keeping the screen point instead would leave it at the
        // template's place.
        var copy = SceneObject.Instantiate(template.SceneObject, otherParent.Transform).GetComponent<UiRect>()!;

        Assert.Equal(new Vector2(5f, 5f), copy.AnchoredPosition);
        Assert.Equal(otherParent.ScreenRect.Center + new Vector2(5f, 5f), copy.ScreenPosition);
    }

    [Fact]
    public void ScreenPosition_UnderAParentScaledToNothing_StaysFinite()
    {
        UiRect child = null!;
        host.BuildScene(_ =>
        {
            var parent = UiTestScene.Rect(UiTestScene.Canvas(), "Shrunk", new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
            // With a zero scale no anchored position can reach the requested screen point, and
            // undoing the scale by plain division would give infinity or NaN.
            parent.Transform.LocalScale = Vector3.Zero;
            child = UiTestScene.Rect(parent.SceneObject, "Child", new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        });

        child.ScreenPosition = new Vector2(10f, 10f);

        // A non-finite value stored here would stay in the layout even after the parent grows
        // back, so the setter must leave finite numbers behind.
        Assert.True(float.IsFinite(child.AnchoredPosition.X) && float.IsFinite(child.AnchoredPosition.Y));
        Assert.Equal(0f, child.ScreenRect.Width);
    }

    /// <summary>
    /// Both points lie on the camera's axis and share the screen centre, so only the sign of the
    /// depth tells ahead from behind. Callers have to check Z before they use X and Y.
    /// </summary>
    [Theory]
    // world point in front of a camera at the origin looking down +Z; expected screen x, y and depth
    [InlineData(0f, 0f, 10f, 640f, 360f, 10f)]
    [InlineData(0f, 0f, -10f, 640f, 360f, -10f)]
    public void WorldToScreen_CentreAheadAndBehind(float x, float y, float z, float sx, float sy, float depth)
    {
        host.BuildScene(_ => new SceneObject("Camera").AddComponent<Camera>());

        var point = host.Ui.WorldToScreen(new Vector3(x, y, z));

        Assert.Equal(sx, point.X, 0.01f);
        Assert.Equal(sy, point.Y, 0.01f);
        Assert.Equal(depth, point.Z, 0.01f);
    }

    [Fact]
    public void WorldToScreen_PointAboveAndToTheRightSeenFromBehind_IsUpRight()
    {
        // Looking down +Z, "right as seen from behind" is -X (the engine's axes).
        host.BuildScene(_ => new SceneObject("Camera").AddComponent<Camera>());

        var point = host.Ui.WorldToScreen(new Vector3(-1f, 1f, 10f));

        // Up in the world means a smaller screen y, so the point must lie right of 640 and above
        // 360, the centre of the default window.
        Assert.True(point.X > 640f);
        Assert.True(point.Y < 360f);
    }

    /// <summary>
    /// With no camera to project through, the negative depth lets callers treat the point as one
    /// behind the view, with no special case.
    /// </summary>
    [Fact]
    public void WorldToScreen_WithoutCamera_ReadsBehind() =>
        Assert.True(host.Ui.WorldToScreen(Vector3.One).Z < 0f);
}
