/*
 * Draws a small UI scene in a real window and checks single pixels against positions worked out by
 * hand from the layout. The scene is built in a headless host, the render callback presses a
 * button and steps the host, and the returned pixels are then sampled. Anchors and offsets are in
 * 1280x720 reference units, so each expected coordinate is half its layout value.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Ui;
using PetGame.Tests.Testing;
using Raylib_cs;
using Image = PetGame.Platform.Ui.Image;

namespace PetGame.Tests.Desktop;

public sealed class UiRendererWindowTests
{
    private const int Width = 640;
    private const int Height = 360;

    [WindowFact]
    public void Draw_ScaledCanvas_PutsFillsLooksAndTopmostWhereTheLayoutSays()
    {
        using var host = HeadlessHost.Create();
        Image fill = null!;
        Button pressed = null!;
        host.BuildScene(_ =>
        {
            var canvas = UiFactory.Canvas().Transform;
            UiFactory.Image(canvas, "Backdrop", Sprites.Rect, new Vector2(0.5f), Vector2.Zero, new Vector2(1280f, 720f), new Rgba(0f, 0f, 0f));

            // Half-filled red bar in the top-left quarter of the reference screen.
            fill = UiFactory.Image(canvas, "Fill", Sprites.Rect, Vector2.Zero, new Vector2(40f, 40f), new Vector2(400f, 100f), new Rgba(1f, 0f, 0f));
            // Half of 400 units is 200, or 100 pixels, so red runs from x = 20 to 120. The sample
            // at x = 60 must be red and the one at x = 180 must show the backdrop.
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0.5f;

            // A green square under a blue one: the later sibling is drawn on top.
            UiFactory.Image(canvas, "Under", Sprites.Rect, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(200f, 200f), new Rgba(0f, 1f, 0f));
            // Over covers the 50 pixels nearest the corner and Under reaches 100, so a sample 25
            // pixels in is blue and one 75 in is green.
            UiFactory.Image(canvas, "Over", Sprites.Rect, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(100f, 100f), new Rgba(0f, 0f, 1f));

            pressed = UiFactory.Button(canvas, "Pressed", "", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(300f, 200f));
            var hidden = UiFactory.Image(canvas, "Hidden", Sprites.Rect, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(200f, 200f), new Rgba(1f, 1f, 1f));
            // Its white square would cover the bottom-centre sample, which must stay black.
            hidden.SceneObject.SetActive(false);
        });

        var pixels = UiWindow.Render(host.Engine, Width, Height, () =>
        {
            host.Ui.PointerDown(pressed.GetComponent<UiRect>()!.ScreenRect.Center);
            host.Step();
        });

        // The canvas is scaled by 0.5 in a 640x360 window.
        Assert.Equal(new Color(255, 0, 0, 255), At(pixels, 20 + 40, 20 + 25));
        Assert.Equal(new Color(0, 0, 0, 255), At(pixels, 20 + 160, 20 + 25));
        Assert.Equal(new Color(0, 0, 255, 255), At(pixels, Width - 20 - 25, 20 + 25));
        Assert.Equal(new Color(0, 255, 0, 255), At(pixels, Width - 20 - 75, 20 + 75));
        Assert.Equal(new Color(0, 0, 0, 255), At(pixels, Width / 2, Height - 20 - 50));

        // The pressed button face is the accent colour darkened by the pressed tint.
        var face = At(pixels, 20 + 75, Height - 20 - 50);
        var accent = UiPalette.Accent.ToBytes();
        Assert.InRange(face.B, accent.B * 0.7, accent.B * 0.95);
        Assert.True(face.B > face.R + 80, $"the face should stay blue, got {face}");
    }

    /// <summary>
    /// Pixels lie row by row from the top: (60, 45) is index 45 * 640 + 60 = 28860. An x outside 0
    /// to 639 would silently read another row.
    /// </summary>
    private static Color At(Color[] pixels, int x, int y) => pixels[(y * Width) + x];
}
