using System.Collections;
using System.Numerics;
using PetGame.Platform.Sequences;

namespace PetGame.World;

/// <summary>
/// The owner in a play scene: follows the pet, standing still within 6 m of it; sits a little
/// lower on a top surface; and when the player completes an objective row it reacts once,
/// surprised (2.5 s) or pointing ahead (4 s), before following again.
/// </summary>
public sealed class AgentBehaviourScriptGameplay : PersonBehaviour
{
    /// <summary>Closer than this to the pet (metres) the owner stands with its agent off.</summary>
    public const float FollowDistance = 6f;

    /// <summary>Metres the pet may move from the planned destination before the owner plans a new path.</summary>
    private const float ReplanDistance = 0.75f;

    public const float SurprisedSeconds = 2.5f;
    public const float PointingSeconds = 4f;

    /// <summary>Base offset on a top surface (a bench, a table): the agent's origin sits this much lower.</summary>
    public const float TopSurfaceOffset = -0.2f;

    public const string TopSurfaceTag = "TopSurface";
    public const string GroundSurfaceTag = "GroundSurface";

    /// <summary>The achievement reaction may start.</summary>
    public bool achievebehaviourcheck = true;

    /// <summary>Offered to scene wiring: starts or stops the following.</summary>
    public void moveActivator(bool on) => StartWalk = on;

    /// <summary>The reaction to an objective row done: pointing or surprise, one at a time.</summary>
    public void ObjectAchieveBehaviour()
    {
        if (!achievebehaviourcheck)
        {
            return;
        }

        achievebehaviourcheck = false;
        if (Engine.Random.Range(0, 2) == 1)
        {
            PointingForwardButtonCheck();
        }
        else
        {
            SurprisedButtonCheck();
        }

        StartWalk = false;
    }

    public void SurprisedButtonCheck()
    {
        BehaviourOn();
        Anim?.SetBool(HumanAnimations.Surprised, true);
        StartSequence(DeactivateSurprised());
    }

    public void PointingForwardButtonCheck()
    {
        BehaviourOn();
        Anim?.SetBool(HumanAnimations.PointingForward, true);
        StartSequence(DeactivatePointingForward());
    }

    public void BehaviourOn()
    {
        ClearBehaviour();
        Anim?.SetBool(HumanAnimations.BehaviourCheck, true);
    }

    public void BehaviourOff() => Anim?.SetBool(HumanAnimations.BehaviourCheck, false);

    protected override void MoveToTarget()
    {
        if (ObjectPosition is null || Anim is null)
        {
            return;
        }

        var target = ObjectPosition.Transform.Position;
        if (Vector3.Distance(Transform.Position, target) > FollowDistance)
        {
            SetAgent(true);
            Anim.SetFloat(HumanAnimations.Forward, HumanAnimations.WalkForward);
            // The path is planned again when the pet has moved on from where it was planned to.
            var wanted = target - Vector3.UnitY;
            if (Nav is { IsActiveAndEnabled: true } && (!Nav.HasPath || Vector3.Distance(Nav.Destination, wanted) > ReplanDistance))
            {
                Nav.Destination = wanted;
            }
        }
        else
        {
            SetAgent(false);
            Anim.SetFloat(HumanAnimations.Forward, 0f);
        }
    }

    protected override void OnSurfaceTouched(string tag)
    {
        if (Nav is null)
        {
            return;
        }

        if (tag == TopSurfaceTag)
        {
            Nav.BaseOffset = TopSurfaceOffset;
        }
        else if (tag == GroundSurfaceTag)
        {
            Nav.BaseOffset = 0f;
        }
    }

    private IEnumerator DeactivateSurprised()
    {
        yield return new WaitGameSeconds(SurprisedSeconds);
        BehaviourOff();
        Anim?.SetBool(HumanAnimations.Surprised, false);
        StartWalk = true;
        achievebehaviourcheck = true;
    }

    private IEnumerator DeactivatePointingForward()
    {
        yield return new WaitGameSeconds(PointingSeconds);
        Anim?.SetBool(HumanAnimations.PointingForward, false);
        BehaviourOff();
        StartWalk = true;
        achievebehaviourcheck = true;
    }
}
