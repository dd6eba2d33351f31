using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;

namespace PetGame.Content.Menu;

/// <summary>A bone copy the menu pet eats: it shrinks away while the pet chews and is then removed.</summary>
public sealed class EatenBone : Component
{
    /// <summary>Seconds of game time from the copy's appearance until it is gone.</summary>
    public float Lifetime = 2.2f;

    protected override void OnStarted()
    {
        Engine.Tweens.Scale(Transform, 0.01f, 0.6f).SetDelay(Lifetime - 0.6f).SetEase(Ease.InQuad);
        SceneObject.Destroy(SceneObject, Lifetime);
    }
}
