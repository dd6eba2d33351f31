using System.Numerics;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Props;

/// <summary>
/// A straight run of wooden fence: posts every <see cref="PostSpacing"/> metres with two rails and
/// pointed caps, solid along its whole length and tall enough that the pet cannot jump it.
/// </summary>
public static class FenceProp
{
    public const float PostSpacing = 2.5f;
    private const float Height = 1.2f;
    private static readonly PropCache<int, Platform.Rendering.Mesh> MeshesByPosts = new(BuildMesh);

    /// <summary>A fence from <paramref name="from"/> to <paramref name="to"/> (on the ground, parent space).</summary>
    public static SceneObject Build(Transform parent, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var fence = PropObjects.Create("Fence", parent, (from + to) * 0.5f, yaw);
        var posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        PropObjects.Show(fence, MeshesByPosts.Get(posts));
        fence.Transform.LocalScale = new Vector3(1f, 1f, length / (posts * PostSpacing));
        // Taller than the fence looks: the pet's jump must not carry it over.
        PropObjects.Solid(fence, new Vector3(0.3f, 3f, posts * PostSpacing), new Vector3(0f, 1.5f, 0f));
        return fence;
    }

    private static Platform.Rendering.Mesh BuildMesh(int posts)
    {
        var length = posts * PostSpacing;
        var mesh = new PropMesh()
            .Box(new Vector3(0.07f, 0.12f, length), new Vector3(0f, 0.45f, 0f), PropColors.PaleWood)
            .Box(new Vector3(0.07f, 0.12f, length), new Vector3(0f, 0.95f, 0f), PropColors.PaleWood);
        for (var k = 0; k <= posts; k++)
        {
            var z = (-length / 2f) + (k * PostSpacing);
            mesh.Box(new Vector3(0.16f, Height, 0.16f), new Vector3(0f, Height / 2f, z), PropColors.White)
                .Cone(0.13f, 0.22f, new Vector3(0f, Height + 0.11f, z), PropColors.White, 4);
        }

        return mesh.Build("fence");
    }
}
