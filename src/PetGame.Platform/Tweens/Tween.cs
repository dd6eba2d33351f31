/*
 * Holds the state of one animation and writes its eased value to the target. Kind decides which
 * target field and which From/To pair are in use, so the runner must fill those before Apply is
 * called. The runner advances Elapsed and Delay, and calls Reset before putting the object back in
 * its pool.
 */
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Ui;

namespace PetGame.Platform.Tweens;

/// <summary>One running tween. Instances are pooled by the runner; <see cref="Generation"/> tells a handle whether it still owns it.</summary>
internal sealed class Tween
{
    public int Generation;
    public TweenKind Kind;
    public Transform? Transform;
    public Graphic? Graphic;
    public UiGroup? Group;
    public Action<float>? Setter;
    public Vector3 FromVector;
    public Vector3 ToVector;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public float FromValue;
    public float ToValue;
    public float Duration;
    public float Delay;
    /// <summary>
    /// Seconds moved so far, counted only once Delay has run down to zero.
    /// </summary>
    public float Elapsed;
    public Ease Ease;
    public bool RealTime;
    /// <summary>
    /// Also set when the tween completes or its target dies; the runner's sweep then recycles it.
    /// </summary>
    public bool Cancelled;
    public Action? Completed;

    /// <summary>The object the tween acts on, for replacing and cancelling by target.</summary>
    public object? Target => (object?)Transform ?? (object?)Graphic ?? (object?)Group ?? Setter;

    /// <summary>
    /// A Value tween has only a delegate and so never counts as dead; the last case covers the four
    /// kinds that drive a Transform.
    /// </summary>
    public bool TargetAlive => Kind switch
    {
        TweenKind.Alpha => Graphic is { IsAlive: true },
        TweenKind.GroupAlpha => Group is { IsAlive: true },
        TweenKind.Value => true,
        _ => Transform is { SceneObject.IsAlive: true },
    };

    public void Apply(float t)
    {
        var e = Easing.Apply(Ease, t);
        switch (Kind)
        {
            case TweenKind.Position:
                Transform!.Position = Vector3.Lerp(FromVector, ToVector, e);
                break;
            case TweenKind.LocalPosition:
                Transform!.LocalPosition = Vector3.Lerp(FromVector, ToVector, e);
                break;
            case TweenKind.Rotation:
                Transform!.Rotation = Quaternion.Slerp(FromRotation, ToRotation, e);
                break;
            case TweenKind.Scale:
                Transform!.LocalScale = Vector3.Lerp(FromVector, ToVector, e);
                break;
            case TweenKind.Alpha:
                // Not limited to the two end values: from 0 to 1 with OutBack, e can be 1.088, and
                // so is the alpha assigned.
                Graphic!.Alpha = FromValue + ((ToValue - FromValue) * e);
                break;
            case TweenKind.GroupAlpha:
                Group!.Alpha = FromValue + ((ToValue - FromValue) * e);
                break;
            case TweenKind.Value:
                Setter!(FromValue + ((ToValue - FromValue) * e));
                break;
        }
    }

    public void Reset()
    {
        // Handles taken during the previous use stop matching, so they cannot alter the tween's
        // next use.
        Generation++;
        // Target returns the first field that is not null, so a leftover Transform would hide a
        // Graphic set on reuse. Kind, Duration and the From/To values stay, as each start
        // overwrites the ones it needs.
        Transform = null;
        Graphic = null;
        Group = null;
        Setter = null;
        Completed = null;
        Elapsed = 0f;
        Delay = 0f;
        Ease = Ease.Linear;
        RealTime = false;
        Cancelled = false;
    }
}
