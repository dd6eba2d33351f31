using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Tweens;

namespace PetGame.Platform.Ui;

/// <summary>
/// Makes a panel arrive instead of popping up: each time its object becomes active it fades
/// in from transparent, slides in from <see cref="SlideFrom"/> and grows from <see cref="StartScale"/>,
/// in real time so it also plays while the game is paused. Put it on the object that is
/// switched on; it adds a <see cref="UiGroup"/> for the fade when there is none.
/// </summary>
public sealed class ShowAnimation : Component
{
    /// <summary>Seconds the arrival takes.</summary>
    public float Duration = 0.25f;

    /// <summary>Where the panel starts, in canvas units from where it rests (default: a little below).</summary>
    public Vector2 SlideFrom = new(0f, 40f);

    /// <summary>Uniform scale the panel starts at.</summary>
    public float StartScale = 0.94f;

    public bool Fade = true;

    private Vector2 restPosition;
    private Vector3 restScale;
    private TweenHandle moving;
    private TweenHandle scaling;
    private TweenHandle fading;

    protected override void OnActivated()
    {
        var rect = GetComponent<UiRect>();
        var tweens = Engine.Tweens;
        restScale = Transform.LocalScale;
        if (rect is not null)
        {
            restPosition = rect.AnchoredPosition;
            rect.AnchoredPosition = restPosition + SlideFrom;
            moving = tweens.MoveAnchored(rect, restPosition, Duration).SetEase(Ease.OutCubic).SetRealTime();
        }

        Transform.LocalScale = restScale * StartScale;
        scaling = tweens.Scale(Transform, restScale, Duration).SetEase(Ease.OutBack).SetRealTime();
        if (Fade)
        {
            var group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();
            group.Alpha = 0f;
            fading = tweens.Fade(group, 1f, Duration).SetEase(Ease.OutQuad).SetRealTime();
        }
    }

    /// <summary>Hidden mid-way: the panel is put back where it rests, so the next arrival starts from there.</summary>
    protected override void OnDeactivated()
    {
        if (!moving.IsRunning && !scaling.IsRunning && !fading.IsRunning)
        {
            return;
        }

        moving.Cancel();
        scaling.Cancel();
        fading.Cancel();
        Transform.LocalScale = restScale;
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = restPosition;
        }

        if (GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 1f;
        }
    }
}
