/*
 * Checks the sun's view of the scene, both as a fixed square around a focus point and as a box
 * fitted around given casters. The tests project world points through the resulting matrix and
 * look at where they land in clip space or, through TexelPosition, in texels. Besides coverage
 * they check that the square moves in whole texels and that its size is as asked.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class ShadowFrustumTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    private const float Radius = 16f;
    private const int Resolution = 1024;

    [Fact]
    public void ViewProjection_FocusInsideTheSquare_MapsIntoClipSpace()
    {
        var focus = new Vector3(5f, 0f, -3f);
        var m = ShadowFrustum.ViewProjection(Sun, focus, Radius, Resolution);

        var clip = Vector4.Transform(new Vector4(focus, 1f), m);

        // The focus need not land exactly on 0, since the view moves in whole texels. One texel is
        // 2 / 1024, about 0.002 in clip space, so this range allows about five.
        Assert.InRange(clip.X, -0.01f, 0.01f);
        Assert.InRange(clip.Y, -0.01f, 0.01f);
        Assert.InRange(clip.Z, -1f, 1f);
    }

    [Theory]
    [InlineData(0.013f, 0f, 0.007f)]
    [InlineData(1.37f, 0.2f, -2.91f)]
    [InlineData(-7.5f, 0f, 11.2f)]
    public void ViewProjection_FocusMoves_ShiftsTheMapByWholeTexelsOnly(float dx, float dy, float dz)
    {
        // A fixed world point must land on the same place inside a texel however the view moves,
        // or shadow edges crawl and shimmer as the camera follows the pet.
        var anchor = new Vector3(2.3f, 0.4f, 1.1f);
        // Both views look at the same anchor, so any difference in its position comes from moving
        // the focus. One texel covers 32 / 1024 = 0.03125 units.
        var before = TexelPosition(ShadowFrustum.ViewProjection(Sun, Vector3.Zero, Radius, Resolution), anchor);
        var after = TexelPosition(ShadowFrustum.ViewProjection(Sun, new Vector3(dx, dy, dz), Radius, Resolution), anchor);

        var shift = after - before;
        // A whole shift equals its own rounded value. The comparison is made to two decimals to
        // absorb float error.
        Assert.Equal(MathF.Round(shift.X), shift.X, 2);
        Assert.Equal(MathF.Round(shift.Y), shift.Y, 2);
    }

    [Fact]
    public void ViewProjection_SquareSide_IsTwiceTheRadius()
    {
        // The sun is almost straight down and has no X part, so a distance along X is not
        // foreshortened in the map. The slight tilt keeps the direction from being exactly
        // vertical.
        var m = ShadowFrustum.ViewProjection(Vector3.Normalize(new Vector3(0f, -1f, 0.001f)), Vector3.Zero, Radius, Resolution);

        var left = TexelPosition(m, new Vector3(-Radius, 0f, 0f));
        var right = TexelPosition(m, new Vector3(Radius, 0f, 0f));

        // The two points lie 2 * 16 = 32 units apart and must span all 1024 texels, whichever way
        // the map's X axis runs.
        Assert.Equal(Resolution, MathF.Abs(right.X - left.X), 0);
    }

    [Fact]
    public void Enclosing_EveryCornerOfTheCasters_LiesInsideTheMapWithRoomForReceiversBelow()
    {
        var casters = new BoundingBox(new Vector3(-30f, 0f, -20f), new Vector3(25f, 9f, 35f));

        var box = ShadowFrustum.Enclosing(Sun, casters);

        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks minimum or maximum on one axis. For i = 5, binary 101, the
            // corner is Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? casters.Min.X : casters.Max.X, (i & 2) == 0 ? casters.Min.Y : casters.Max.Y, (i & 4) == 0 ? casters.Min.Z : casters.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), box.ViewProjection);
            Assert.InRange(clip.X, -1f, 1f);
            Assert.InRange(clip.Y, -1f, 1f);
            Assert.InRange(clip.Z, -1f, 1f);
        }

        // Ground a few metres under the lowest caster still receives its shadow.
        var below = Vector4.Transform(new Vector4(0f, -5f, 0f, 1f), box.ViewProjection);
        Assert.InRange(below.Z, -1f, 1f);
        // The casters measure 55 by 55 units on the ground, with a diagonal of about 78. The upper
        // bound keeps the fitted box from wasting map resolution.
        Assert.InRange(box.Side, 55f, 100f);
    }

    [Fact]
    public void Enclosing_FarOffSkyline_IsCutToTheLongestSide()
    {
        var casters = new BoundingBox(new Vector3(-400f, 0f, -400f), new Vector3(400f, 10f, 400f));

        var box = ShadowFrustum.Enclosing(Sun, casters, maxSide: 160f);

        Assert.Equal(160f, box.Side, 1);
        // The casters' middle is (0, 5, 0), so the cut must stay around it. The origin lies 5
        // units lower, hence the tolerance: 0.1 in clip space is 8 units on a side of 160.
        var centre = Vector4.Transform(new Vector4(0f, 0f, 0f, 1f), box.ViewProjection);
        Assert.InRange(centre.X, -0.1f, 0.1f);
    }

    /// <summary>
    /// Turns clip -1 to 1 into 0 to 1024 texels, so clip 0 becomes 512. The result is meaningful
    /// only for a map drawn at Resolution.
    /// </summary>
    private static Vector2 TexelPosition(Matrix4x4 viewProjection, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector2((clip.X + 1f) * 0.5f * Resolution, (clip.Y + 1f) * 0.5f * Resolution);
    }
}
