using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Rendering;

/// <summary>Where an eye is and how it sees: pose, vertical field of view (degrees) and clip distances (metres).</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Matrix4x4 View => Projection.View(Position, Rotation);

    public Matrix4x4 ProjectionFor(float aspect) => Projection.Perspective(FieldOfView, aspect, Near, Far);

    /// <summary>An eye at <paramref name="position"/> looking at <paramref name="target"/>, +Y up.</summary>
    public static CameraView LookingAt(Vector3 position, Vector3 target, float fieldOfView = 60f, float near = 0.1f, float far = 300f)
    {
        var rotation = Transform.LookRotation(target - position, Vector3.UnitY);
        return new CameraView(position, rotation, fieldOfView, near, far);
    }

    public Vector3 WorldToScreen(Vector3 world, float screenWidth, float screenHeight) =>
        Projection.WorldToScreen(world, View, ProjectionFor(screenWidth / screenHeight), screenWidth, screenHeight);
}
