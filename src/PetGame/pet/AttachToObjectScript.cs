using System.Collections;
using System.Numerics;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>
/// The tongue tip. While something is held it sticks to the grab point on the caught object;
/// on each tongue press it reaches out for <see cref="TempTransform"/> for 1.3 s of game time
/// and then springs back to its rest place in the mouth.
/// </summary>
public sealed class AttachToObjectScript : Component
{
    /// <summary>How long one reach of the empty tongue lasts, in game seconds.</summary>
    public const float ReachSeconds = 1.3f;

    /// <summary>The grab-point marker the tip follows while <see cref="Activatecheck"/> is set.</summary>
    public SceneObject? target;

    /// <summary>The tip's local rest position, taken each time the tip becomes active.</summary>
    public Vector3 StartPos;

    /// <summary>Stick mode: the tip follows <see cref="target"/>.</summary>
    public bool Activatecheck;

    /// <summary>The point in front of the mouth that the empty tongue reaches for.</summary>
    public SceneObject? TempTransform;

    /// <summary>A reach is running.</summary>
    public bool tempcheck;

    /// <summary>Frames of one reach cycle: each frame covers a growing share of the way left.</summary>
    public int interpolationFramesCount = 10;

    public int elapsedFrames;

    public void ActivateStick() => Activatecheck = true;

    public void DeActivateStick()
    {
        Activatecheck = false;
        Transform.LocalPosition = StartPos;
    }

    public void ActivateDummyTongue() => StartSequence(DeActivateIsKinematic());

    protected override void OnActivated() => StartPos = Transform.LocalPosition;

    protected override void OnLateUpdate()
    {
        if (target is { IsAlive: true } && Activatecheck)
        {
            Transform.Position = target.Transform.Position;
            return;
        }

        if (!tempcheck || TempTransform is not { IsAlive: true })
        {
            return;
        }

        var fraction = interpolationFramesCount > 0 ? Math.Clamp((float)elapsedFrames / interpolationFramesCount, 0f, 1f) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, TempTransform.Transform.Position, fraction);
        elapsedFrames = (elapsedFrames + 1) % (Math.Max(0, interpolationFramesCount) + 1);
    }

    private IEnumerator DeActivateIsKinematic()
    {
        tempcheck = true;
        yield return new WaitGameSeconds(ReachSeconds);
        tempcheck = false;
        if (TempTransform is null || !Activatecheck)
        {
            Transform.LocalPosition = StartPos;
        }
    }
}
