using System.Numerics;
using PetGame.Content.Props;
using PetGame.Platform.Rendering;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;

namespace PetGame.Content.Levels;

/// <summary>
/// The points popup over something scored: a gold star that springs up, spins and shrinks
/// away within a second. The template waits switched off; the score hub places and switches on copies.
/// </summary>
public sealed class PointsPopup : Component
{
    /// <summary>Seconds the popup lives, and metres it rises.</summary>
    public float Seconds = 0.9f;
    public float Rise = 1.2f;

    private static readonly Lazy<Mesh> Star = new(() => new PropMesh()
        .Cone(0.22f, 0.5f, Vector3.Zero, Platform.Ui.UiPalette.Gold, 5)
        .Cone(0.22f, 0.12f, new Vector3(0f, -0.3f, 0f), Platform.Ui.UiPalette.Gold.Scale(0.85f), 5)
        .Build("points star"));

    private static readonly Material Shine = new(Rgba.White, Rgba.FromHex("#5A4508"), "points star");

    public static SceneObject Build(Transform parent)
    {
        var popup = new SceneObject("PointsPopup", parent);
        PropObjects.Show(popup, Star.Value, Shine, isStatic: false, castShadows: false);
        popup.AddComponent<PointsPopup>();
        popup.SetActive(false);
        return popup;
    }

    protected override void OnActivated()
    {
        Engine.Tweens.Move(Transform, Transform.Position + new Vector3(0f, Rise, 0f), Seconds).SetEase(Ease.OutCubic);
        Engine.Tweens.Rotate(Transform, new Vector3(0f, 180f, 0f), Seconds);
        Engine.Tweens.Scale(Transform, 0.2f, Seconds).SetEase(Ease.InOutSine);
        SceneObject.Destroy(SceneObject, Seconds);
    }
}
