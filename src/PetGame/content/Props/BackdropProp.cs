using System.Numerics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// What a fenced place sees beyond its fence, drawn only (no collider, so the walking grid stays on
/// the plot): a ring of rolling hills, a ring of woods, a ring of neighbouring houses. Distances in
/// metres from the middle of the place.
/// </summary>
public static class BackdropProp
{
    public static void Build(Transform root, string name, Mesh mesh)
    {
        var backdrop = PropObjects.Create(name, root, Vector3.Zero);
        PropObjects.Show(backdrop, mesh, castShadows: false);
    }

    /// <summary>Fourteen low hills in two greens, about <paramref name="distance"/> metres out.</summary>
    public static PropMesh Hills(PropMesh mesh, float distance, Rgba green, Rgba otherGreen)
    {
        for (var k = 0; k < 14; k++)
        {
            var angle = k * MathF.Tau / 14f;
            var far = distance + (12f * (k % 3));
            mesh.Ball(22f + (6f * (k % 2)), new Vector3(MathF.Sin(angle) * far, -6f, MathF.Cos(angle) * far), k % 2 == 0 ? green : otherGreen, new Vector3(1.4f, 0.5f, 1f), 8, 3);
        }

        return mesh;
    }

    /// <summary><paramref name="count"/> round trees in a ring from <paramref name="distance"/> metres out.</summary>
    public static PropMesh Woods(PropMesh mesh, float distance, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var angle = (k * MathF.Tau / count) + 0.05f;
            var far = distance + (5f * (k % 4));
            var at = new Vector3(MathF.Sin(angle) * far, 0f, MathF.Cos(angle) * far);
            var size = 1.6f + (0.4f * (k % 3));
            mesh.Cylinder(0.3f, 2.4f, at + new Vector3(0f, 1.2f, 0f), PropColors.Bark, 5)
                .Ball(size, at + new Vector3(0f, 2.4f + size, 0f), k % 3 == 0 ? PropColors.DarkLeaf : PropColors.Leaf, new Vector3(1f, 0.9f, 1f), 6, 3);
        }

        return mesh;
    }

    /// <summary><paramref name="count"/> small houses with pitched roofs in a ring <paramref name="distance"/> metres out, each facing the middle.</summary>
    public static PropMesh Houses(PropMesh mesh, float distance, int count)
    {
        Rgba[] walls = [PropColors.Cream, Rgba.FromHex("#F2D6B8"), Rgba.FromHex("#D8E4EC"), Rgba.FromHex("#F4E2A8")];
        Rgba[] roofs = [Rgba.FromHex("#B8583E"), Rgba.FromHex("#5A5A66"), Rgba.FromHex("#8A4A3A")];
        for (var k = 0; k < count; k++)
        {
            var angle = (k * MathF.Tau / count) + 0.2f;
            var yaw = angle * 180f / MathF.PI;
            var at = new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            var width = 7f + (2f * (k % 3));
            mesh.Box(new Vector3(width, 4.5f, 6f), at + new Vector3(0f, 2.25f, 0f), walls[k % walls.Length], yaw)
                .TiltedBox(new Vector3(width + 0.6f, 0.2f, 4.2f), at + new Vector3(0f, 5.5f, 0f) + (Rotate(new Vector3(0f, 0f, -1.5f), yaw)), roofs[k % roofs.Length], yaw, -35f)
                .TiltedBox(new Vector3(width + 0.6f, 0.2f, 4.2f), at + new Vector3(0f, 5.5f, 0f) + (Rotate(new Vector3(0f, 0f, 1.5f), yaw)), roofs[k % roofs.Length], yaw, 35f)
                .Box(new Vector3(1.1f, 2f, 0.1f), at + Rotate(new Vector3(0f, 1f, -3.02f), yaw), PropColors.DarkWood, yaw);

            // Windows on the side that faces the middle, two up and two down.
            foreach (var (x, y) in new[] { (-2.2f, 1.5f), (2.2f, 1.5f), (-2.2f, 3.5f), (2.2f, 3.5f) })
            {
                mesh.Box(new Vector3(1.3f, 1.1f, 0.1f), at + Rotate(new Vector3(x, y, -3.02f), yaw), PropColors.White, yaw)
                    .Box(new Vector3(1.1f, 0.9f, 0.12f), at + Rotate(new Vector3(x, y, -3.03f), yaw), Rgba.FromHex("#9FC9E8"), yaw);
            }
        }

        return mesh;
    }

    private static Vector3 Rotate(Vector3 offset, float yawDegrees) => Vector3.Transform(offset, Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f));
}
