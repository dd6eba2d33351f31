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
            rect.AnchoredPosition += new Vector2(0f, Slot * SlotSpacing);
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
