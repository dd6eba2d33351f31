using System.Numerics;
using PetGame.Platform.Navigation;
using PetGame.Platform.Scenes;
using PetGame.Tests.Physics;

namespace PetGame.Tests.Navigation;

/// <summary>A place loaded again walks the grid it was baked with; a place whose static colliders stand otherwise is baked afresh.</summary>
public sealed class GridReuseTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Loads a room with a floor, a wall at <paramref name="wallX"/> and a walker; returns the walker's grid.</summary>
    private NavigationGrid Room(float wallX)
    {
        scene.Host.BuildScene(_ =>
        {
            scene.Floor();
            scene.StaticBox("Wall", new Vector3(wallX, 1f, 0f), new Vector3(1f, 2f, 8f));
            new SceneObject("Walker").AddComponent<NavigationAgent>();
        });
        return scene.Host.Engine.Navigation.GridFor(scene.Host.Scene, 0.4f)!;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void GridFor_ThePlaceLoadedAgain_ReusesItsGridOnlyWhileEveryStaticColliderStandsWhereItDid(float secondWallX, bool same)
    {
        var first = Room(wallX: 0f);
        var second = Room(secondWallX);

        // Just off the wall's face, within a walker's radius of it: blocked beside the wall, open where it no longer stands.
        Assert.Equal(same, ReferenceEquals(first, second));
        Assert.False(second.IsWalkable(new Vector3(secondWallX + 0.75f, 0f, 0f)));
        Assert.Equal(!same, second.IsWalkable(new Vector3(0.75f, 0f, 0f)));
    }
}
