/*
 * Builds five appliance props, each from two meshes: a fixed body and a smaller part that turns.
 * Each mesh sits in a Lazy, so it is made on first use and then shared by later props of that
 * kind; changing one at run time would change them all. The public methods hand both meshes to
 * ApplianceProp.Build with a size and the point on the body where the moving part goes, and return
 * the interaction script it gives back. Bodies are modelled with the floor at y 0, moving parts
 * round their own origin, so the two must be tuned together.
 */
using System.Numerics;
using PetGame.Content.Props;
using PetGame.Pet;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Homes;

/// <summary>
/// The home appliances a pet can set going haywire (metres, facing +z at yaw 0): a top-loading
/// washing machine whose drum spins up, a fridge with a cooling fan on top, a television whose
/// aerial whirls, a robot vacuum that spins on the spot, and a jukebox whose record races.
/// </summary>
public static class HomeAppliances
{
    /// <summary>
    /// The control panel spans z -0.33 to -0.23 behind the lid, which leaves the rest of the top
    /// free for the drum.
    /// </summary>
    private static readonly Lazy<Mesh> WasherBody = new(() => new PropMesh()
        .Box(new Vector3(0.7f, 0.9f, 0.65f), new Vector3(0f, 0.45f, 0f), PropColors.White)
        .Box(new Vector3(0.7f, 0.12f, 0.1f), new Vector3(0f, 0.96f, -0.28f), PropColors.White)
        .Cylinder(0.04f, 0.03f, new Vector3(-0.2f, 0.96f, -0.22f), PropColors.Blue, 8)
        .Cylinder(0.04f, 0.03f, new Vector3(0.2f, 0.96f, -0.22f), PropColors.Red, 8)
        .Box(new Vector3(0.4f, 0.06f, 0.02f), new Vector3(0f, 0.75f, 0.33f), PropColors.Stone)
        .Build("washing machine"));

    /// <summary>
    /// The crossed bars have two colours and rise above the disc, so the turning can be seen; a
    /// plain ten-sided disc would hardly seem to move.
    /// </summary>
    private static readonly Lazy<Mesh> WasherDrum = new(() => new PropMesh()
        .Cylinder(0.26f, 0.03f, Vector3.Zero, PropColors.Stone, 10)
        .Box(new Vector3(0.46f, 0.05f, 0.06f), new Vector3(0f, 0.02f, 0f), PropColors.Blue)
        .Box(new Vector3(0.06f, 0.05f, 0.46f), new Vector3(0f, 0.02f, 0f), PropColors.Teal)
        .Build("washer drum"));

    /// <summary>
    /// The dividing strip at y 1.25 lies between the handles, which span 1.325 to 1.675 and 0.625
    /// to 1.075.
    /// </summary>
    private static readonly Lazy<Mesh> FridgeBody = new(() => new PropMesh()
        .Box(new Vector3(0.8f, 1.85f, 0.7f), new Vector3(0f, 0.925f, 0f), PropColors.Foam)
        .Box(new Vector3(0.78f, 0.02f, 0.02f), new Vector3(0f, 1.25f, 0.36f), PropColors.Stone)
        .Box(new Vector3(0.04f, 0.35f, 0.04f), new Vector3(0.32f, 1.5f, 0.37f), PropColors.Stone)
        .Box(new Vector3(0.04f, 0.45f, 0.04f), new Vector3(0.32f, 0.85f, 0.37f), PropColors.Stone)
        .Box(new Vector3(0.12f, 0.12f, 0.02f), new Vector3(-0.15f, 1.5f, 0.36f), PropColors.Yellow)
        .Box(new Vector3(0.1f, 0.14f, 0.02f), new Vector3(-0.2f, 0.95f, 0.36f), PropColors.Pink)
        .Build("fridge"));

    /// <summary>
    /// The blades reach 0.35 m from the hub, as far as the fridge's front and back faces.
    /// </summary>
    private static readonly Lazy<Mesh> Fan = new(() => new PropMesh()
        .Cylinder(0.06f, 0.08f, Vector3.Zero, PropColors.DarkMetal, 6)
        .Box(new Vector3(0.7f, 0.02f, 0.12f), Vector3.Zero, PropColors.White)
        .Box(new Vector3(0.12f, 0.02f, 0.7f), Vector3.Zero, PropColors.White)
        .Build("cooling fan"));

    /// <summary>
    /// The layers step forward so that no two front faces coincide: case at z 0.155, screen at
    /// 0.17, picture shapes at 0.1775.
    /// </summary>
    private static readonly Lazy<Mesh> TvBody = new(() => new PropMesh()
        .Box(new Vector3(1.6f, 0.5f, 0.45f), new Vector3(0f, 0.25f, 0f), PropColors.PaleWood)
        .Box(new Vector3(0.75f, 0.36f, 0.02f), new Vector3(-0.4f, 0.25f, 0.23f), PropColors.Wood)
        .Box(new Vector3(0.75f, 0.36f, 0.02f), new Vector3(0.4f, 0.25f, 0.23f), PropColors.Wood)
        .Box(new Vector3(1.1f, 0.7f, 0.35f), new Vector3(0f, 0.86f, -0.02f), PropColors.DarkMetal)
        .Box(new Vector3(0.96f, 0.56f, 0.02f), new Vector3(0f, 0.88f, 0.16f), Rgba.FromHex("#7FC8F0"))
        .Box(new Vector3(0.5f, 0.2f, 0.025f), new Vector3(-0.1f, 0.8f, 0.165f), PropColors.Leaf)
        .Box(new Vector3(0.12f, 0.12f, 0.025f), new Vector3(0.25f, 1.0f, 0.165f), PropColors.Yellow)
        .Build("television"));

    /// <summary>
    /// Half a rod is 0.25 m, which at 25 degrees spans about 0.106 across and 0.227 up. That nearly
    /// equals the rods' offsets, so they fan out from the ball at the pivot.
    /// </summary>
    private static readonly Lazy<Mesh> Aerial = new(() => new PropMesh()
        .Ball(0.07f, Vector3.Zero, PropColors.DarkMetal, null, 6, 3)
        .TiltedBox(new Vector3(0.02f, 0.5f, 0.02f), new Vector3(0.1f, 0.22f, 0f), PropColors.Stone, 0f, 0f, -25f)
        .TiltedBox(new Vector3(0.02f, 0.5f, 0.02f), new Vector3(-0.1f, 0.22f, 0f), PropColors.Stone, 0f, 0f, 25f)
        .Build("aerial"));

    private static readonly Lazy<Mesh> VacuumBody = new(() => new PropMesh()
        .Cylinder(0.34f, 0.1f, new Vector3(0f, 0.05f, 0f), PropColors.DarkMetal, 12)
        .Box(new Vector3(0.3f, 0.02f, 0.06f), new Vector3(0f, 0.02f, 0.3f), PropColors.Stone)
        .Build("robot vacuum"));

    /// <summary>
    /// The strip and the button lie off centre on opposite sides, which makes the spin readable on
    /// a round lid.
    /// </summary>
    private static readonly Lazy<Mesh> VacuumTop = new(() => new PropMesh()
        .Cylinder(0.3f, 0.04f, Vector3.Zero, PropColors.Teal, 12)
        .Box(new Vector3(0.3f, 0.03f, 0.06f), new Vector3(0.1f, 0.02f, 0f), PropColors.White)
        .Cylinder(0.05f, 0.04f, new Vector3(-0.15f, 0.02f, 0f), PropColors.Red, 6)
        .Build("vacuum top"));

    /// <summary>
    /// The dome is a ball squashed to 0.27 m high, so its top is at 1.57, and to 0.297 m deep, just
    /// inside the cabinet's 0.3.
    /// </summary>
    private static readonly Lazy<Mesh> JukeboxBody = new(() => new PropMesh()
        .Box(new Vector3(0.9f, 1.3f, 0.6f), new Vector3(0f, 0.65f, 0f), PropColors.Red)
        .Ball(0.45f, new Vector3(0f, 1.3f, 0f), PropColors.Orange, new Vector3(1f, 0.6f, 0.66f), 10, 4)
        .Box(new Vector3(0.6f, 0.5f, 0.02f), new Vector3(0f, 0.95f, 0.31f), PropColors.Glass)
        .Box(new Vector3(0.7f, 0.3f, 0.02f), new Vector3(0f, 0.35f, 0.31f), PropColors.DarkMetal)
        .Build("jukebox"));

    /// <summary>
    /// The label is 0.005 m thicker than the disc so that it shows, and the strip runs out to one
    /// side only to mark each turn.
    /// </summary>
    private static readonly Lazy<Mesh> Record = new(() => new PropMesh()
        .Cylinder(0.3f, 0.02f, Vector3.Zero, Rgba.FromHex("#202028"), 12)
        .Cylinder(0.1f, 0.025f, Vector3.Zero, PropColors.Yellow, 8)
        .Box(new Vector3(0.04f, 0.03f, 0.25f), new Vector3(0f, 0.005f, 0.12f), PropColors.Pink)
        .Build("record"));

    /// <summary>
    /// At z 0.05 the 0.26 m drum reaches back to -0.21, just clear of the panel's front at -0.23.
    /// </summary>
    public static DogObjectInteractionScript WashingMachine(Transform root, Vector3 at, float yaw) =>
        ApplianceProp.Build(root, "WashingMachine", at, yaw, WasherBody.Value, new Vector3(0.7f, 1f, 0.65f), new Vector3(0f, 0.92f, 0.05f), WasherDrum.Value);

    /// <summary>
    /// The hub is 0.08 m high, so a pivot at 1.9 leaves 0.01 m above the fridge's top at 1.85.
    /// </summary>
    public static DogObjectInteractionScript Fridge(Transform root, Vector3 at, float yaw) =>
        ApplianceProp.Build(root, "Fridge", at, yaw, FridgeBody.Value, new Vector3(0.8f, 1.85f, 0.7f), new Vector3(0f, 1.9f, 0f), Fan.Value);

    public static DogObjectInteractionScript Television(Transform root, Vector3 at, float yaw) =>
        ApplianceProp.Build(root, "Television", at, yaw, TvBody.Value, new Vector3(1.6f, 1.2f, 0.45f), new Vector3(0f, 1.25f, -0.05f), Aerial.Value);

    /// <summary>
    /// The lid is 0.04 m thick, so at 0.12 it rests on the body's top at 0.10 and ends at the given
    /// height of 0.14.
    /// </summary>
    public static DogObjectInteractionScript RobotVacuum(Transform root, Vector3 at, float yaw) =>
        ApplianceProp.Build(root, "RobotVacuum", at, yaw, VacuumBody.Value, new Vector3(0.68f, 0.14f, 0.68f), new Vector3(0f, 0.12f, 0f), VacuumTop.Value);

    /// <summary>
    /// The record's underside is at 1.57, level with the top of the dome; move one and the other
    /// must follow.
    /// </summary>
    public static DogObjectInteractionScript Jukebox(Transform root, Vector3 at, float yaw) =>
        ApplianceProp.Build(root, "Jukebox", at, yaw, JukeboxBody.Value, new Vector3(0.9f, 1.5f, 0.6f), new Vector3(0f, 1.58f, 0f), Record.Value);
}
