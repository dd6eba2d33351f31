/*
 * Draws real frames in a window and reads the pixels back to check shading, shadows, lamps, sky
 * and the streaming of small meshes. A test fills and finishes a RenderFrame, opens the window,
 * creates the renderer, draws several times and samples the picture where known world points
 * project. The window must be open before the renderer exists and must outlive it, which the order
 * of the using declarations ensures. Checks compare brightness with margins instead of exact
 * colours, apart from one that demands equal sunlit ground at different shadow qualities.
 */
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Rendering;
using PetGame.Tests.Testing;
using Raylib_cs;
using Material = PetGame.Platform.Rendering.Material;

namespace PetGame.Tests.Rendering;

public class SceneRendererWindowTests
{
    /// <summary>
    /// Window, projection and pixel indexing all use this size. Pixels are stored row by row from
    /// the top, so (x, y) is at y * Width + x.
    /// </summary>
    private const int Width = 640;
    private const int Height = 360;

    // The sun travels towards -X, -Y, -Z, so the +X, top and +Z faces are lit and shadows fall
    // towards -X, -Z. From this eye the box shows its top, its lit +X side and its shaded -Z side.
    private static readonly CameraView Eye = CameraView.LookingAt(new Vector3(3f, 3f, -7f), new Vector3(0.5f, 0.7f, 0f));

    [WindowFact]
    public void Draw_LitBoxAndSphereOnPlane_ShowsShadingShadowAndSky()
    {
        var frame = new RenderFrame { Camera = Eye };
        // The ground only receives shadows here; it is added as a non-caster.
        frame.Add(MeshFactory.Plane(40f, 40f), new Material(Rgba.FromHex("#9BC88B")), Matrix4x4.Identity, castsShadows: false);
        frame.Add(MeshFactory.Box(1f, 2f, 1f), new Material(Rgba.FromHex("#F4EDE4")), Matrix4x4.CreateTranslation(0f, 1f, 0f));
        frame.Add(MeshFactory.Sphere(0.6f, 16, 10), new Material(Rgba.FromHex("#F2994A")), Matrix4x4.CreateTranslation(2.2f, 0.6f, 0f));
        frame.Finish();

        var pixels = RenderAndRead(frame);

        // The three samples are the centres of the box's top, +X and -Z faces: the box is 2 m
        // tall, stands on the ground and is 1 m wide.
        var top = Brightness(pixels, Eye.WorldToScreen(new Vector3(0f, 2f, 0f), Width, Height));
        var litSide = Brightness(pixels, Eye.WorldToScreen(new Vector3(0.5f, 1f, 0f), Width, Height));
        var shadedSide = Brightness(pixels, Eye.WorldToScreen(new Vector3(0f, 1f, -0.5f), Width, Height));
        Assert.True(top > litSide + 8 && litSide > shadedSide + 8, $"box faces should step down in brightness: top {top}, lit side {litSide}, shaded side {shadedSide}");

        // Goes 0.55 from the centre towards the sun, just inside the 0.6 radius, so the sample
        // lands on the lit part and not on the outline.
        var sphereLit = Brightness(pixels, Eye.WorldToScreen(new Vector3(2.2f, 0.6f, 0f) + (Vector3.Normalize(new Vector3(0.45f, 1f, 0.35f)) * 0.55f), Width, Height));
        // This point is about 0.6 from the sphere's centre, low on the -Z side, which the eye sees
        // and the sun does not reach.
        var sphereDark = Brightness(pixels, Eye.WorldToScreen(new Vector3(2.2f, 0.35f, -0.55f), Width, Height));
        Assert.True(sphereLit > sphereDark + 15, $"the sphere should be lit on its sun side: {sphereLit} against {sphereDark}");

        // From here a ray along (0.45, 1, 0.35) towards the sun passes through (0, 1.5, 0), inside
        // the box, so this ground is shaded. It also lies just outside the box's foot, so the box
        // does not stand on it.
        var groundInShadow = Brightness(pixels, Eye.WorldToScreen(new Vector3(-0.675f, 0f, -0.525f), Width, Height));
        var groundInSun = Brightness(pixels, Eye.WorldToScreen(new Vector3(1f, 0f, -3f), Width, Height));
        Assert.True(groundInSun > groundInShadow + 15, $"the box should cast a shadow: sunlit ground {groundInSun}, shadowed ground {groundInShadow}");
        Assert.True(groundInShadow > 20, "shadows keep some ambient light instead of going black");

        var horizon = SkyBackground.HorizonRow(Eye, Width, Height);
        // Keeps the horizon well inside the picture, so that the row read 6 pixels above it is a
        // valid index.
        Assert.InRange(horizon, 20f, Height - 20f);
        // Index Width / 2 is the middle of the top row.
        var skyTop = pixels[Width / 2];
        var skyLow = pixels[((int)horizon - 6) * Width + (Width / 2)];
        Assert.True(skyTop.B > skyTop.R + 60, $"the top of the sky should be blue, got {skyTop}");
        Assert.True(Luma(skyLow) > Luma(skyTop) + 20, $"the sky should pale towards the horizon: {skyTop} at the top, {skyLow} near the horizon");

        Assert.True(pixels.Select(Luma).Distinct().Count() > 40, "the frame should not be flat or blank");
    }

    [WindowFact]
    public void Draw_StaticSceneryAndAMovingBox_BothCastShadowsAndOnlyTheMovingMapIsRedrawn()
    {
        // One set of meshes and materials, as a scene keeps them: the static map is kept while they stay.
        var ground = MeshFactory.Plane(40f, 40f);
        var pillar = MeshFactory.Box(1f, 2f, 1f);
        var crate = MeshFactory.Box(0.6f, 1.2f, 0.6f);
        var grass = new Material(Rgba.FromHex("#9BC88B"));
        var stone = new Material(Rgba.FromHex("#F4EDE4"));
        var paint = new Material(Rgba.FromHex("#F2994A"));
        // Each call makes a new frame around the same meshes and materials, so only the crate's
        // position differs between frames.
        RenderFrame Frame(float movingX)
        {
            var frame = new RenderFrame { Camera = Eye };
            frame.Add(ground, grass, Matrix4x4.Identity, castsShadows: false, isStatic: true);
            frame.Add(pillar, stone, Matrix4x4.CreateTranslation(0f, 1f, 0f), isStatic: true);
            frame.Add(crate, paint, Matrix4x4.CreateTranslation(movingX, 0.6f, -2f));
            frame.Finish();
            return frame;
        }

        // Ground just beside each box's foot on the side away from the sun, where its shadow falls.
        var staticShadow = new Vector3(-0.675f, 0f, -0.525f);
        // The shadow of the point 1 m up the crate's axis, shifted by the sun's slope of 0.45 and
        // 0.35. The crate is 1.2 m tall, so that point is inside it.
        Vector3 MovingShadow(float x) => new(x - 0.45f, 0f, -2.35f);
        using var window = TestWindow.Open(Width, Height, "renderer test");
        // Declared after the window, so it is disposed first, while the window's graphics context
        // still exists.
        using var renderer = new SceneRenderer(ShadowQuality.Low);
        // Sunlit ground serves as the reference for the checks below, since absolute brightness
        // depends on the lighting.
        var sunlit = Brightness(Draw(renderer, Frame(2f), 3), Eye.WorldToScreen(new Vector3(1f, 0f, -3.5f), Width, Height));
        var before = Draw(renderer, Frame(2f), 1);
        var after = Draw(renderer, Frame(3.5f), 2);

        Assert.True(sunlit > Brightness(before, Eye.WorldToScreen(staticShadow, Width, Height)) + 15, "the static box should cast a shadow");
        Assert.True(sunlit > Brightness(before, Eye.WorldToScreen(MovingShadow(2f), Width, Height)) + 15, "the moving box should cast a shadow");
        Assert.True(sunlit > Brightness(after, Eye.WorldToScreen(MovingShadow(3.5f), Width, Height)) + 15, "the moving box's shadow should follow it");
        // The crate has moved 1.5 m away, so its old spot must be back to nearly the reference
        // brightness; a shadow map left over from before would keep it dark.
        Assert.True(Brightness(after, Eye.WorldToScreen(MovingShadow(2f), Width, Height)) > sunlit - 8, "the moving box's old shadow should be gone");
        Assert.True(sunlit > Brightness(after, Eye.WorldToScreen(staticShadow, Width, Height)) + 15, "the static shadow should stay");
        // Six frames were drawn, 3 + 1 + 2, yet the static map was made once.
        Assert.Equal(1, renderer.StaticShadowPasses);
        // One pass for the crate at 2 and one for it at 3.5; frames in which it stood still add
        // none.
        Assert.Equal(2, renderer.ShadowPasses);
    }

    [WindowFact]
    public void Draw_ShadowQualityChangedBetweenFrames_ShadowsGoAndComeBackAndSunlitGroundKeepsItsLook()
    {
        var frame = new RenderFrame { Camera = Eye };
        frame.Add(MeshFactory.Plane(40f, 40f), new Material(Rgba.FromHex("#9BC88B")), Matrix4x4.Identity, castsShadows: false, isStatic: true);
        frame.Add(MeshFactory.Box(1f, 2f, 1f), new Material(Rgba.FromHex("#F4EDE4")), Matrix4x4.CreateTranslation(0f, 1f, 0f), isStatic: true);
        frame.Finish();
        var shadowed = Eye.WorldToScreen(new Vector3(-0.675f, 0f, -0.525f), Width, Height);
        var sunlit = Eye.WorldToScreen(new Vector3(1f, 0f, -3f), Width, Height);
        using var window = TestWindow.Open(Width, Height, "renderer test");
        using var renderer = new SceneRenderer(ShadowQuality.Low);
        var looks = new Dictionary<ShadowQuality, (int Shadowed, int Sunlit)>();
        // Low comes twice, and the second result overwrites the first in the dictionary. The
        // values compared below are therefore those of Low after shadows had been off and then
        // high, on the same renderer.
        foreach (var quality in new[] { ShadowQuality.Low, ShadowQuality.Off, ShadowQuality.High, ShadowQuality.Low })
        {
            renderer.Quality = quality;
            var pixels = Draw(renderer, frame, 2);
            looks[quality] = (Brightness(pixels, shadowed), Brightness(pixels, sunlit));
        }

        Assert.True(looks[ShadowQuality.Off].Shadowed > looks[ShadowQuality.Low].Shadowed + 15, "with shadows off the ground beside the box should be lit");
        Assert.True(looks[ShadowQuality.High].Shadowed < looks[ShadowQuality.Off].Shadowed - 15, "high quality should bring the shadow back");
        // Equality is exact here: the shadow setting may change shaded ground but not the look of
        // ground in full sun.
        Assert.True(looks[ShadowQuality.Low].Sunlit == looks[ShadowQuality.Off].Sunlit && looks[ShadowQuality.High].Sunlit == looks[ShadowQuality.Off].Sunlit,
            $"sunlit ground should look the same at every quality: {string.Join(", ", looks)}");
    }

    [WindowFact]
    public void Draw_LampsAndAMovingShadowOnSeparateTiles_EachTileGetsTheLightAndShadowThatReachIt()
    {
        // Two floor tiles 12 m apart, each under a lamp of its own colour whose range stops short of
        // the other tile, and a ball floating over the right tile whose shadow falls on a third,
        // separate tile beside it: each is a draw of its own, lit only by what reaches it.
        var eye = CameraView.LookingAt(new Vector3(0f, 14f, -9f), new Vector3(0f, 0f, 0f));
        var tile = MeshFactory.Plane(4f, 4f);
        var floor = new Material(Rgba.FromHex("#707070"));
        var frame = new RenderFrame { Camera = eye };
        frame.Add(tile, floor, Matrix4x4.CreateTranslation(-6f, 0f, 0f), castsShadows: false, isStatic: true);
        // Its own material keeps this tile out of the left tile's batch, since equal mesh and
        // material would share one. Each tile is then lit as a separate draw.
        frame.Add(tile, new Material(Rgba.FromHex("#707070"), name: "right floor"), Matrix4x4.CreateTranslation(6f, 0f, 0f), castsShadows: false, isStatic: true);
        frame.AddPointLight(new PointLightSource(new Vector3(-6f, 1f, 0f), Rgba.FromHex("#FF2020"), 2f, 4f));
        // Lamps hang 1 m above their tiles, and the nearest edge of the other tile is 10 m away
        // along X, well past the range of 4.
        frame.AddPointLight(new PointLightSource(new Vector3(6f, 1f, 0f), Rgba.FromHex("#20FF20"), 2f, 4f));
        var sun = Vector3.Normalize(SunLight.Default.Direction);
        var ball = new Vector3(0f, 3f, 6f);
        // Follows the sunlight from the ball down to y = 0. The sun's Y is negative, so the factor
        // is positive; a direction like (-0.45, -1, -0.35) takes the ball at (0, 3, 6) to (-1.35,
        // 0, 4.95). A level sun would divide by zero.
        var shadowSpot = ball + (sun * (-ball.Y / sun.Y));
        frame.Add(tile, new Material(Rgba.FromHex("#707070"), name: "shadowed floor"), Matrix4x4.CreateTranslation(shadowSpot), castsShadows: false, isStatic: true);
        frame.Add(MeshFactory.Sphere(0.8f, 16, 10), new Material(Rgba.FromHex("#F2994A")), Matrix4x4.CreateTranslation(ball));
        frame.Finish();
        using var window = TestWindow.Open(Width, Height, "renderer test");
        using var renderer = new SceneRenderer(ShadowQuality.Low);

        var pixels = Draw(renderer, frame, 3);

        // Reads a single pixel without clamping, so the world point must project inside the
        // window.
        Color At(Vector3 world)
        {
            var screen = eye.WorldToScreen(world, Width, Height);
            return pixels[((int)screen.Y * Width) + (int)screen.X];
        }

        var left = At(new Vector3(-6f, 0f, 0f));
        var right = At(new Vector3(6f, 0f, 0f));
        Assert.True(left.R > left.G + 30, $"the left tile should be reddened by its lamp, got {left}");
        Assert.True(right.G > right.R + 30, $"the right tile should be greened by its lamp, got {right}");
        var shadowed = Luma(At(shadowSpot));
        // The tile reaches 2 m from its centre, so an offset of 1.6 on both axes stays on it, yet
        // lies about 2.3 m out, clear of the shadow of a ball of radius 0.8.
        var sunlit = Luma(At(shadowSpot + new Vector3(1.6f, 0f, 1.6f)));
        Assert.True(sunlit > shadowed + 15, $"the ball should shadow the tile its shadow falls on: {shadowed} against {sunlit} beside it");
    }

    [WindowFact]
    public void Draw_ManySmallMovingMeshes_LookTheSameStreamedAsEachInItsOwnCall()
    {
        // A crowd of small moving things as a busy park has them: toys of many sizes (a mesh each,
        // as every person's limbs are) and paints, turned, squashed and stretched, a painted mesh,
        // a glowing one, two lamps, all casting shadows on a static lawn; more vertices than one
        // stream holds.
        var eye = CameraView.LookingAt(new Vector3(0f, 9f, -12f), new Vector3(0f, 0f, 1f));
        var frame = new RenderFrame { Camera = eye };
        frame.Add(MeshFactory.Plane(40f, 40f), new Material(Rgba.FromHex("#9BC88B")), Matrix4x4.Identity, castsShadows: false, isStatic: true);
        var balls = Enumerable.Range(0, 8).Select(k => MeshFactory.Sphere(0.2f + (k * 0.01f), 16, 10)).ToArray();
        var blocks = Enumerable.Range(0, 10).Select(k => MeshFactory.Box(0.3f + (k * 0.01f), 0.4f, 0.4f)).ToArray();
        var block = blocks[0];
        // This mesh carries vertex colours, so the comparison also covers colours that come from
        // the mesh and not from the material.
        var painted = MeshFactory.Combine(
            [new MeshPart(block, Matrix4x4.Identity, Rgba.FromHex("#3070E0")), new MeshPart(block, Matrix4x4.CreateTranslation(0f, 0.4f, 0f), Rgba.FromHex("#E0D030"))], "painted");
        var paints = new[] { "#F2994A", "#EB5757", "#6FCF97", "#56CCF2", "#BB6BD9", "#F4EDE4" }.Select(hex => new Material(Rgba.FromHex(hex), name: hex)).ToArray();
        var glowing = new Material(Rgba.FromHex("#FFD24A"), Rgba.FromHex("#806010"), "glowing");
        var vertices = 0;
        for (var i = 0; i < 400; i++)
        {
            // Lays out 20 columns and 20 rows 0.9 m apart; i / 20 is an integer division that
            // gives the row. X runs from -8.5 to 8.6 and Z from -6 to 11.1.
            var (x, z) = ((i % 20 * 0.9f) - 8.5f, (i / 20 * 0.9f) - 6f);
            // Scale comes first, then the turn, then the move. Uneven scales make wrongly
            // transformed normals show up as different shading.
            var world = Matrix4x4.CreateScale(1f + (i % 3 * 0.4f), 1f - (i % 4 * 0.15f), 1f) * Matrix4x4.CreateFromYawPitchRoll(i * 0.37f, i * 0.11f, 0f) * Matrix4x4.CreateTranslation(x, 0.45f, z);
            // Each seventh thing is the painted mesh; of the rest, even ones are balls and odd
            // ones blocks. With the glowing material on each eleventh, number 77 is both painted
            // and glowing.
            var mesh = i % 7 == 0 ? painted : i % 2 == 0 ? balls[i % balls.Length] : blocks[i % blocks.Length];
            frame.Add(mesh, i % 11 == 0 ? glowing : paints[i % paints.Length], world);
            vertices += mesh.VertexCount;
        }

        frame.AddPointLight(new PointLightSource(new Vector3(-5f, 1.5f, 0f), Rgba.FromHex("#FF4040"), 2f, 5f));
        frame.AddPointLight(new PointLightSource(new Vector3(5f, 1.5f, 4f), Rgba.FromHex("#40A0FF"), 2f, 5f));
        frame.Finish();
        // Guards the test itself: if the crowd fitted into one stream, carrying on into the next
        // would go unchecked.
        Assert.True(vertices > MeshStream.VertexCapacity, "the crowd should overflow one stream");
        using var window = TestWindow.Open(Width, Height, "renderer test");

        foreach (var quality in new[] { ShadowQuality.Low, ShadowQuality.High })
        {
            // The same frame is drawn twice by fresh renderers in one window, first with streaming
            // off as the reference picture.
            var (oneByOne, separateCalls) = DrawWith(new SceneRenderer(quality, streamSmallMeshes: false), frame);
            var (streamed, streamedCalls) = DrawWith(new SceneRenderer(quality), frame);

            // Streaming must use less than a quarter of the calls, which also proves that the two
            // renderers took different paths.
            Assert.True(streamedCalls * 4 < separateCalls, $"{quality}: streams should take far fewer calls: {streamedCalls} against {separateCalls}");
            // Small rounding differences are allowed: a pixel counts only when its luma is off by
            // more than 6, or red or blue by more than 8. Green has no limit of its own but makes
            // up more than half of luma.
            var differing = oneByOne.Zip(streamed).Count(p => Math.Abs(Luma(p.First) - Luma(p.Second)) > 6 || Math.Abs(p.First.R - p.Second.R) > 8 || Math.Abs(p.First.B - p.Second.B) > 8);
            // At 640 by 360 there are 230400 pixels, so fewer than 460 may differ.
            Assert.True(differing < oneByOne.Length / 500, $"{quality}: {differing} of {oneByOne.Length} pixels differ between streamed and separate draws");
            // Two blank pictures would match perfectly, so the reference must show real variety.
            Assert.True(oneByOne.Select(Luma).Distinct().Count() > 60, "the crowd should be drawn, not a blank frame");
        }
    }

    /// <summary>
    /// Takes over the renderer and disposes it on return, so callers must not use it afterwards.
    /// The call count is that of the last of the three draws, not their sum.
    /// </summary>
    private static (Color[] Pixels, int DrawCalls) DrawWith(SceneRenderer renderer, RenderFrame frame)
    {
        using (renderer)
        {
            var calls = 0;
            for (var i = 0; i < 3; i++)
            {
                Raylib.BeginDrawing();
                calls = renderer.Draw(frame, Width, Height).DrawCalls;
                Raylib.EndDrawing();
            }

            // The pixels are read before the using block ends, while the renderer and the window
            // are both still alive.
            return (ScreenPixels.Read(Width, Height), calls);
        }
    }

    /// <summary>
    /// Leaves the renderer open, so a test can draw again with its cached shadow maps or read its
    /// pass counters. The picture returned is read after the last draw.
    /// </summary>
    private static Color[] Draw(SceneRenderer renderer, RenderFrame frame, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(frame, Width, Height);
            Raylib.EndDrawing();
        }

        return ScreenPixels.Read(Width, Height);
    }

    /// <summary>
    /// Suits tests that need one picture only: it opens and closes its own window and renderer, so
    /// nothing is kept between calls.
    /// </summary>
    private static Color[] RenderAndRead(RenderFrame frame)
    {
        using var window = TestWindow.Open(Width, Height, "renderer test");
        using var renderer = new SceneRenderer(ShadowQuality.High);
        for (var i = 0; i < 3; i++)
        {
            Raylib.BeginDrawing();
            renderer.Draw(frame, Width, Height);
            Raylib.EndDrawing();
        }

        return ScreenPixels.Read(Width, Height);
    }

    /// <summary>Mean luma of a 5x5 patch around a screen point.</summary>
    private static int Brightness(Color[] pixels, Vector3 screen)
    {
        // The casts drop the fraction, so the patch is centred on the pixel that contains the
        // point.
        var (cx, cy) = ((int)screen.X, (int)screen.Y);
        var sum = 0;
        for (var y = cy - 2; y <= cy + 2; y++)
        {
            for (var x = cx - 2; x <= cx + 2; x++)
            {
                // Clamping repeats border pixels for positions past an edge, so there are 25
                // samples each time. With cy = 0, rows -2 and -1 both read row 0.
                sum += Luma(pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)]);
            }
        }

        return sum / 25;
    }

    /// <summary>
    /// The weights add up to 1000, so grey keeps its value (112 stays 112) and the result stays
    /// within 0 to 255. Pure red gives 76.
    /// </summary>
    private static int Luma(Color c) => ((c.R * 299) + (c.G * 587) + (c.B * 114)) / 1000;
}
