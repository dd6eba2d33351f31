/*
 * Places benches that all share one mesh, built when the first bench is asked for. Build passes
 * that mesh to the common standing-prop helper with a plain box for its solid shape, so changes to
 * the mesh's outline need the box checked too.
 */
using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A park bench: three seat slats and two back slats on dark green cast-iron ends.</summary>
public static class BenchProp
{
    private static readonly Lazy<Platform.Rendering.Mesh> Mesh = new(BuildMesh);

    public static SceneObject Build(Transform parent, Vector3 position, float yawDegrees) =>
        PropObjects.Standing("Bench", parent, position, yawDegrees, Mesh.Value, new Vector3(2f, 0.95f, 0.7f));

    private static Platform.Rendering.Mesh BuildMesh()
    {
        var mesh = new PropMesh();
        for (var slat = 0; slat < 3; slat++)
        {
            // Slats 0.16 deep at 0.19 spacing leave 0.03 gaps, at z = -0.2, -0.01 and 0.18.
            mesh.Box(new Vector3(2f, 0.06f, 0.16f), new Vector3(0f, 0.48f, -0.2f + (slat * 0.19f)), slat % 2 == 0 ? PropColors.Wood : PropColors.PaleWood);
        }

        for (var slat = 0; slat < 2; slat++)
        {
            // The upper slat sits 0.2 higher and 0.04 further back, which follows the 12 degree
            // lean.
            mesh.TiltedBox(new Vector3(2f, 0.16f, 0.05f), new Vector3(0f, 0.72f + (slat * 0.2f), -0.3f - (slat * 0.04f)), PropColors.Wood, 0f, -12f);
        }

        foreach (var x in new[] { -0.85f, 0.85f })
        {
            mesh.Box(new Vector3(0.08f, 0.46f, 0.08f), new Vector3(x, 0.23f, 0.17f), PropColors.ParkGreenMetal)
                .Box(new Vector3(0.08f, 0.96f, 0.08f), new Vector3(x, 0.48f, -0.3f), PropColors.ParkGreenMetal)
                .Box(new Vector3(0.08f, 0.06f, 0.58f), new Vector3(x, 0.43f, -0.06f), PropColors.ParkGreenMetal)
                .Box(new Vector3(0.08f, 0.06f, 0.5f), new Vector3(x, 0.62f, -0.02f), PropColors.ParkGreenMetal);
        }

        return mesh.Build("bench");
    }
}
