/*
 * Assembles a stack from separate fragments, nine plates and a stand, and hands them to
 * BreakableBuilder.MultiStage without any whole mesh. Build places each plate by its index and
 * takes its mesh from PlateMeshes, so plates of one colour share a mesh even between stacks.
 */
using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A tall stack of dinner plates and bowls on a low stand, knocked off plate by plate from the top (multi-stage).</summary>
public static class PlateStackProp
{
    private const int Plates = 9;
    private const float Plate = 0.06f;
    private const float Stand = 0.3f;
    private static readonly PropCache<int, Mesh> PlateMeshes = new(colour => new PropMesh()
        .Cylinder(0.2f, Plate * 0.7f, Vector3.Zero, PropColors.White, 10)
        .Cylinder(0.205f, Plate * 0.25f, new Vector3(0f, Plate * 0.3f, 0f), PropColors.BrightAt(colour), 10)
        .Build("plate"));

    private static readonly Lazy<Mesh> StandMesh = new(() => new PropMesh()
        .Box(new Vector3(0.5f, Stand, 0.5f), Vector3.Zero, PropColors.PaleWood)
        .Box(new Vector3(0.54f, 0.04f, 0.54f), new Vector3(0f, Stand / 2f, 0f), PropColors.Wood)
        .Build("plate stand"));

    public static BreakableProp Build(Transform parent, Vector3 position, float yawDegrees, int colourSeed)
    {
        var fragments = new List<Fragment>();
        // Counts down so the list runs from the top plate to the bottom one, with the stand added
        // last, matching the order in which the stack is knocked apart.
        for (var k = Plates - 1; k >= 0; k--)
        {
            // Odd plates shift 15 mm for an uneven look. The top plate, k = 8, is centred at 0.3 +
            // 8.5 * 0.06 = 0.81 m, and k / 3 moves the rim colour on after three plates.
            var at = new Vector3((k % 2) * 0.015f, Stand + ((k + 0.5f) * Plate), 0f);
            fragments.Add(new Fragment(PlateMeshes.Get((colourSeed + (k / 3)) % PropColors.Bright.Length), at, new Vector3(0.4f, Plate * 0.7f, 0.4f)));
        }

        fragments.Add(new Fragment(StandMesh.Value, new Vector3(0f, Stand / 2f, 0f), new Vector3(0.5f, Stand, 0.5f)));
        return BreakableBuilder.MultiStage("PlateStack", parent, position, yawDegrees, new Vector3(0.55f, Stand + (Plates * Plate), 0.55f), fragments);
    }
}
