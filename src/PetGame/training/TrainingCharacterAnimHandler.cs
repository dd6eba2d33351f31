using System.Collections;
using PetGame.Platform.Animation;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Training;

/// <summary>
/// The owner on the training stage: each gesture clears the idle behaviours, switches
/// "BehaviourCheck" and its own animator bool on, and off again after a fixed time of game
/// time. Gestures do not lock each other out: the end of an earlier one also switches
/// "BehaviourCheck" off while a later one's bool is still on.
/// </summary>
public sealed class TrainingCharacterAnimHandler : Component
{
    public const string BehaviourSwitch = "BehaviourCheck";

    /// <summary>The owner's idle behaviours, cleared before every gesture ("Yelling" is also a gesture).</summary>
    public static readonly string[] IdleBehaviours =
        ["Sitting", "Excited", "Clapping", "Yelling", "Cheering", "Idle2Pushup", "SittingIdle", "CheeringSitting"];

    private Animator? Anim;

    public void ClearBehaviour()
    {
        foreach (var behaviour in IdleBehaviours)
        {
            Anim?.SetBool(behaviour, false);
        }
    }

    public void BehaviourOn()
    {
        ClearBehaviour();
        Anim?.SetBool(BehaviourSwitch, true);
    }

    public void BehaviourOff() => Anim?.SetBool(BehaviourSwitch, false);

    public void WavingButtonCheck() => Gesture("Waving", DeactivateWaving());

    public void ThrowButtonCheck() => Gesture("Throw", DeactivateThrow());

    public void SurprisedButtonCheck() => Gesture("Surprised", DeactivateSurprised());

    public void ScaredButtonCheck() => Gesture("Yelling", DeactivateScared());

    public void PointingForwardButtonCheck() => Gesture("Pointing Forward", DeactivatePointingForward());

    public void Petting1ButtonCheck() => Gesture("Petting1", DeactivatePetting1());

    public void Petting2ButtonCheck() => Gesture("Petting2", DeactivatePetting2());

    protected override void OnStarted() => Anim = GetComponent<Animator>();

    private void Gesture(string parameter, IEnumerator end)
    {
        BehaviourOn();
        Anim?.SetBool(parameter, true);
        StartSequence(end);
    }

    private IEnumerator DeactivateWaving() => ParameterThenSwitchOff("Waving", 4.5f);

    private IEnumerator DeactivateThrow() => ParameterThenSwitchOff("Throw", 4.5f);

    private IEnumerator DeactivateSurprised() => SwitchThenParameterOff("Surprised", 2.5f);

    private IEnumerator DeactivateScared() => SwitchThenParameterOff("Yelling", 3f);

    private IEnumerator DeactivatePointingForward() => ParameterThenSwitchOff("Pointing Forward", 4f);

    private IEnumerator DeactivatePetting1() => ParameterThenSwitchOff("Petting1", 1f);

    private IEnumerator DeactivatePetting2() => ParameterThenSwitchOff("Petting2", 5f);

    /// <summary>Waits <paramref name="seconds"/> of game time, then the gesture's bool off, then the switch.</summary>
    private IEnumerator ParameterThenSwitchOff(string parameter, float seconds)
    {
        yield return new WaitGameSeconds(seconds);
        Anim?.SetBool(parameter, false);
        BehaviourOff();
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, then the switch off, then the gesture's bool.</summary>
    private IEnumerator SwitchThenParameterOff(string parameter, float seconds)
    {
        yield return new WaitGameSeconds(seconds);
        BehaviourOff();
        Anim?.SetBool(parameter, false);
    }
}
