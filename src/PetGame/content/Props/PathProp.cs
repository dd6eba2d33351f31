/*
 * Lays a strip between two points as a single object at their midpoint, turned to face along the
 * line. The mesh is built on each call, because its length, width and colours come from the
 * arguments.
 */
using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>A flat path strip lying just above the lawn, with a slightly darker kerb on both sides.</summary>
public static class PathProp
{
    public static SceneObject Build(Transform parent, Vector3 from, Vector3 to, float width, Platform.Rendering.Rgba surface, Platform.Rendering.Rgba kerb)
    {
        var along = to - from;
        var length = along.Length();
        // The strip's length runs along z, so yaw is measured from +z: a path towards +x gets 90
        // degrees.
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var path = PropObjects.Create("Path", parent, (from + to) * 0.5f, yaw);
        // Each kerb is centred on an edge, so the whole is 0.18 m wider than the width asked for.
        var mesh = new PropMesh()
            .Box(new Vector3(width, 0.04f, length), new Vector3(0f, 0.02f, 0f), surface)
            .Box(new Vector3(0.18f, 0.06f, length), new Vector3(-width / 2f, 0.03f, 0f), kerb)
            .Box(new Vector3(0.18f, 0.06f, length), new Vector3(width / 2f, 0.03f, 0f), kerb)
            .Build("path");
        PropObjects.Show(path, mesh, castShadows: false);
        return path;
    }
}
