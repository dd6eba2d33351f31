using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A slatted crate of brown and white eggs on a stool-high box; the crate flies apart and the eggs burst into yolks (single-stage).</summary>
public static class EggCrateProp
{
    private const float Width = 0.6f;
    private const float Depth = 0.42f;
    private const float Height = 0.42f;
    private static readonly Rgba Shell = Rgba.FromHex("#F3E6D2");
    private static readonly Rgba Brown = Rgba.FromHex("#D8A878");
    private static readonly Rgba Yolk = Rgba.FromHex("#FFC83A");

    private static readonly Lazy<Mesh> Intact = new(() =>
    {
        var mesh = CrateProp.Crate(Height).Box(new Vector3(Width, 0.1f, Depth), new Vector3(0f, Height + 0.05f, 0f), PropColors.PaleWood);
        for (var x = 0; x < 4; x++)
        {
            for (var z = 0; z < 3; z++)
            {
                var at = new Vector3(-0.21f + (x * 0.14f), Height + 0.15f, -0.12f + (z * 0.12f));
                mesh.Ball(0.055f, at, (x + z) % 2 == 0 ? Shell : Brown, new Vector3(1f, 1.3f, 1f), 5, 3);
            }
        }

        return mesh.Build("egg crate");
    });

    private static readonly Lazy<Fragment[]> Pieces = new(() =>
    {
        var tray = new PropMesh().Box(new Vector3(Width, 0.1f, Depth / 2f), Vector3.Zero, PropColors.PaleWood).Build("egg tray half");
        var box = CrateProp.Crate(Height, new Vector3(0f, -Height / 2f, 0f)).Build("egg stand");
        var yolk = new PropMesh()
            .Ball(0.1f, Vector3.Zero, Shell, new Vector3(1.4f, 0.3f, 1.4f), 6, 3)
            .Ball(0.05f, new Vector3(0f, 0.02f, 0f), Yolk, new Vector3(1f, 0.5f, 1f), 5, 3)
            .Build("broken egg");
        return
        [
            new(tray, new Vector3(0f, Height + 0.05f, Depth / 4f), new Vector3(Width, 0.1f, Depth / 2f)),
            new(tray, new Vector3(0f, Height + 0.05f, -Depth / 4f), new Vector3(Width, 0.1f, Depth / 2f)),
            new(yolk, new Vector3(0.12f, Height + 0.15f, 0.05f), new Vector3(0.26f, 0.06f, 0.26f)),
            new(yolk, new Vector3(-0.12f, Height + 0.15f, -0.05f), new Vector3(0.26f, 0.06f, 0.26f)),
            new(yolk, new Vector3(0f, Height + 0.2f, 0f), new Vector3(0.26f, 0.06f, 0.26f)),
            new(box, new Vector3(0f, Height / 2f, 0f), new Vector3(Height)),
        ];
    });

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees) =>
        BreakableBuilder.SingleStage("EggCrate", parent, position, yawDegrees, Intact.Value, new Vector3(Width, Height + 0.25f, Depth + 0.05f), Pieces.Value);
}
