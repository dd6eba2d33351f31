using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public sealed class BoundingBoxTests
{
    private static readonly BoundingBox UnitCube = new(new Vector3(-1f), new Vector3(1f));

    /// <summary>The stretch of a line inside the cube from -1 to 1 on every axis, as factors of its way.</summary>
    [Theory]
    [InlineData(-3f, 0f, 0f, 4f, 0f, 0f, 0.5f, 1f)]      // straight through along x
    [InlineData(0f, 0f, 0f, 2f, 0f, 0f, -0.5f, 0.5f)]    // from the middle: it entered behind the start
    [InlineData(-2f, 0f, 0f, 4f, 2f, 0f, 0.25f, 0.5f)]   // slanting: out through the top before the far side
    public void Clip_LineThroughTheBox_GivesWhereItRunsInside(float sx, float sy, float sz, float wx, float wy, float wz, float enter, float leave)
    {
        var (clipEnter, clipLeave) = UnitCube.Clip(new Vector3(sx, sy, sz), new Vector3(wx, wy, wz));

        Assert.Equal(enter, clipEnter, 4);
        Assert.Equal(leave, clipLeave, 4);
    }

    [Theory]
    [InlineData(-3f, 2f, 0f, 6f, 0f, 0f)]  // along x, above the box: that axis empties it
    [InlineData(-3f, -3f, 0f, 1f, 4f, 0f)] // slanting past a corner
    public void Clip_LinePassingTheBox_IsEmpty(float sx, float sy, float sz, float wx, float wy, float wz)
    {
        var (enter, leave) = UnitCube.Clip(new Vector3(sx, sy, sz), new Vector3(wx, wy, wz));

        Assert.True(leave < enter, $"a line that misses the box ran inside it from {enter} to {leave}");
    }
}
