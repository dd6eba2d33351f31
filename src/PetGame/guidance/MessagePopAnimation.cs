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
/// appears while other messages are still up takes the first slot below its template's place
/// where it covers none of them (nor a shown keep-clear area), so several messages read at once.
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

    /// <summary>Slots tried below the template's place before a copy settles on the last one.</summary>
    private const int MaxSlots = 8;

    /// <summary>True once this copy has taken its slot.</summary>
    private bool placed;

    /// <summary>Where this copy stands at full size, in screen pixels, once placed.</summary>
    private ScreenRect placedRect;

    /// <summary>The slot this copy took (0 = the template's own place).</summary>
    public int Slot { get; private set; }

    protected override void OnStarted() => StartSequence(Play());

    private IEnumerator Play()
    {
        var rect = GetComponent<UiRect>();
        var handler = GetComponent<NotificationHandlerUIObject>();
        if (rect is not null)
        {
            Place(rect);
        }

        placed = true;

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
            if (mine.Overlaps(other))
            {
                shift = MathF.Max(shift, ((other.Bottom - mine.Y) / pixelsPerUnit) + ClearGap);
            }
        }

        return shift;
    }

    /// <summary>
    /// Moves the copy below the shown keep-clear areas, then down slot by slot until it covers no
    /// other message still up (of any kind: a word and a large message may come together).
    /// </summary>
    private void Place(UiRect rect)
    {
        rect.AnchoredPosition += new Vector2(0f, ClearanceBelow(rect));
        var others = OthersUp();
        Slot = 0;
        while (Slot < MaxSlots - 1 && others.Exists(other => other.Overlaps(rect.ScreenRect)))
        {
            rect.AnchoredPosition += new Vector2(0f, SlotSpacing);
            Slot++;
        }

        placedRect = rect.ScreenRect;
    }

    /// <summary>Where the other placed messages under the same hub stand.</summary>
    private List<ScreenRect> OthersUp()
    {
        var others = new List<ScreenRect>();
        var parent = Transform.Parent;
        for (var i = 0; parent is not null && i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i).SceneObject;
            if (sibling != SceneObject && sibling.ActiveSelf && sibling.GetComponent<MessagePopAnimation>() is { placed: true } other)
            {
                others.Add(other.placedRect);
            }
        }

        return others;
    }

}
