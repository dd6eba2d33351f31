/*
 * Checks which casters can throw a shadow into the camera's view, given the view frustum, the sun
 * direction, a floor height and a longest shadow. One fixed eye and sun serve the table of
 * positions, and Anywhere is checked apart as the reach that leaves casters in.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class ShadowReachTests
{
    // Eye 2 m up looking along +Z and a little down; the sun shines down and towards +X.
    private static readonly CameraView Eye = CameraView.LookingAt(new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 10f), 60f, 0.1f, 100f);
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(1f, -1f, 0f));
    private static readonly ShadowReach Reach = new(new Frustum(Eye.View * Eye.ProjectionFor(16f / 9f)), Sun, floorY: 0f, maxLength: 120f);

    /// <summary>
    /// With this sun a shadow moves one unit towards +X for each unit it falls. From (-25, 20) it
    /// lands at x = -5, while from (-12, 0.3) it stops at x = -11.7, still outside the view.
    /// </summary>
    [Theory]
    [InlineData("in view", 0f, 0.5f, 8f, true)]
    [InlineData("behind the camera", 0f, 0.5f, -6f, false)]
    [InlineData("left of the view, its shadow falling into it", -9f, 3f, 8f, true)]
    [InlineData("right of the view, its shadow falling away", 14f, 0.5f, 8f, false)]
    [InlineData("high above the view's left edge, shadow lands in it", -25f, 20f, 20f, true)]
    [InlineData("left of the view but low, shadow stops at the floor first", -12f, 0.3f, 8f, false)]
    public void Reaches_CastersAroundTheView_OnlyWhenTheirShadowCanLandInIt(string where, float x, float y, float z, bool expected)
    {
        Assert.True(expected == Reach.Reaches(new Vector3(x, y, z), 0.3f), where);
    }

    [Fact]
    public void Anywhere_KeepsEveryCaster()
    {
        // Neither a place far behind nor one below the floor with zero radius may be rejected.
        Assert.True(ShadowReach.Anywhere.Reaches(new Vector3(0f, 0.5f, -500f), 0.1f));
        Assert.True(ShadowReach.Anywhere.Reaches(new Vector3(1e4f, -50f, 3f), 0f));
    }
}
