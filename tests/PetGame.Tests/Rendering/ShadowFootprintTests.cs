/*
 * Checks the rectangle of the shadow map that ShadowFootprint.Of reports for a group of casters.
 * The rectangle holds its minimum in X and Y and its maximum in Z and W, as fractions of the map.
 * MapPoint projects world points into the same fractions, so the tests can ask whether a point
 * lies inside.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class ShadowFootprintTests
{
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);
    private static readonly Material Paint = new(Rgba.White);
    private static readonly ShadowBox Square = new(ShadowFrustum.ViewProjection(SunLight.Default.Direction, Vector3.Zero, 15f, 1024), 30f, 120f);

    [Fact]
    public void Of_MovingCaster_CoversWhereItsShadowFallsAndLittleElse()
    {
        var frame = new RenderFrame();
        frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(2f, 0.5f, 1f));
        frame.Add(Cube, Paint, Matrix4x4.CreateTranslation(-8f, 0.5f, -8f), isStatic: true);
        frame.Finish();

        var area = ShadowFootprint.Of(frame, Square, statics: false, margin: 0f);

        // The cube's top corner and the ground its shadow falls on share one spot in the map.
        var sun = Vector3.Normalize(SunLight.Default.Direction);
        var top = new Vector3(2.5f, 1f, 1.5f);
        // Follows the sun ray from the corner down to y = 0. With top.Y = 1 the height becomes 1 +
        // sun.Y * (-1 / sun.Y) = 0.
        var shadowOnGround = top + (sun * (-top.Y / sun.Y));
        foreach (var point in new[] { top, shadowOnGround })
        {
            var uv = MapPoint(point);
            Assert.InRange(uv.X, area.X, area.Z);
            Assert.InRange(uv.Y, area.Y, area.W);
        }

        // The static cube far off is not in it, and the rectangle is about one cube wide.
        var far = MapPoint(new Vector3(-8f, 0.5f, -8f));
        Assert.False(far.X >= area.X && far.X <= area.Z && far.Y >= area.Y && far.Y <= area.W);
        // Multiplying by the side turns a fraction of the map into world units. On a side of 30, a
        // width of 0.05 is 1.5 units.
        Assert.InRange((area.Z - area.X) * Square.Side, 1f, 2f);
    }

    [Fact]
    public void Of_NoMovingCasters_IsEmpty()
    {
        var frame = new RenderFrame();
        frame.Add(Cube, Paint, Matrix4x4.Identity, isStatic: true);
        frame.Add(MeshFactory.Plane(20f, 20f), Paint, Matrix4x4.Identity, castsShadows: false);
        frame.Finish();

        // The margin is above zero here to show that it does not inflate an empty footprint into a
        // small rectangle.
        Assert.Equal(ShadowFootprint.Empty, ShadowFootprint.Of(frame, Square, statics: false, margin: 0.01f));
    }

    /// <summary>
    /// Maps clip -1 to 0 and clip 1 to 1. There is no division by W, which is right only while the
    /// projection is orthographic and W stays 1.
    /// </summary>
    private static Vector2 MapPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), Square.ViewProjection);
        return (new Vector2(clip.X, clip.Y) * 0.5f) + new Vector2(0.5f);
    }
}
