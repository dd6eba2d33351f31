using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Physics;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;

namespace PetGame.Content.Levels;

/// <summary>
/// The collectable coin that breaking props throw: a chunky gold disc on a small ball body,
/// tagged "Coin". The template waits switched off; copies are thrown switched on. Its size is
/// carried by the object's scale, which copies keep.
/// </summary>
public static class CoinTemplate
{
    public const string Tag = "Coin";

    /// <summary>Coin radius in metres (the collider's default half-metre ball, scaled).</summary>
    private const float Scale = 0.36f;

    private static readonly Lazy<Mesh> Disc = new(() => new PropMesh()
        .LyingCylinder(0.5f, 0.16f, new Vector3(0f, 0f, 0f), UiGold, 0f, 12)
        .LyingCylinder(0.34f, 0.2f, Vector3.Zero, UiGold.Scale(0.82f), 0f, 8)
        .Build("coin"));

    private static readonly Material Shine = new(Rgba.White, Rgba.FromHex("#4A3A08"), "coin");

    private static Rgba UiGold => Platform.Ui.UiPalette.Gold;

    public static SceneObject Build(Transform parent)
    {
        var coin = new SceneObject("Coin", parent) { Tag = Tag };
        coin.Transform.LocalScale = new Vector3(Scale);
        PropObjects.Show(coin, Disc.Value, Shine, isStatic: false);
        coin.AddComponent<SphereCollider>();
        coin.AddComponent<PhysicsBody>();
        coin.SetActive(false);
        return coin;
    }
}
