/*
 * Bakes a floor too wide for the largest grid and probes points on its diagonal, since `x` serves
 * for both axes.
 */
using System.Numerics;
using PetGame.Platform.Navigation;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Navigation;

public sealed class BakeBoundsTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(40f, true)]
    [InlineData(-40f, true)]
    [InlineData(75f, true)]
    [InlineData(95f, false)]
    public void Bake_AFloorWiderThanTheLargestGrid_CoversItsMiddle(float x, bool covered)
    {
        // 260 m of meadow: the 512 cells of 0.3 m reach 76.8 m each way from the middle.
        scene.StaticBox("Meadow", new Vector3(0f, -0.5f, 0f), new Vector3(260f, 1f, 260f));

        var grid = new NavigationBaker().Bake(scene.World)!;

        // The floor reaches 130 m from the middle, so 95 is solid ground that only the grid's
        // limit of 76.8 leaves out.
        Assert.Equal(covered, grid.IsWalkable(new Vector3(x, 0f, x)));
    }
}
