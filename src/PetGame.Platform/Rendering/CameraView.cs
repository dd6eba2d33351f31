using System.Numerics;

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
        var rotation = LookRotation(target - position, Vector3.UnitY);
        return new CameraView(position, rotation, fieldOfView, near, far);
    }

    /// <summary>The rotation that turns +Z onto <paramref name="forward"/> keeping <paramref name="up"/> as near up as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var helperUp = MathF.Abs(Vector3.Dot(f, Vector3.Normalize(up))) > 0.999f ? Vector3.UnitZ : up;
        var x = Vector3.Normalize(Vector3.Cross(helperUp, f));
        var y = Vector3.Cross(f, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public Vector3 WorldToScreen(Vector3 world, float screenWidth, float screenHeight) =>
        Projection.WorldToScreen(world, View, ProjectionFor(screenWidth / screenHeight), screenWidth, screenHeight);
}
