/*
 * Builds the park's static scenery under one root object, taking its measurements from ParkLayout
 * and its colours from ParkPalette. Build runs the Add methods one after another on a single
 * instance, and they append what they create to the public lists or set Fountain. ParkLevels reads
 * lamps, benches, bins and picnic tables from there, some by index or by leading count, so the
 * order in which objects are added is part of the contract. Trees are the only part placed at
 * random, from a fixed seed and away from paths and reserved spots.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Randomness;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Park;

/// <summary>
/// The park's fixed surroundings: lawn and meadow, paths, the fountain plaza, trees, benches,
/// lamps, bins, flower beds, picnic tables, kiosks and the fence round it all, with the sun and
/// the sky. Everything here is static; the objects a level can name (lamps, benches, bins) are
/// kept in lists for the levels.
/// </summary>
public sealed class ParkEnvironment
{
    /// <summary>Tree positions are drawn from a fixed seed: the park looks the same in every run.</summary>
    private const long TreeSeed = 20261223;

    /// <summary>
    /// Only stores the root; the lists stay empty until Build has run the Add methods.
    /// </summary>
    private ParkEnvironment(Transform root) => Root = root;

    public Transform Root { get; }
    public List<SceneObject> Lamps { get; } = [];
    public List<SceneObject> Benches { get; } = [];
    public List<SceneObject> Bins { get; } = [];
    public List<SceneObject> Trees { get; } = [];
    public List<SceneObject> PicnicTables { get; } = [];

    /// <summary>Food bowls beside the four paths out of the plaza, where a tired pet eats.</summary>
    public List<SceneObject> FoodBowls { get; } = [];
    /// <summary>
    /// Null until AddPlaza has run, hence the nullable type.
    /// </summary>
    public SceneObject? Fountain { get; private set; }

    /// <summary>The four flower beds round the fountain.</summary>
    public List<SceneObject> FlowerBeds { get; } = [];

    /// <summary>Builds the park; no tree grows within a few metres of a <paramref name="reserved"/> spot.</summary>
    public static ParkEnvironment Build(IReadOnlyList<Vector3> reserved)
    {
        var root = new SceneObject("Environment");
        var park = new ParkEnvironment(root.Transform);
        park.AddSky();
        park.AddGround();
        park.AddPaths();
        park.AddPlaza();
        park.AddSeatsAndLamps();
        park.AddPicnicLawn();
        park.AddKiosks();
        park.AddFood();
        park.AddTrees(reserved);
        park.AddFence();
        return park;
    }

    private void AddSky()
    {
        var sun = new SceneObject("Sun", Root);
        // Low morning sun from the south-east: long soft shadows that show the shapes.
        sun.Transform.LocalEulerAngles = new Vector3(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = ParkPalette.Sunlight;
        light.Intensity = 1.05f;
        light.Shadows = true;

        var look = new SceneObject("RenderSettings", Root).AddComponent<RenderSettings>();
        look.Sun = light;
        // Fog takes the same colour as the sky's horizon, so distant ground fades into the sky.
        // From the park's centre the meadow's edge is 130 m away, beyond the fog's end at 110 m.
        look.AmbientColor = ParkPalette.Ambient;
        look.SkyTopColor = ParkPalette.SkyTop;
        look.SkyHorizonColor = ParkPalette.SkyHorizon;
        look.FogColor = ParkPalette.SkyHorizon;
        look.FogStart = 30f;
        look.FogEnd = 110f;
        look.ShadowDistance = 20f;
    }

    private void AddGround()
    {
        var ground = PropObjects.Create("Ground", Root, Vector3.Zero);
        ground.Tag = "GroundSurface";
        // The lawn box is 0.1 thick and centred at -0.05, so its top lies at exactly 0. The
        // meadow's top lies at -0.03, and the 3 cm gap stops the two surfaces from flickering
        // where they overlap.
        var mesh = new PropMesh()
            .Box(new Vector3(2f * ParkLayout.HalfSize, 0.1f, 2f * ParkLayout.HalfSize), new Vector3(0f, -0.05f, 0f), ParkPalette.Lawn)
            .Box(new Vector3(260f, 0.1f, 260f), new Vector3(0f, -0.08f, 0f), ParkPalette.Meadow)
            .Build("park ground");
        PropObjects.Show(ground, mesh, castShadows: false);
        // One solid slab carries lawn and meadow alike: 1 m thick and centred at -0.5, its top is
        // level with the lawn at 0.
        PropObjects.Solid(ground, new Vector3(260f, 1f, 260f), new Vector3(0f, -0.5f, 0f));
    }

    private void AddPaths()
    {
        // The cross paths stop 1 m short of the fence, at 39 m.
        const float end = ParkLayout.HalfSize - 1f;
        const float loop = ParkLayout.LoopHalf;
        var w = ParkLayout.PathWidth;
        AddPath(new Vector3(-end, 0f, 0f), new Vector3(end, 0f, 0f), w);
        AddPath(new Vector3(0f, 0f, -end), new Vector3(0f, 0f, end), w);
        // The loop lies 5 mm above the cross paths, so the two do not share a plane where they
        // cross.
        AddPath(new Vector3(-loop, 0.005f, -loop), new Vector3(loop, 0.005f, -loop), w);
        AddPath(new Vector3(-loop, 0.005f, loop), new Vector3(loop, 0.005f, loop), w);
        // These two sides run half a path width further, to 29.7 instead of 28, to fill the outer
        // corners that the other two sides leave open.
        AddPath(new Vector3(-loop, 0.005f, -loop - (w / 2f)), new Vector3(-loop, 0.005f, loop + (w / 2f)), w);
        AddPath(new Vector3(loop, 0.005f, -loop - (w / 2f)), new Vector3(loop, 0.005f, loop + (w / 2f)), w);
    }

    private void AddPath(Vector3 from, Vector3 to, float width) => PathProp.Build(Root, from, to, width, ParkPalette.Path, ParkPalette.PathKerb);

    private void AddPlaza()
    {
        // Raised above both path heights (0 and 0.005) so that the plaza covers the crossing in
        // the middle.
        var plaza = PropObjects.Create("Plaza", Root, new Vector3(0f, 0.012f, 0f));
        // The kerb disc is 0.3 m wider than the paving on top of it, which leaves a rim showing
        // from 9.9 to 10.2 m.
        var mesh = new PropMesh()
            .Cylinder(ParkLayout.PlazaRadius + 1.2f, 0.03f, Vector3.Zero, ParkPalette.PathKerb, 16)
            .Cylinder(ParkLayout.PlazaRadius + 0.9f, 0.035f, new Vector3(0f, 0.004f, 0f), ParkPalette.Plaza, 16)
            .Build("plaza");
        PropObjects.Show(plaza, mesh, castShadows: false);
        Fountain = FountainProp.Build(Root, Vector3.Zero);
        for (var k = 0; k < 4; k++)
        {
            // Angles run from north (+z) towards east (+x), so sine gives x and cosine gives z.
            // Starting at 45 degrees puts the beds on the diagonals, between the four paths: the
            // first lands near (3.96, 0, 3.96).
            var angle = (45f + (k * 90f)) * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 5.6f;
            FlowerBeds.Add(FlowerBedProp.Build(Root, at, (k * 90f) + 135f, k * 2));
        }
    }

    private void AddSeatsAndLamps()
    {
        // Benches round the plaza face the fountain; a bin stands beside every other one.
        for (var k = 0; k < 8; k++)
        {
            // The 22.5 degree offset keeps benches out of the path mouths at 0, 90, 180 and 270
            // degrees. The first stands near (3.7, 0, 8.9), while a path reaches only 1.7 m from
            // its axis. These eight must be added before the loop benches, because the plaza level
            // takes the first eight entries.
            var angle = (22.5f + (k * 45f)) * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            Benches.Add(BenchProp.Build(Root, outward * (ParkLayout.PlazaRadius + 0.6f), (angle * 180f / MathF.PI) + 180f));
            if (k % 2 == 0)
            {
                // The cross product of outward and up is a level unit vector along the ring, so
                // the bin stands 1.6 m to the side of the bench at the same spot.
                var side = Vector3.Cross(outward, Vector3.UnitY);
                Bins.Add(BinProp.Build(Root, (outward * (ParkLayout.PlazaRadius + 0.6f)) + (side * 1.6f)));
            }
        }

        // Lamps line the cross paths, alternating sides.
        foreach (var distance in new[] { 13f, 21f, 34f })
        {
            var side = (ParkLayout.PathWidth / 2f) + 0.6f;
            // Each distance adds four lamps in the order east, west, south, north. The first level
            // relies on this: Lamps[1] and Lamps[5] are the west path's lamps at 13 and 21 m, on
            // either side of the kiosk at x = -17.
            Lamps.Add(LampProp.Build(Root, new Vector3(distance, 0f, side)));
            Lamps.Add(LampProp.Build(Root, new Vector3(-distance, 0f, -side)));
            Lamps.Add(LampProp.Build(Root, new Vector3(side, 0f, -distance)));
            Lamps.Add(LampProp.Build(Root, new Vector3(-side, 0f, distance)));
        }

        // Benches along the loop path look inward over the lawns.
        var loopSide = ParkLayout.LoopHalf - (ParkLayout.PathWidth / 2f) - 0.7f;
        // loopSide is 28 - 1.7 - 0.7 = 25.6, just inside the path's inner edge at 26.3. Each pass
        // adds one bench per side, turned towards the park's middle.
        foreach (var along in new[] { -14f, 14f })
        {
            Benches.Add(BenchProp.Build(Root, new Vector3(along, 0f, loopSide), 180f));
            Benches.Add(BenchProp.Build(Root, new Vector3(along, 0f, -loopSide), 0f));
            Benches.Add(BenchProp.Build(Root, new Vector3(loopSide, 0f, along), -90f));
            Benches.Add(BenchProp.Build(Root, new Vector3(-loopSide, 0f, along), 90f));
            Bins.Add(BinProp.Build(Root, new Vector3(along + 1.7f, 0f, loopSide)));
            Bins.Add(BinProp.Build(Root, new Vector3(-loopSide, 0f, along + 1.7f)));
        }
    }

    private void AddPicnicLawn()
    {
        // The spots are offsets from the lawn's centre. The timed level asks for 3 of these
        // tables, so at least three must remain.
        var centre = ParkLayout.PicnicLawn;
        var spots = new[] { new Vector3(-3f, 0f, -3f), new Vector3(3f, 0f, -2.5f), new Vector3(-2.5f, 0f, 3f), new Vector3(3.5f, 0f, 3.5f) };
        for (var k = 0; k < spots.Length; k++)
        {
            PicnicTables.Add(PicnicTableProp.Build(Root, centre + spots[k], k * 35f));
        }

        Bins.Add(BinProp.Build(Root, centre + new Vector3(0f, 0f, 0.2f)));
    }

    private void AddFood()
    {
        // Each bowl is the previous one turned a quarter round the fountain. At 2.6 m from the
        // path's axis it stands 0.9 m off the paving, and at 11.5 m out it clears the plaza's
        // kerb.
        foreach (var at in new[] { new Vector3(2.6f, 0f, 11.5f), new Vector3(-11.5f, 0f, 2.6f), new Vector3(11.5f, 0f, -2.6f), new Vector3(-2.6f, 0f, -11.5f) })
        {
            FoodBowls.Add(FoodBowlProp.Build(Root, at));
        }
    }

    private void AddKiosks()
    {
        for (var k = 0; k < ParkLayout.Kiosks.Length; k++)
        {
            // Kiosks and KioskYaw are parallel arrays: a kiosk added without its yaw would throw
            // an index error here.
            KioskProp.Build(Root, ParkLayout.Kiosks[k], ParkLayout.KioskYaw[k]);
        }
    }

    private void AddTrees(IReadOnlyList<Vector3> reserved)
    {
        var random = new RandomSource(TreeSeed);
        var tries = 0;
        // Stops at 46 trees or after 2000 tries, so a crowded park ends up with fewer trees
        // instead of looping forever.
        while (Trees.Count < 46 && tries++ < 2000)
        {
            var at = new Vector3(random.Range(-37f, 37f), 0f, random.Range(-37f, 37f));
            // A rejected point uses up two draws and an accepted one five, so a change to the
            // reserved spots or the layout can shift every later tree despite the fixed seed.
            if (ParkLayout.IsKeptClear(at, reserved) || Trees.Exists(t => Vector3.Distance(t.Transform.LocalPosition, at) < 4.5f))
            {
                continue;
            }

            Trees.Add(TreeProp.Build(Root, at, random.Range(0f, 360f), pine: random.Value < 0.35f, random.Range(0.85f, 1.25f)));
        }
    }

    private void AddFence()
    {
        const float h = ParkLayout.HalfSize;
        // The four runs go round the square corner to corner, each starting where the last one
        // ended, so the ring closes.
        FenceProp.Build(Root, new Vector3(-h, 0f, -h), new Vector3(h, 0f, -h));
        FenceProp.Build(Root, new Vector3(h, 0f, -h), new Vector3(h, 0f, h));
        FenceProp.Build(Root, new Vector3(h, 0f, h), new Vector3(-h, 0f, h));
        FenceProp.Build(Root, new Vector3(-h, 0f, h), new Vector3(-h, 0f, -h));
    }
}
