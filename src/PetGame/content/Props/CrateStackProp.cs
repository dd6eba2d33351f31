using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>Six crates stacked three, two, one, pulled apart from the top down (multi-stage).</summary>
public static class CrateStackProp
{
    private const float Side = 0.6f;
    private static readonly Lazy<Mesh> CrateMesh = new(() => CrateProp.Crate(Side, new Vector3(0f, -Side / 2f, 0f)).Build("stacked crate"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees)
    {
        var fragments = new List<Fragment>();
        for (var row = 2; row >= 0; row--)
        {
            var crates = 3 - row;
            for (var k = 0; k < crates; k++)
            {
                var x = (k - ((crates - 1) / 2f)) * (Side + 0.04f);
                fragments.Add(new Fragment(CrateMesh.Value, new Vector3(x, (row + 0.5f) * Side, 0f), new Vector3(Side)));
            }
        }

        return BreakableBuilder.MultiStage("CrateStack", parent, position, yawDegrees, new Vector3(3f * Side + 0.1f, 3f * Side, Side), fragments);
    }
}
