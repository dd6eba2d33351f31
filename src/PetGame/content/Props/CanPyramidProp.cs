using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A pyramid of ten tin cans (four, three, two, one) on a crate, knocked down from the top (multi-stage).</summary>
public static class CanPyramidProp
{
    private const float Radius = 0.12f;
    private const float Height = 0.3f;
    private const float Stand = 0.5f;
    private static readonly PropCache<int, Mesh> Cans = new(colour => new PropMesh()
        .Cylinder(Radius, Height, Vector3.Zero, PropColors.Stone, 6)
        .Cylinder(Radius + 0.005f, Height * 0.6f, Vector3.Zero, PropColors.BrightAt(colour), 6)
        .Build("can"));

    private static readonly Lazy<Mesh> StandMesh = new(() => CrateProp.Crate(Stand, new Vector3(0f, -Stand / 2f, 0f)).Build("can stand"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var fragments = new List<Fragment>();
        for (var row = 3; row >= 0; row--)
        {
            var cans = 4 - row;
            for (var k = 0; k < cans; k++)
            {
                var x = (k - ((cans - 1) / 2f)) * (2f * Radius + 0.02f);
                var at = new Vector3(x, Stand + ((row + 0.5f) * Height), 0f);
                fragments.Add(new Fragment(Cans.Get((colourSeed + row) % PropColors.Bright.Length), at, new Vector3(2f * Radius, Height, 2f * Radius)));
            }
        }

        fragments.Add(new Fragment(StandMesh.Value, new Vector3(0f, Stand / 2f, 0f), new Vector3(Stand)));
        return BreakableBuilder.MultiStage("CanPyramid", parent, position, yawDegrees, new Vector3(1.05f, Stand + (4f * Height), Stand), fragments);
    }
}
