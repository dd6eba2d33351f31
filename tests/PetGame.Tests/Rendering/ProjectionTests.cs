using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class ProjectionTests
{
    private static readonly CameraView Eye = CameraView.LookingAt(new Vector3(0f, 2f, -10f), new Vector3(0f, 2f, 0f), fieldOfView: 60f);

    [Theory]
    // Straight ahead lands in the middle, at its distance.
    [InlineData(0f, 2f, 0f, 640f, 360f, 10f)]
    // Up on screen is toward the top edge (smaller y).
    [InlineData(0f, 4f, 0f, 640f, 360f - (360f * 2f / 10f / 0.57735027f), 10f)]
    // The eye looks along +Z with +Y up, so world +X is screen left in this right-handed frame.
    [InlineData(2f, 2f, 0f, 640f - (360f * 2f / 10f / 0.57735027f), 360f, 10f)]
    public void WorldToScreen_KnownPoints_LandOnExpectedPixels(float x, float y, float z, float screenX, float screenY, float depth)
    {
        var p = Eye.WorldToScreen(new Vector3(x, y, z), 1280f, 720f);

        Assert.Equal(screenX, p.X, 1);
        Assert.Equal(screenY, p.Y, 1);
        Assert.Equal(depth, p.Z, 3);
    }

    [Fact]
    public void WorldToScreen_PointBehindTheEye_HasNegativeDepth()
    {
        Assert.True(Eye.WorldToScreen(new Vector3(0f, 2f, -20f), 1280f, 720f).Z < 0f);
    }

    [Fact]
    public void WorldToScreen_TopOfVerticalFieldOfView_IsTheTopEdge()
    {
        // A point 30 degrees above the view axis sits on the top edge of a 60-degree view.
        var p = Eye.WorldToScreen(new Vector3(0f, 2f + (10f * MathF.Tan(MathF.PI / 6f)), 0f), 800f, 600f);

        Assert.Equal(0f, p.Y, 2);
        Assert.Equal(400f, p.X, 2);
    }

    [Fact]
    public void Perspective_NearAndFarPlanes_MapToClipDepthMinusOneAndOne()
    {
        var projection = Projection.Perspective(60f, 16f / 9f, 0.1f, 300f);

        static float Depth(Matrix4x4 m, float distance)
        {
            var clip = Vector4.Transform(new Vector4(0f, 0f, -distance, 1f), m);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, Depth(projection, 0.1f), 4);
        Assert.Equal(1f, Depth(projection, 300f), 3);
    }

    [Fact]
    public void LookRotation_StraightDown_StillFacesTheTarget()
    {
        var view = CameraView.LookingAt(new Vector3(1f, 10f, 1f), new Vector3(1f, 0f, 1f));

        Assert.Equal(-1f, view.Forward.Y, 4);
        Assert.Equal(new Vector2(640f, 360f), ToXY(view.WorldToScreen(new Vector3(1f, 0f, 1f), 1280f, 720f)));
    }

    private static Vector2 ToXY(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
