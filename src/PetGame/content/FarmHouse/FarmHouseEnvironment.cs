using System.Numerics;
using PetGame.Content.Homes;
using PetGame.Content.Props;
using PetGame.Platform.Scenes;
using static PetGame.Content.FarmHouse.FarmHousePalette;

namespace PetGame.Content.FarmHouse;

/// <summary>
/// The farm without its breakables, life and hazards: the fenced ground, fields, buildings, trees,
/// lamps, food bowls, the sun and the sky. The things a level can name are kept in lists.
/// </summary>
public sealed class FarmHouseEnvironment
{
    private FarmHouseEnvironment(Transform root) => Root = root;

    public Transform Root { get; }

    /// <summary>The places a round of the farm visits: the hen coop, the trough, the scarecrow, the well and the water tower.</summary>
    public List<SceneObject> Landmarks { get; } = [];
    public List<SceneObject> Trees { get; } = [];
    public List<SceneObject> FoodBowls { get; } = [];
    public SceneObject Scarecrow { get; private set; } = null!;
    public SceneObject HenCoop { get; private set; } = null!;
    public SceneObject Trough { get; private set; } = null!;

    public static FarmHouseEnvironment Build()
    {
        var farm = new FarmHouseEnvironment(new SceneObject("Environment").Transform);
        var t = farm.Root;
        HomeLighting.Daylight(t, Sunlight, Ambient, SkyTop, SkyHorizon, 50f, -40f);
        HomeGrounds.Build(t, FarmHouseLayout.West, FarmHouseLayout.South, FarmHouseLayout.East, FarmHouseLayout.North, Grass, Meadow);
        FarmFields.Build(t);
        FarmBuildings.Farmhouse(t);
        FarmBuildings.Barn(t);
        farm.HenCoop = FarmBuildings.HenCoop(t);
        farm.Trough = FarmBuildings.Trough(t);
        farm.Scarecrow = FarmFields.Scarecrow(t);
        farm.Landmarks.AddRange([farm.HenCoop, farm.Trough, farm.Scarecrow, FarmBuildings.Well(t), FarmBuildings.WaterTower(t)]);
        farm.AddTrees();
        farm.AddLampsAndFood();
        return farm;
    }

    private void AddTrees()
    {
        foreach (var (x, z, pine) in new[]
        {
            (-27.5f, 27.5f, false), (-27.5f, 8f, true), (-27.5f, -4f, false), (-10f, 27.5f, false), (2f, 27.5f, true),
            (27.5f, 27.5f, true), (27.5f, -5f, false), (27.5f, -27.5f, true), (8f, -27.5f, false), (-2f, -27f, true),
        })
        {
            Trees.Add(TreeProp.Build(Root, new Vector3(x, 0f, z), x * 13f, pine, 0.9f));
        }
    }

    private void AddLampsAndFood()
    {
        HomeLighting.Lamp(Root, new Vector3(-18.5f, 2.4f, 13.5f), LampLight, 7f, 0.8f);
        HomeLighting.Lamp(Root, new Vector3(16f, 3.6f, 15f), LampLight, 8f, 0.8f);
        HomeLighting.Lamp(Root, new Vector3(16f, 3.6f, 20f), LampLight, 8f, 0.7f);
        HomeLighting.Lamp(Root, new Vector3(-6f, 2f, 3f), LampLight, 5f, 0.6f);
        // The first bowl stands a few steps ahead of the first level's start, in view as the level begins.
        foreach (var at in new[] { new Vector3(-4.5f, 0f, 5.5f), new Vector3(7f, 0f, -1f), new Vector3(14f, 0f, -8f), new Vector3(-12f, 0f, -8f) })
        {
            FoodBowls.Add(FoodBowlProp.Build(Root, at));
        }
    }
}
