/*
 * Checks sphere overlaps and raycasts against one fixed layout, built anew for each test case: a
 * floor, a wall, two balls along z and a trigger box at the centre. The trigger lies within reach
 * of some queries but is in no expected result, so those cases also show that only solid colliders
 * are reported.
 */
using System.Numerics;
using PetGame.Platform.Physics;

namespace PetGame.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public QueryTests()
    {
        scene.Floor();
        scene.StaticBox("Wall", new Vector3(5, 1, 0), new Vector3(1, 2, 4));
        // Without gravity the balls stay where the expected distances need them, even when a test
        // steps the host.
        scene.Ball("Near", new Vector3(0, 0.5f, 2)).UseGravity = false;
        scene.Ball("Far", new Vector3(0, 0.5f, 9)).UseGravity = false;
        scene.StaticBox("Sensor", new Vector3(0, 0.5f, 0), Vector3.One).IsTrigger = true;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// In the first row the sphere reaches 2.6 m: Near's surface is 1.5 m away and the floor 0.5 m,
    /// but the wall's face is at x = 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f, 2.6f, "Floor,Near")]
    [InlineData(0f, 5f, 0f, 1f, "")]
    [InlineData(0f, 0.5f, 9f, 0.1f, "Far")]
    [InlineData(4f, 1f, 0f, 0.6f, "Wall")]
    public void OverlapSphere_AroundPoint_FindsTheSolidCollidersItTouches(float x, float y, float z, float radius, string expected)
    {
        var found = new List<Collider>();

        var count = scene.World.OverlapSphere(new Vector3(x, y, z), radius, found);

        Assert.Equal(count, found.Count);
        // Sorting makes the comparison independent of the order in which colliders are found, and
        // a collider listed twice would still fail it.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name).Order()));
    }

    /// <summary>
    /// The ball's centre is 12 - 10.1 = 1.9 m from the query point, so its surface is 1.4 m away:
    /// within 1.5 but beyond 0.8.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.8f, false)]
    public void OverlapSphere_ABodyThatCollidesWithNothing_IsStillFound(float radius, bool found)
    {
        var lying = scene.Ball("Lying", new Vector3(0f, 10f, 12f), radius: 0.5f);
        lying.DetectCollisions = false;
        lying.UseGravity = false;
        scene.Host.Step();
        var inReach = new List<Collider>();

        scene.World.OverlapSphere(new Vector3(0f, 10f, 10.1f), radius, inReach);

        Assert.Equal(found, inReach.Any(c => c.Name == "Lying"));
    }

    [Fact]
    public void Raycast_TowardsWall_HitsItsNearFace()
    {
        var hit = scene.World.Raycast(new Vector3(0, 1, 0), new Vector3(1, 0, 0), 20f, out var result);

        Assert.True(hit);
        Assert.Equal("Wall", result.Collider.Name);
        Assert.Equal(4.5f, result.Point.X, 0.01f);
        Assert.Equal(4.5f, result.Distance, 0.01f);
        Assert.Equal(-1f, result.Normal.X, 0.01f);
    }

    [Theory]
    [InlineData(4f, false)]   // stops short of the wall
    [InlineData(20f, true)]
    public void Raycast_MaxDistance_LimitsTheReach(float maxDistance, bool expected) =>
        Assert.Equal(expected, scene.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitX, maxDistance, out _));

    [Fact]
    public void Raycast_IgnoredBody_PassesThroughIt()
    {
        var near = scene.Host.Find("Near")!.GetComponent<PhysicsBody>();

        // From z = -3 the ray crosses the trigger, then Near at z = 1.5, then Far at 8.5, which is
        // 11.5 m out and so within the 20 m limit.
        Assert.True(scene.World.Raycast(new Vector3(0, 0.5f, -3), Vector3.UnitZ, 20f, out var first));
        Assert.Equal("Near", first.Collider.Name);
        Assert.True(scene.World.Raycast(new Vector3(0, 0.5f, -3), Vector3.UnitZ, 20f, out var past, near));
        Assert.Equal("Far", past.Collider.Name);
    }
}
