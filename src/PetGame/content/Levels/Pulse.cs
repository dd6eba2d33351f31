using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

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

    /// <summary>
    /// <see cref="Grow"/>, or less where the swollen element would cross the window's edge (a
    /// ring round a control in a corner); never less than its size at rest.
    /// </summary>
    private float GrowInsideWindow()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return Grow;
        }

        var box = rect.ScreenRect;
        var pivot = rect.ScreenPosition;
        var screen = Engine.Ui.ScreenSize;
        var grow = Grow;
        grow = MathF.Min(grow, Room(pivot.X, pivot.X - box.X));
        grow = MathF.Min(grow, Room(screen.X - pivot.X, box.Right - pivot.X));
        grow = MathF.Min(grow, Room(pivot.Y, pivot.Y - box.Y));
        grow = MathF.Min(grow, Room(screen.Y - pivot.Y, box.Bottom - pivot.Y));
        return MathF.Max(1f, grow);
    }

    /// <summary>How many times a reach from the pivot fits in the room to the window's edge.</summary>
    private static float Room(float room, float reach) => reach > 0f ? room / reach : float.MaxValue;

    private void Swell(bool outward)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Engine.Tweens.Scale(Transform, outward ? rest * GrowInsideWindow() : rest, Half)
            .SetEase(Ease.InOutSine)
            .SetRealTime()
            .OnComplete(() => Swell(!outward));
    }
}
