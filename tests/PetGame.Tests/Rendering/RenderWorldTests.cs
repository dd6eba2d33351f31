/*
 * Checks how a scene of cameras, mesh renderers, lights and settings becomes a render frame. Each
 * test builds a scene through the headless host, then asks the engine's rendering service to
 * collect into the frame, or to report its environment, and inspects the outcome. Moving renderers
 * are drawn through their transforms, while static ones are baked into world-space meshes cut into
 * cells, so much of the code checks that the baked geometry is complete, ordered and rebuilt when
 * needed. Prop and AddCamera create the scene objects and rely on the host being alive.
 */
using System.Numerics;
using PetGame.Platform.Hosting;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);
    private static readonly Material Wood = new(Rgba.FromHex("#B07A4A"), name: "wood");
    private static readonly Material Glass = new(Rgba.FromHex("#FFFFFF60"), name: "glass");

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no scene or frame carries over
    /// from one test to the next. Dispose then shuts the host down.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly RenderFrame frame = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The renderer is returned so that a caller can change its mesh or shadow flag before the
    /// first Collect.
    /// </summary>
    private static MeshRenderer Prop(string name, Vector3 position, Material material, bool isStatic = false, Transform? parent = null)
    {
        var prop = new SceneObject(name, parent);
        prop.Transform.Position = position;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    private static Camera AddCamera(string name, Vector3 position, Vector3 target, string tag = "Untagged")
    {
        var eye = new SceneObject(name) { Tag = tag };
        eye.Transform.Position = position;
        // Position is set first because the direction to the target depends on where the eye
        // stands.
        eye.Transform.LookAt(target);
        return eye.AddComponent<Camera>();
    }

    [Fact]
    public void MainCamera_PrefersTheTaggedOneAndFallsBackToAnyActiveCamera()
    {
        Camera plain = null!;
        Camera tagged = null!;
        host.BuildScene(_ =>
        {
            plain = AddCamera("Plain", Vector3.Zero, Vector3.UnitZ);
            tagged = AddCamera("Main", Vector3.One, Vector3.Zero, Camera.MainCameraTag);
        });

        // The tagged camera was added second, so being first in the scene is not what makes it
        // win.
        Assert.Same(tagged, Camera.Main);
        tagged.SceneObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
        // Covers both ways to drop out: the tagged camera's object was deactivated, while this one
        // only has its component disabled. With neither left, the result is null.
        plain.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void WorldToScreenPoint_UsesTheCameraPoseAndTheScreenSize()
    {
        Camera camera = null!;
        host.BuildScene(_ => camera = AddCamera("Eye", new Vector3(0f, 2f, -10f), new Vector3(0f, 2f, 0f)));
        host.Engine.Rendering.ScreenSize = new Vector2(800f, 600f);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        var above = camera.WorldToScreenPoint(new Vector3(0f, 3f, 0f));

        // The point is 10 m straight ahead, so it lands at half of 800 by 600 with depth 10.
        Assert.Equal(new Vector3(400f, 300f, 10f), Round(centre));
        Assert.True(above.Y < centre.Y, "higher in the world is higher on screen (smaller y)");
        Assert.Equal(new Vector2(800f, 600f), Camera.ScreenSize);
        // A size passed in takes the place of the engine's screen size for this call, which moves
        // the centre to (640, 360).
        Assert.Equal(new Vector3(640f, 360f, 10f), Round(camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f), new Vector2(1280f, 720f))));
    }

    [Fact]
    public void Collect_DrawsActiveRenderersOnly_AndFollowsTheirTransforms()
    {
        MeshRenderer moving = null!;
        MeshRenderer hiddenChild = null!;
        host.BuildScene(_ =>
        {
            AddCamera("Eye", new Vector3(0f, 5f, -10f), Vector3.Zero);
            moving = Prop("Ball", Vector3.Zero, Wood);
            var hiddenParent = new SceneObject("Box");
            hiddenChild = Prop("Lid", Vector3.One, Wood, parent: hiddenParent.Transform);
            // Only the parent is switched off; the lid's own flag is untouched, so it must be
            // hidden through its ancestor.
            hiddenParent.SetActive(false);
            Prop("Window", new Vector3(0f, 1f, 3f), Glass);
        });

        // Moved after the scene was built, so Collect has to read the current transform and not
        // one remembered from creation.
        moving.Transform.Position = new Vector3(4f, 0f, 0f);
        Assert.True(host.Engine.Rendering.Collect(frame));

        var batch = Assert.Single(frame.OpaqueBatches);
        Assert.Equal(new Vector3(4f, 0f, 0f), batch.Transforms[0].Translation);
        Assert.Single(frame.Transparent);

        hiddenChild.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
        host.Engine.Rendering.Collect(frame);
        // The ball and the lid make 2. The same frame is collected into again, so 3 would mean the
        // earlier ball was left in it.
        Assert.Equal(2, frame.OpaqueBatches[0].Count);
    }

    [Fact]
    public void Collect_StaticRenderersSharingAMaterial_AreBakedIntoWorldSpaceCells()
    {
        host.BuildScene(_ =>
        {
            AddCamera("Eye", new Vector3(0f, 5f, -10f), Vector3.Zero);
            for (var i = 0; i < 50; i++)
            {
                Prop($"Shelf {i}", new Vector3(i * 2f, 0f, 0f), Wood, isStatic: true);
            }

            Prop("Pet", Vector3.Zero, Wood);
        });

        host.Engine.Rendering.Collect(frame);

        // A row of shelves 98 m long is cut into a few cells, each baked in world space.
        var baked = frame.OpaqueBatches.Where(b => b.IsStatic).ToArray();
        Assert.InRange(baked.Length, 5, 25);
        // The vertices already hold world positions, so any other transform would place the
        // shelves twice.
        Assert.All(baked, b => Assert.Equal(Matrix4x4.Identity, b.Transforms[0]));
        // The sum shows that cutting into cells neither loses nor repeats a shelf.
        Assert.Equal(50 * Cube.VertexCount, baked.Sum(b => b.Mesh.VertexCount));
        // The last shelf is centred at 49 * 2 = 98 and reaches half a metre further.
        Assert.Equal(98.5f, baked.Max(b => b.Mesh.Bounds.Max.X), 3);
        // The pet shares the shelves' material but is not static, so it must stay out of the bake.
        Assert.Single(frame.OpaqueBatches, b => !b.IsStatic);

        // The bake is kept while nothing static changes, and redone when a static prop goes away.
        host.Engine.Rendering.Collect(frame);
        Assert.Equal(baked.Select(b => b.Mesh), frame.OpaqueBatches.Where(b => b.IsStatic).Select(b => b.Mesh));
        host.Find("Shelf 0")!.SetActive(false);
        host.Engine.Rendering.Collect(frame);
        Assert.Equal(49 * Cube.VertexCount, frame.OpaqueBatches.Where(b => b.IsStatic).Sum(b => b.Mesh.VertexCount));
    }

    [Theory]
    [InlineData(0f, 2f, -30f, 0f, 0f, 0f)] // from the edge of the field, looking in
    [InlineData(10f, 1.5f, 10f, 30f, 0f, 30f)] // from inside, looking to a corner
    [InlineData(-20f, 25f, -20f, -20f, 0f, -19f)] // steeply down on a corner
    [InlineData(0f, 1f, 0f, 0f, 1f, -50f)] // low, looking out past the edge
    [InlineData(29f, 3f, 29f, 40f, 0f, 40f)] // at a corner, looking out of the field
    public void Collect_StaticCells_EveryTriangleInViewBelongsToACellThatStaysInView(float x, float y, float z, float tx, float ty, float tz)
    {
        // A 60 m field of crates of two paints under one lawn, as a park lays out its scenery.
        var crates = new List<Vector3>();
        host.BuildScene(_ =>
        {
            AddCamera("Eye", new Vector3(x, y, z), new Vector3(tx, ty, tz));
            var lawn = Prop("Lawn", Vector3.Zero, Wood, isStatic: true);
            lawn.Mesh = MeshFactory.Plane(60f, 60f);
            // As a receiver only, the lawn is kept apart from the crates, which cast shadows.
            lawn.CastShadows = false;
            for (var i = 0; i < 15; i++)
            {
                for (var k = 0; k < 15; k++)
                {
                    // Centres run from -28 to 28 in steps of 4, and a height of 0.5 rests the unit
                    // cubes on the ground.
                    var at = new Vector3((i * 4f) - 28f, 0.5f, (k * 4f) - 28f);
                    crates.Add(at);
                    Prop($"Crate {i} {k}", at, (i + k) % 2 == 0 ? Wood : new Material(Rgba.FromHex("#6FA8DC"), name: "blue"), isStatic: true);
                }
            }
        });

        host.Engine.Rendering.Collect(frame);

        var view = new Frustum(frame.Camera.View * frame.Camera.ProjectionFor(16f / 9f));
        bool InView(RenderBatch batch)
        {
            // Baked meshes are already in world space, so the identity places their sphere
            // correctly.
            var (center, radius) = Frustum.BoundingSphere(batch.Mesh, Matrix4x4.Identity);
            return view.Intersects(center, radius);
        }

        var kept = frame.OpaqueBatches.Where(InView).ToArray();
        // Corners are matched by rounded position, because baking may leave small float
        // differences from the sums worked out below.
        var keptCorners = kept.SelectMany(b => b.Mesh.Positions.ToArray()).Select(Round).ToHashSet();
        // The crates are neither turned nor scaled, so a corner is just the cube's vertex plus the
        // crate's position.
        foreach (var corner in crates.SelectMany(c => Cube.Positions.ToArray().Select(p => p + c)))
        {
            // Radius 0 tests the bare point. Each crate corner in view must belong to a cell whose
            // sphere is kept, or culling would make visible scenery vanish.
            if (view.Intersects(corner, 0f))
            {
                Assert.Contains(Round(corner), keptCorners);
            }
        }

        // Without this, a single huge cell that is always kept would pass the check above.
        Assert.True(kept.Length < frame.OpaqueBatches.Count, "some cells of a 60 m field should lie out of view");
    }

    [Fact]
    public void Collect_StaticReceiversLaidInLayers_AreBakedTopLayerFirstAndCastersInSceneOrder()
    {
        // A lawn, a path of stone on it and a rug on the path, added bottom up; two crates (casters) likewise.
        var stone = new Material(Rgba.FromHex("#C8C0B0"), name: "stone");
        host.BuildScene(_ =>
        {
            AddCamera("Eye", new Vector3(0f, 5f, -10f), Vector3.Zero);
            // Unit cubes centred at -0.5, -0.45 and -0.4 have their tops at 0, 0.05 and 0.1. The
            // lawn and the rug share a material with the path's layer between them, so grouping by
            // material alone would give the wrong order.
            foreach (var (name, y, material) in new[] { ("Lawn", -0.5f, Wood), ("Path", -0.45f, stone), ("Rug", -0.4f, Wood) })
            {
                Prop(name, new Vector3(0f, y, 0f), material, isStatic: true).CastShadows = false;
            }

            Prop("Low crate", new Vector3(3f, 0f, 0f), Wood, isStatic: true);
            Prop("High crate", new Vector3(3f, 2f, 0f), Wood, isStatic: true);
        });

        host.Engine.Rendering.Collect(frame);

        float[] TopsInDrawOrder(bool casters)
        {
            var positions = frame.OpaqueBatches.Where(b => b.CastsShadows == casters).SelectMany(b => b.Mesh.Positions.ToArray()).ToArray();
            // Joins the batches' vertices in draw order, cuts them into runs of one cube each and
            // takes the highest Y of each run. This works only while each prop's vertices stay
            // together in the bake.
            return Enumerable.Range(0, positions.Length / Cube.VertexCount).Select(k => positions.Skip(k * Cube.VertexCount).Take(Cube.VertexCount).Max(p => MathF.Round(p.Y, 3))).ToArray();
        }

        // Receivers come out highest first, the reverse of how they were added, while the casters
        // below keep their scene order.
        Assert.Equal([0.1f, 0.05f, 0f], TopsInDrawOrder(casters: false));
        Assert.Equal([0.5f, 2.5f], TopsInDrawOrder(casters: true));
    }

    [Fact]
    public void Environment_TakesTheSceneSettingsAndTheirSun()
    {
        Light sun = null!;
        host.BuildScene(_ =>
        {
            // A second light, added first, gives the settings' explicit choice of sun something to
            // win against.
            var other = new SceneObject("Lamp sun").AddComponent<Light>();
            other.Intensity = 0.2f;
            var sunObject = new SceneObject("Sun");
            // Looking from the origin to (0, -1, 0) aims the light straight down, hence the
            // direction Y of -1 expected below.
            sunObject.Transform.LookAt(new Vector3(0f, -1f, 0f));
            sun = sunObject.AddComponent<Light>();
            sun.Color = Rgba.FromHex("#FFE0C0");
            var settings = new SceneObject("Look").AddComponent<RenderSettings>();
            settings.FogStart = 10f;
            settings.FogEnd = 40f;
            settings.Sun = sun;
        });

        var environment = host.Engine.Rendering.Environment();

        Assert.Equal((10f, 40f), (environment.FogStart, environment.FogEnd));
        Assert.Equal(sun.Color, environment.Sun.Color);
        Assert.Equal(-1f, environment.Sun.Direction.Y, 3);
    }

    [Fact]
    public void Collect_NoCamera_ReportsNothingToDraw()
    {
        host.BuildScene(_ => Prop("Ball", Vector3.Zero, Wood));

        // The ball could be drawn, so the missing camera alone must make Collect return false and
        // leave the frame empty.
        Assert.False(host.Engine.Rendering.Collect(frame));
        Assert.Empty(frame.OpaqueBatches);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
