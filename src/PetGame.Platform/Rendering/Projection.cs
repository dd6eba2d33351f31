using System.Numerics;

namespace PetGame.Platform.Rendering;

/// <summary>
/// View and projection matrices in System.Numerics' row-vector convention (v * M) with OpenGL's
/// clip space (depth -1..1), and the step from world to screen pixels.
/// </summary>
public static class Projection
{
    /// <summary>Perspective projection; <paramref name="fieldOfViewDegrees"/> is the vertical angle.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>Orthographic box in view space: x and y bounds, and distances ahead along the view direction.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0, 0, 0,
        0, 2f / (top - bottom), 0, 0,
        0, 0, -2f / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>View matrix of an eye at <paramref name="position"/> looking along <paramref name="rotation"/> * +Z with rotation * +Y up.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return Matrix4x4.CreateLookAt(position, position + forward, up);
    }

    /// <summary>
    /// Pixel position of a world point: x from the left edge, y from the top edge, z the distance
    /// in front of the eye in metres (negative when the point is behind it).
    /// </summary>
    public static Vector3 WorldToScreen(Vector3 world, Matrix4x4 view, Matrix4x4 projection, float screenWidth, float screenHeight)
    {
        var eye = Vector4.Transform(new Vector4(world, 1f), view);
        var clip = Vector4.Transform(eye, projection);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (1f - ndcY) * 0.5f * screenHeight, -eye.Z);
    }
}
