using System.Collections;
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;
using PetGame.Platform.Tweens;
using PetGame.Platform.Ui;

namespace PetGame.Guidance;

/// <summary>
/// The animation of a message template, on real time so it also plays during a pause: the
/// copy pops in with its awake sound, stays, then floats up and fades with its completion
/// sound and asks its <see cref="NotificationHandlerUIObject"/> to remove it. A copy that
/// appears while others of its kind are still up takes the next free slot below them, so
/// several messages read at once.
/// </summary>
public sealed class MessagePopAnimation : Component
{
    /// <summary>Real seconds the message stays fully shown.</summary>
    public float HoldSeconds = 1.6f;

    /// <summary>Canvas units between stacked copies (positive: downwards).</summary>
    public float SlotSpacing = 64f;

    /// <summary>Canvas units the message floats up while it fades.</summary>
    public float FloatUp = 40f;

    /// <summary>Areas a message must not cover while they are shown (the tutorial's tip box): it pops up below them instead.</summary>
    public List<UiRect> KeepClearOf = [];

    /// <summary>Canvas units left between a kept-clear area and a message moved below it.</summary>
    private const float ClearGap = 10f;

    private const float PopSeconds = 0.35f;
    private const float FadeSeconds = 0.5f;

    /// <summary>True once this copy has taken its slot.</summary>
    private bool placed;

    /// <summary>The slot this copy took (0 = the template's own place).</summary>
    public int Slot { get; private set; }

    protected override void OnStarted() => StartSequence(Play());

    private IEnumerator Play()
    {
        var rect = GetComponent<UiRect>();
        var handler = GetComponent<NotificationHandlerUIObject>();
        Slot = FreeSlot();
        placed = true;
        if (rect is not null)
        {
            rect.AnchoredPosition += new Vector2(0f, ClearanceBelow(rect) + (Slot * SlotSpacing));
        }

        Transform.LocalScale = new Vector3(0.3f);
        Engine.Tweens.Scale(Transform, 1f, PopSeconds).SetEase(Ease.OutBack).SetRealTime();
        handler?.PlayOnAwakeSound();
        yield return new WaitRealSeconds(PopSeconds + HoldSeconds);

        handler?.PlayOnCompleteSound();
        if (rect is not null)
        {
            Engine.Tweens.MoveAnchored(rect, rect.AnchoredPosition - new Vector2(0f, FloatUp), FadeSeconds).SetEase(Ease.InQuad).SetRealTime();
        }

        foreach (var graphic in SceneObject.GetComponentsInChildren<Graphic>())
        {
            Engine.Tweens.Fade(graphic, 0f, FadeSeconds).SetRealTime();
        }

        yield return new WaitRealSeconds(FadeSeconds);
        if (handler is not null)
        {
            handler.DestroyObject();
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>
    /// Canvas units to move the message down so that its first slot clears every shown area it
    /// must keep clear of; the slots below move with it, so stacked copies still read apart.
    /// </summary>
    private float ClearanceBelow(UiRect rect)
    {
        var mine = rect.ScreenRect;
        if (mine.Height <= 0f || rect.Size.Y <= 0f)
        {
            return 0f;
        }

        var pixelsPerUnit = mine.Height / rect.Size.Y;
        var shift = 0f;
        foreach (var area in KeepClearOf)
        {
            if (area is not { IsAlive: true } || !area.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var other = area.ScreenRect;
            if (mine.X < other.Right && other.X < mine.Right && mine.Y < other.Bottom && other.Y < mine.Bottom)
            {
                shift = MathF.Max(shift, ((other.Bottom - mine.Y) / pixelsPerUnit) + ClearGap);
            }
        }

        return shift;
    }

    /// <summary>The lowest slot no live sibling copy of the same template holds.</summary>
    private int FreeSlot()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            return 0;
        }

        var taken = new HashSet<int>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).SceneObject;
            if (sibling != SceneObject && sibling.ActiveSelf && sibling.Name == SceneObject.Name
                && sibling.GetComponent<MessagePopAnimation>() is { } other && other.placed)
            {
                taken.Add(other.Slot);
            }
        }

        var slot = 0;
        while (taken.Contains(slot))
        {
            slot++;
        }

        return slot;
    }

}
