using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;

namespace PetGame.Content.Levels;

/// <summary>
/// Gently swells and shrinks its object while it is shown (highlight rings, the pointing hand),
/// in real time so it keeps beating while the game is paused.
/// </summary>
public sealed class Pulse : Component
{
    public float Grow = 1.18f;

    /// <summary>Seconds for one swell or one shrink.</summary>
    public float Half = 0.45f;

    private Vector3 rest = Vector3.One;

    protected override void OnCreated() => rest = Transform.LocalScale;

    protected override void OnActivated() => Swell(true);

    protected override void OnDeactivated()
    {
        Engine.Tweens.CancelAll(SceneObject);
        Transform.LocalScale = rest;
    }

    private void Swell(bool outward)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Engine.Tweens.Scale(Transform, outward ? rest * Grow : rest, Half)
            .SetEase(Ease.InOutSine)
            .SetRealTime()
            .OnComplete(() => Swell(!outward));
    }
}
