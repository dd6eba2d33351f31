/*
 * Checks that instance transforms are gathered per mesh, whichever batch they came from. Groups
 * are numbered in the order their meshes first appear, and clearing must empty them before the
 * next round of adds.
 */
using System.Numerics;
using PetGame.Desktop.Rendering;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class MeshInstanceGroupsTests
{
    [Fact]
    public void Add_BatchesOfOneMeshInSeveralColours_GatherIntoOneGroupAndClearLetsTheMeshesGo()
    {
        var can = MeshFactory.Box(1f, 2f, 1f);
        var ball = MeshFactory.Sphere(0.5f, 8, 6);
        var groups = new MeshInstanceGroups();
        Matrix4x4[] red = [Matrix4x4.CreateTranslation(1f, 0f, 0f), Matrix4x4.CreateTranslation(2f, 0f, 0f)];
        Matrix4x4[] blue = [Matrix4x4.CreateTranslation(3f, 0f, 0f)];

        groups.Add(can, red);
        groups.Add(ball, blue);
        groups.Add(can, blue);

        Assert.Equal(2, groups.Count);
        Assert.Same(can, groups.Mesh(0));
        // The can's second batch arrives after the ball's, yet its transform joins group 0 behind
        // the earlier two.
        Assert.Equal([.. red, .. blue], groups.Transforms(0).ToArray());
        Assert.Equal(blue, groups.Transforms(1).ToArray());

        groups.Clear();
        groups.Add(ball, red);
        Assert.Equal(1, groups.Count);
        Assert.Same(ball, groups.Mesh(0));
        Assert.Equal(red, groups.Transforms(0).ToArray());
    }
}
