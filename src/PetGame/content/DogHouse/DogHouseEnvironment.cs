using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;
using static PetGame.Content.DogHouse.DogHousePalette;

namespace PetGame.Content.DogHouse;

/// <summary>
/// The dog daycare without its breakables, life and hazards: the fenced yard with its paths and
/// play corner, the building, the kennels, the agility course, the paddling pool, water bowls,
/// benches, trees, lamps, food bowls, the neighbourhood beyond the fence, the sun and the sky.
/// The things a level can name are kept in lists.
/// </summary>
public sealed class DogHouseEnvironment
{
    private DogHouseEnvironment(Transform root) => Root = root;

    public Transform Root { get; }
    public List<SceneObject> Kennels { get; } = [];
    public List<SceneObject> WaterBowls { get; } = [];

    /// <summary>The stations of an agility round: the A-frame, the seesaw, the tyre jump, the paddling pool and the grill.</summary>
    public List<SceneObject> Stations { get; } = [];
    public List<SceneObject> Trees { get; } = [];
    public List<SceneObject> Benches { get; } = [];
    public List<SceneObject> FoodBowls { get; } = [];

    public static DogHouseEnvironment Build()
    {
        var yard = new DogHouseEnvironment(new SceneObject("Environment").Transform);
        var t = yard.Root;
        HomeLighting.Daylight(t, Sunlight, Ambient, SkyTop, SkyHorizon, 52f, -25f);
        HomeGrounds.Build(t, DogHouseLayout.West, DogHouseLayout.South, DogHouseLayout.East, DogHouseLayout.North, Grass, Meadow);
        yard.AddGround();
        DogHouseBuildings.Daycare(t);
        for (var k = 0; k < DogHouseLayout.Kennels.Length; k++)
        {
            yard.Kennels.Add(DogHouseBuildings.Kennel(t, DogHouseLayout.Kennels[k], k));
        }

        DogHouseBuildings.Tunnel(t);
        DogHouseBuildings.PolesAndHurdles(t);
        yard.Stations.AddRange([DogHouseBuildings.AFrame(t), DogHouseBuildings.Seesaw(t), DogHouseBuildings.TyreJump(t), YardFurniture.Pool(t, DogHouseLayout.Pool, DogHouseLayout.PoolWidth, DogHouseLayout.PoolDepth), DogHouseBuildings.Grill(t)]);
        foreach (var at in new[] { new Vector3(-2f, 0f, 8.5f), new Vector3(14f, 0f, -2f), new Vector3(-13f, 0f, -1f), new Vector3(4f, 0f, -15f) })
        {
            yard.WaterBowls.Add(DogHouseBuildings.WaterBowl(t, at));
        }

        yard.Benches.Add(BenchProp.Build(t, new Vector3(-7f, 0f, 9.6f), 180f));
        yard.Benches.Add(BenchProp.Build(t, new Vector3(15f, 0f, -15.8f), 0f));
        yard.Benches.Add(BenchProp.Build(t, new Vector3(18.6f, 0f, 2f), -90f));
        foreach (var (x, z, pine) in new[] { (-18.5f, 16.5f, true), (18.5f, 16f, false), (18.5f, -9f, true), (-18.5f, -16.5f, false), (12f, 16.5f, false) })
        {
            yard.Trees.Add(TreeProp.Build(t, new Vector3(x, 0f, z), x * 9f, pine, 0.8f));
        }

        HomeLighting.Lamp(t, new Vector3(0f, 2.8f, 9f), LampLight, 7f, 0.7f);
        HomeLighting.Lamp(t, new Vector3(-8f, 2.8f, 9.5f), LampLight, 6f, 0.6f);
        HomeLighting.Lamp(t, new Vector3(6f, 2.8f, 9.5f), LampLight, 6f, 0.6f);
        HomeLighting.Lamp(t, new Vector3(16f, 2.5f, 8f), LampLight, 6f, 0.6f);
        // The second bowl stands a few steps from the first level's start.
        foreach (var at in new[] { new Vector3(3f, 0f, 7f), new Vector3(-9.5f, 0f, 2.5f), new Vector3(14f, 0f, -6f) })
        {
            yard.FoodBowls.Add(FoodBowlProp.Build(t, at));
        }

        return yard;
    }

    /// <summary>A paved path from the gate to the door, the rubber play corner and the sand round the pool; the neighbourhood beyond.</summary>
    private void AddGround()
    {
        PathProp.Build(Root, new Vector3(0f, 0.006f, DogHouseLayout.South + 0.3f), new Vector3(0f, 0.006f, 10.8f), 2.6f, Paving, PavingKerb);
        PathProp.Build(Root, new Vector3(-16.8f, 0.006f, -12f), new Vector3(-16.8f, 0.006f, 7f), 1.6f, Paving, PavingKerb);
        var ground = new PropMesh()
            .Box(new Vector3(8f, 0.02f, 6f), new Vector3(-6f, 0.01f, 3.5f), Rubber)
            .Box(new Vector3(7.5f, 0.02f, 6.5f), DogHouseLayout.Pool + new Vector3(0f, 0.01f, 0f), Sand)
            .Box(new Vector3(26f, 0.015f, 9f), new Vector3(0f, 0.008f, -11.5f), Grass.Scale(0.93f));
        for (var k = 0; k < 12; k++)
        {
            // Paw prints painted across the play corner.
            var at = new Vector3(-9.2f + (k * 0.6f), 0.025f, 1.2f + ((k % 2) * 0.4f) + (k * 0.35f));
            ground.Ball(0.12f, at, PropColors.White, new Vector3(1f, 0.05f, 1f), 6, 2)
                .Ball(0.05f, at + new Vector3(-0.1f, 0f, 0.14f), PropColors.White, new Vector3(1f, 0.05f, 1f), 5, 2)
                .Ball(0.05f, at + new Vector3(0.1f, 0f, 0.14f), PropColors.White, new Vector3(1f, 0.05f, 1f), 5, 2);
        }

        BackdropProp.Build(Root, "Yard ground", ground.Build("daycare ground"));
        BackdropProp.Build(Root, "Backdrop", BackdropProp.Woods(BackdropProp.Houses(new PropMesh(), 34f, 12), 48f, 30).Build("daycare backdrop"));
    }
}
