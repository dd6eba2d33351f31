/*
 * Checks how a frame sorts what is added to it: opaque draws into batches, transparent draws into
 * a list ordered by depth, and point lights down to the nearest few. Adding comes first, Finish
 * then does the sorting and light selection, and Clear readies the same frame for reuse. The
 * meshes and materials are shared, since batches are told apart by them.
 */
using System.Numerics;
using PetGame.Platform.Rendering;

namespace PetGame.Tests.Rendering;

public class RenderFrameTests
{
    private static readonly Mesh Cube = MeshFactory.Box(1f, 1f, 1f);
    private static readonly Mesh Ball = MeshFactory.Sphere(0.5f);
    private static readonly Material Red = new(Rgba.FromHex("#FF0000"));
    private static readonly Material Blue = new(Rgba.FromHex("#0000FF"));
    /// <summary>
    /// The last two hex digits are alpha; at 80 the draw goes to Transparent and not to a batch.
    /// </summary>
    private static readonly Material Glass = new(Rgba.FromHex("#FFFFFF80"));

    [Fact]
    public void Add_SameMeshAndMaterial_SharesOneBatch()
    {
        var frame = new RenderFrame();
        for (var i = 0; i < 100; i++)
        {
            frame.Add(Cube, i % 2 == 0 ? Red : Blue, Matrix4x4.CreateTranslation(i, 0, 0));
        }

        frame.Add(Ball, Red, Matrix4x4.Identity);
        frame.Finish();

        Assert.Equal(3, frame.OpaqueBatches.Count);
        // Batches appear in order of first use: red cubes, blue cubes, then the ball.
        Assert.Equal([50, 50, 1], frame.OpaqueBatches.Select(b => b.Count));
        Assert.Equal(101, frame.InstanceCount);
    }

    [Fact]
    public void Finish_TransparentDraws_AreSortedFarToNear()
    {
        var frame = new RenderFrame { Camera = CameraView.LookingAt(Vector3.Zero, Vector3.UnitZ) };
        // Added out of order so that insertion order cannot pass for sorting.
        foreach (var z in new[] { 5f, 20f, 1f, 12f })
        {
            frame.Add(Cube, Glass, Matrix4x4.CreateTranslation(0, 0, z));
        }

        frame.Finish();

        Assert.Empty(frame.OpaqueBatches);
        Assert.Equal([20f, 12f, 5f, 1f], frame.Transparent.Select(item => item.World.Translation.Z));
    }

    [Fact]
    public void Finish_ManyPointLights_KeepsTheNearestFour()
    {
        var frame = new RenderFrame { Camera = CameraView.LookingAt(Vector3.Zero, Vector3.UnitZ) };
        foreach (var x in new[] { 9f, 1f, 7f, 3f, 2f, 8f })
        {
            frame.AddPointLight(new PointLightSource(new Vector3(x, 0, 0), Rgba.White, 1f, 5f));
        }

        frame.Finish();

        // Sorting here means only the chosen set matters, not the order the frame keeps it in.
        Assert.Equal([1f, 2f, 3f, 7f], frame.PointLights.Select(l => l.Position.X).Order());
    }

    [Fact]
    public void Clear_NextFrame_StartsEmptyAndReusesBatches()
    {
        var frame = new RenderFrame();
        frame.Add(Cube, Red, Matrix4x4.Identity);
        frame.Finish();
        var first = frame.OpaqueBatches[0];

        frame.Clear();
        Assert.Empty(frame.OpaqueBatches);
        frame.Add(Cube, Red, Matrix4x4.Identity);

        // The batch object survives Clear, but its instances do not: the count is 1, not 2.
        Assert.Same(first, frame.OpaqueBatches[0]);
        Assert.Equal(1, first.Count);
    }

    [Fact]
    public void Add_ReceiverOnlyInstances_BatchApartFromCasters()
    {
        var frame = new RenderFrame();
        frame.Add(Cube, Red, Matrix4x4.Identity);
        frame.Add(Cube, Red, Matrix4x4.Identity, castsShadows: false);

        // Mesh and material are equal here, so the shadow flag alone must split the batch.
        Assert.Equal([true, false], frame.OpaqueBatches.Select(b => b.CastsShadows));
    }
}
