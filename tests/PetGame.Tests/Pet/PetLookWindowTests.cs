/*
 * Renders pets in a real window and samples the finished picture to check their colours. A test
 * builds its scene on a headless host, places pets and one camera, steps the host, and passes it
 * to Render, which draws, saves a PNG and returns the pixels. The sampling helpers then turn a
 * bone's world position into a pixel through the same camera. They assume the default picture
 * size, so a picture rendered at another size can't be sampled with them.
 */
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Pet;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Tests.Testing;
using Raylib_cs;
using Camera = PetGame.Platform.Rendering.Camera;
using Material = PetGame.Platform.Rendering.Material;

namespace PetGame.Tests.Pet;

/// <summary>
/// Looks at the pet the way a player does, from a follow camera a little above and in front:
/// the frames are written to the temp folder ("petgame-look") for a person to open, and the
/// checks below catch a pet that vanished, lost its colours or its eyes.
/// </summary>
public sealed class PetLookWindowTests
{
    private const int Width = 960;
    private const int Height = 540;

    private static string ShotFolder => Path.Combine(Path.GetTempPath(), "petgame-look");

    [WindowFact]
    public void Pet_SeenFromTheFollowCamera_ShowsItsCoatAndItsEyes()
    {
        using var host = HeadlessHost.Create();
        host.BuildScene(_ => { });
        Ground();
        var pet = PetModelBuilder.Build(0, Vector3.Zero);
        // The pet faces +Z when built and the camera stands on the -Z side, so about half a turn
        // brings its face into view; the extra 20 degrees show it at an angle.
        pet.Transform.Euler = new Vector3(0, 200f, 0);
        var eye = Eye(new Vector3(0.55f, 0.75f, -1.55f), new Vector3(0, 0.42f, 0));
        host.Step(20);

        var pixels = Render(host, Path.Combine(ShotFolder, "pet-0.png"));

        var view = eye.View;
        var coat = PetVariants.ForIndex(0).Coat;
        // The point is lifted 0.1 above the head's pivot and projected with the same width and
        // height as the picture, otherwise it would land on the wrong pixel.
        var headCentre = view.WorldToScreen(pet.Transform.FindDeep(PetBones.Head)!.Position + new Vector3(0, 0.1f, 0), Width, Height);
        var headPixel = At(pixels, headCentre);
        // Compares channels instead of matching an exact colour, because light and shadow change
        // the shade that reaches the screen.
        Assert.True(headPixel.R > headPixel.B + 40, $"the ginger head should read orange, got {headPixel}");

        var pupil = pet.Transform.FindDeep(PetBones.EyeL)!.TransformPoint(new Vector3(0, 0, 0.04f));
        // Searches a small area because the projected point may miss the pupil by a few pixels.
        var darkest = Darkest(pixels, view.WorldToScreen(pupil, Width, Height), 6);
        Assert.True(Luma(darkest) < 80, $"the eye should show a dark pupil, darkest nearby {darkest}");
        Assert.True(coat.R > 0.5f);
    }

    [WindowFact]
    public void AllPets_InALineUp_EachReadsAsItsOwnCoat()
    {
        using var host = HeadlessHost.Create();
        host.BuildScene(_ => { });
        Ground();
        var pets = new List<SceneObject>();
        for (var i = 0; i < PetVariants.Count; i++)
        {
            // Two rows of 11, centred on x = 0: index 0 stands at -3.75 and index 10 at 3.75, then
            // index 11 starts the back row at -3.75. An index of 22 would land on the same spot as
            // 11, so a larger catalogue needs another row.
            var x = ((i % 11) - 5f) * 0.75f;
            var z = i < 11 ? 0f : 1.2f;
            var pet = PetModelBuilder.Build(i, new Vector3(x, 0, z));
            pet.Transform.Euler = new Vector3(0, 180f, 0);
            pets.Add(pet);
        }

        var eye = Eye(new Vector3(0, 2.6f, -6.2f), new Vector3(0, 0.2f, 0.6f));
        host.Step(20);

        var pixels = Render(host, Path.Combine(ShotFolder, "line-up.png"));

        var view = eye.View;
        var seen = new HashSet<(int, int, int)>();
        foreach (var pet in pets)
        {
            var p = At(pixels, view.WorldToScreen(pet.Transform.FindDeep(PetBones.Body)!.Position + new Vector3(0, 0.12f, 0), Width, Height));
            // Dividing by 24 groups near shades, so slight differences in light rarely count as a
            // new coat: red 200 and 210 both fall in step 8, while 216 starts step 9.
            seen.Add((p.R / 24, p.G / 24, p.B / 24));
        }

        Assert.True(seen.Count >= 12, $"the pets' backs should show many different coats, saw {seen.Count}");
    }

    /// <summary>The catalogue sheet of the docs: one row per body type, every pet side-on, so the outlines can be compared.</summary>
    [WindowFact]
    public void CatalogueSheet_OneRowPerBodyType_IsWrittenForTheDocs()
    {
        using var host = HeadlessHost.Create();
        host.BuildScene(_ => { });
        Ground();
        var pets = new List<SceneObject>();
        for (var row = 0; row < PetBodies.All.Count; row++)
        {
            var members = Enumerable.Range(0, PetVariants.Count).Where(i => PetVariants.ForIndex(i).Body == PetBodies.All[row]).ToList();
            for (var column = 0; column < members.Count; column++)
            {
                // Columns run towards negative x, at 1.25, 0, -1.25 and so on, and each body type
                // stands 1.1 further back than the one before.
                var pet = PetModelBuilder.Build(members[column], new Vector3((1f - column) * 1.25f, 0, row * 1.1f));
                pet.Transform.Euler = new Vector3(0, 245f, 0);
                pets.Add(pet);
            }
        }

        Eye(new Vector3(-0.5f, 5.2f, -3.6f), new Vector3(-0.5f, 0f, 3.1f));
        host.Step(20);

        Render(host, Path.Combine(ShotFolder, "catalogue.png"), 1200, 1000);

        // Holds only if each pet's body is listed in PetBodies.All, and listed once: a body left
        // out would drop its pets from the sheet.
        Assert.Equal(PetVariants.Count, pets.Count);
        Assert.True(File.Exists(Path.Combine(ShotFolder, "catalogue.png")));
    }

    private static void Ground()
    {
        var ground = new SceneObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Plane(30f, 30f);
        renderer.Material = new Material(Rgba.FromHex("#9BC88B"), name: "grass");
        renderer.CastShadows = false;
        var floor = ground.AddComponent<PetGame.Platform.Physics.BoxCollider>();
        floor.Size = new Vector3(30f, 1f, 30f);
        // The box is 1 high and centred at -0.5, so its top lies at 0, level with the visible
        // plane.
        floor.Center = new Vector3(0, -0.5f, 0);
    }

    private static Camera Eye(Vector3 position, Vector3 target)
    {
        var o = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        o.Transform.LookAt(target);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        return camera;
    }

    private static Color[] Render(HeadlessHost host, string path, int width = Width, int height = Height)
    {
        // Using declarations are disposed in reverse order, so the renderer goes before the window
        // whose graphics context it draws with.
        using var window = TestWindow.Open(width, height, "pet look");
        using var renderer = new SceneRenderer(ShadowQuality.High);
        var frame = new RenderFrame();
        // The host is not stepped between passes, so all three draw the same moment.
        for (var i = 0; i < 3; i++)
        {
            host.Engine.Rendering.Collect(frame);
            Raylib.BeginDrawing();
            renderer.Draw(frame, width, height);
            Raylib.EndDrawing();
        }

        ScreenCapture.Save(path);
        return ScreenPixels.Read(width, height);
    }

    private static Color At(Color[] pixels, Vector3 screen)
    {
        // A point outside the picture reads the nearest edge pixel instead of throwing. The
        // fraction is cut off: (100.7, 20.2) becomes index 20 x 960 + 100 = 19300.
        var x = Math.Clamp((int)screen.X, 0, Width - 1);
        var y = Math.Clamp((int)screen.Y, 0, Height - 1);
        return pixels[(y * Width) + x];
    }

    private static Color Darkest(Color[] pixels, Vector3 screen, int radius)
    {
        var best = At(pixels, screen);
        // Covers a square of 2 x radius + 1 pixels a side, so radius 6 checks 13 x 13 = 169
        // pixels.
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var c = At(pixels, screen + new Vector3(dx, dy, 0));
                if (Luma(c) < Luma(best))
                {
                    best = c;
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Weighted brightness from 0 to 255 in whole numbers, with green counting most. Pure red gives
    /// 76 and pure green 153, so the eye test's limit of 80 needs a really dark pixel or a strongly
    /// red one.
    /// </summary>
    private static int Luma(Color c) => ((c.R * 3) + (c.G * 6) + c.B) / 10;
}
