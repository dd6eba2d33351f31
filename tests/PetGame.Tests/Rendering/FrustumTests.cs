/*
 * Checks which bounding spheres a frustum keeps or culls, how a mesh's sphere follows its
 * placement, and that a sun frustum accepts casters the eye's frustum rejects. The camera and its
 * frustum are shared constants, and each test only queries them.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class FrustumTests
{
    // Eye at the origin looking along +Z, 60 degrees tall, 16:9, 0.1 to 100 m.
    private static readonly CameraView Eye = CameraView.LookingAt(Vector3.Zero, Vector3.UnitZ, 60f, 0.1f, 100f);
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Eye.
    /// </summary>
    private static readonly Frustum View = new(Eye.View * Eye.ProjectionFor(16f / 9f));

    /// <summary>
    /// The top plane leans 30 degrees, so y 7 at z 10 lies 7*cos30 - 10*sin30 = 1.06 outside it and
    /// radius 1.5 reaches in; y 9 gives 2.79, beyond radius 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, 0.5f, false)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(0f, 7f, 10f, 1.5f, true)]
    [InlineData(0f, 9f, 10f, 1f, false)]
    public void Intersects_SpheresAroundTheView_AreKeptOnlyWhenTheyReachIn(float x, float y, float z, float radius, bool expected)
    {
        Assert.Equal(expected, View.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void BoundingSphere_FollowsPlacementAndLargestScale()
    {
        var box = MeshFactory.Box(2f, 2f, 2f);

        var (center, radius) = Frustum.BoundingSphere(box, Matrix4x4.CreateScale(1f, 3f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));

        Assert.Equal(new Vector3(5f, 0f, 0f), center);
        // Half the cube's diagonal is √3, grown by the largest axis scale, 3.
        Assert.Equal(MathF.Sqrt(3f) * 3f, radius, 4);
    }

    [Fact]
    public void SunBox_KeepsCastersBehindTheCameraThatShadeTheView()
    {
        // A caster behind the eye is outside the view but inside the sun's square around it.
        var sun = new Frustum(ShadowFrustum.ViewProjection(new Vector3(0f, -1f, 0.3f), new Vector3(0f, 0f, 7f), 15f, 1024));
        var caster = new Vector3(0f, 2f, -3f);

        Assert.False(View.Intersects(caster, 0.5f));
        Assert.True(sun.Intersects(caster, 0.5f));
    }
}
