/*
 * Builds the table's mesh once, on first use, and stands it wherever Build is called with a solid
 * covering the whole footprint, seats included.
 */
using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A picnic table: a plank top with two long seats, carried by two A-shaped leg frames.</summary>
public static class PicnicTableProp
{
    private static readonly Lazy<Platform.Rendering.Mesh> Mesh = new(BuildMesh);

    public static SceneObject Build(Transform parent, Vector3 position, float yawDegrees) =>
        PropObjects.Standing("PicnicTable", parent, position, yawDegrees, Mesh.Value, new Vector3(2.2f, 0.8f, 1.9f));

    private static Platform.Rendering.Mesh BuildMesh()
    {
        var mesh = new PropMesh();
        for (var plank = 0; plank < 3; plank++)
        {
            // Planks 0.26 m wide at a spacing of 0.28 m leave 2 cm gaps, at z = -0.28, 0 and 0.28.
            mesh.Box(new Vector3(2.2f, 0.07f, 0.26f), new Vector3(0f, 0.78f, -0.28f + (plank * 0.28f)), plank == 1 ? PropColors.PaleWood : PropColors.Wood);
        }

        foreach (var z in new[] { -0.75f, 0.75f })
        {
            mesh.Box(new Vector3(2.1f, 0.06f, 0.3f), new Vector3(0f, 0.45f, z), PropColors.Wood);
        }

        foreach (var x in new[] { -0.8f, 0.8f })
        {
            // The legs mirror each other's tilt, and the rail across them tops out at 0.435 m,
            // just inside the seats' underside at 0.42 m, so the seats rest on it with no gap.
            mesh.TiltedBox(new Vector3(0.09f, 0.95f, 0.09f), new Vector3(x, 0.4f, -0.35f), PropColors.DarkWood, 0f, -30f)
                .TiltedBox(new Vector3(0.09f, 0.95f, 0.09f), new Vector3(x, 0.4f, 0.35f), PropColors.DarkWood, 0f, 30f)
                .Box(new Vector3(0.09f, 0.07f, 1.8f), new Vector3(x, 0.4f, 0f), PropColors.DarkWood);
        }

        return mesh.Build("picnic table");
    }
}
