using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.World;

namespace PetGame.Content.Props;

/// <summary>
/// Things that blow up when they break: a red gas canister (the tongue can drag it; letting go
/// breaks it) and a crate of fireworks. Each is a single-stage breakable whose break switches on
/// its blast.
/// </summary>
public static class ExplosiveProps
{
    private static readonly Lazy<Mesh> Canister = new(() => new PropMesh()
        .Cylinder(0.2f, 0.55f, new Vector3(0f, 0.3f, 0f), PropColors.Red, 8)
        .Ball(0.2f, new Vector3(0f, 0.57f, 0f), PropColors.Red, new Vector3(1f, 0.5f, 1f), 8, 3)
        .Cylinder(0.05f, 0.12f, new Vector3(0f, 0.68f, 0f), PropColors.DarkMetal, 6)
        .Box(new Vector3(0.16f, 0.03f, 0.03f), new Vector3(0f, 0.74f, 0f), PropColors.DarkMetal)
        .Box(new Vector3(0.26f, 0.12f, 0.02f), new Vector3(0f, 0.35f, 0.2f), PropColors.Yellow)
        .Build("gas canister"));

    private static readonly Lazy<Fragment[]> CanisterPieces = new(() =>
    [
        new(new PropMesh().Cylinder(0.19f, 0.3f, Vector3.Zero, PropColors.Red, 8).Build("canister shell"), new Vector3(0f, 0.18f, 0f), new Vector3(0.38f, 0.3f, 0.38f)),
        new(new PropMesh().Cylinder(0.17f, 0.22f, Vector3.Zero, PropColors.Red, 8).Build("canister top"), new Vector3(0f, 0.48f, 0f), new Vector3(0.34f, 0.22f, 0.34f)),
        new(new PropMesh().Cylinder(0.05f, 0.12f, Vector3.Zero, PropColors.DarkMetal, 6).Build("canister valve"), new Vector3(0f, 0.68f, 0f), new Vector3(0.1f, 0.12f, 0.1f)),
    ]);

    private static readonly Lazy<Mesh> Crate = new(() =>
    {
        var mesh = new PropMesh()
            .Box(new Vector3(0.7f, 0.45f, 0.55f), new Vector3(0f, 0.225f, 0f), PropColors.PaleWood)
            .Box(new Vector3(0.72f, 0.06f, 0.57f), new Vector3(0f, 0.43f, 0f), PropColors.DarkWood)
            .Box(new Vector3(0.3f, 0.14f, 0.02f), new Vector3(0f, 0.24f, 0.28f), PropColors.Red);
        for (var k = 0; k < 5; k++)
        {
            var at = new Vector3(-0.24f + (0.12f * k), 0.6f, ((k % 2) * 0.12f) - 0.06f);
            mesh.Cylinder(0.035f, 0.32f, at, PropColors.BrightAt(k), 6).Cone(0.045f, 0.1f, at + new Vector3(0f, 0.2f, 0f), PropColors.White, 6);
        }

        return mesh.Build("firework crate");
    });

    private static readonly Lazy<Fragment[]> CratePieces = new(() =>
    [
        new(new PropMesh().Box(new Vector3(0.7f, 0.45f, 0.05f), Vector3.Zero, PropColors.PaleWood).Build("crate side"), new Vector3(0f, 0.225f, 0.25f), new Vector3(0.7f, 0.45f, 0.05f)),
        new(new PropMesh().Box(new Vector3(0.7f, 0.45f, 0.05f), Vector3.Zero, PropColors.PaleWood).Build("crate side"), new Vector3(0f, 0.225f, -0.25f), new Vector3(0.7f, 0.45f, 0.05f)),
        new(new PropMesh().Box(new Vector3(0.72f, 0.06f, 0.57f), Vector3.Zero, PropColors.DarkWood).Build("crate lid"), new Vector3(0f, 0.43f, 0f), new Vector3(0.72f, 0.06f, 0.57f)),
        new(new PropMesh().Cylinder(0.035f, 0.32f, Vector3.Zero, PropColors.Blue, 6).Build("rocket"), new Vector3(0.1f, 0.6f, 0f), new Vector3(0.07f, 0.32f, 0.07f)),
        new(new PropMesh().Cylinder(0.035f, 0.32f, Vector3.Zero, PropColors.Pink, 6).Build("rocket"), new Vector3(-0.1f, 0.6f, 0f), new Vector3(0.07f, 0.32f, 0.07f)),
    ]);

    public static BreakableProp GasCanister(Transform parent, Vector3 position, float yawDegrees)
    {
        var prop = BreakableBuilder.SingleStage("GasCanister", parent, position, yawDegrees, Canister.Value, new Vector3(0.4f, 0.75f, 0.4f), CanisterPieces.Value);
        prop.Root.Tag = ToyProps.GrabAtContactTag;
        Arm(prop, 0.4f);
        return prop;
    }

    public static BreakableProp FireworkCrate(Transform parent, Vector3 position, float yawDegrees)
    {
        var prop = BreakableBuilder.SingleStage("FireworkCrate", parent, position, yawDegrees, Crate.Value, new Vector3(0.7f, 0.75f, 0.55f), CratePieces.Value);
        Arm(prop, 0.5f);
        return prop;
    }

    private static void Arm(BreakableProp prop, float blastHeight)
    {
        var breakable = prop.Root.GetComponent<QZ_ObjectInteractionBehav>()!;
        breakable.ActivateObjects = [.. breakable.ActivateObjects, BlastBuilder.Build(prop.Root.Transform, blastHeight)];
    }
}
