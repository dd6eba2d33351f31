using System.Collections;
using PetGame.Platform.Animation;
using PetGame.Platform.Characters;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.Pet;

/// <summary>
/// The speed boost: for 17 s of game time the pet walks and runs twice as fast, its
/// animations play at double speed, the boost effects show and the head-butt collider stays
/// open. A boost that is running is neither extended nor restarted.
/// </summary>
public sealed class FastPowerupPetHandler : Component
{
    public const float BoostSeconds = 17f;

    /// <summary>Speeds and animation rate during a boost, times the normal ones.</summary>
    public const float BoostFactor = 2f;

    /// <summary>Boost effects, shown during the boost.</summary>
    public List<SceneObject> Particles = [];

    public ThirdPersonMotor? VTC;

    public HeadObjectTriggerScript? Head;

    public Animator? Anim;

    /// <summary>The motor's free-movement walk speed before the boost, in m/s.</summary>
    public float tempwalkSpeed;

    /// <summary>The motor's free-movement running speed before the boost, in m/s.</summary>
    public float tempRunSpeed;

    /// <summary>No boost is running.</summary>
    public bool check = true;

    private Sequence? boost;

    public void ActivateBoost()
    {
        if (!check)
        {
            return;
        }

        if (Anim is not null)
        {
            Anim.Speed = BoostFactor;
        }

        ShowParticles(true);
        if (VTC is not null)
        {
            tempwalkSpeed = VTC.FreeSpeed.WalkSpeed;
            tempRunSpeed = VTC.FreeSpeed.RunningSpeed;
            VTC.FreeSpeed.WalkSpeed *= BoostFactor;
            VTC.FreeSpeed.RunningSpeed *= BoostFactor;
        }

        boost = StartSequence(DeActivateIsKinematic());
        check = false;
        Head?.ActivatePowerAttack();
    }

    /// <summary>Puts the walk and running speeds saved at the boost's start back; outside a boost there is nothing to put back.</summary>
    public void DeActivateBoost()
    {
        if (check || VTC is null)
        {
            return;
        }

        VTC.FreeSpeed.WalkSpeed = tempwalkSpeed;
        VTC.FreeSpeed.RunningSpeed = tempRunSpeed;
    }

    protected override void OnStarted()
    {
        VTC = GetComponent<ThirdPersonMotor>();
        Head ??= GetComponentInChildren<HeadObjectTriggerScript>(includeInactive: true);
        Anim ??= GetComponentInChildren<Animator>(includeInactive: true);
    }

    /// <summary>A pet switched off mid-boost stops its sequences; the boost ends with it rather than sticking.</summary>
    protected override void OnDeactivated()
    {
        if (!check)
        {
            StopSequence(boost);
            EndBoost();
        }
    }

    private IEnumerator DeActivateIsKinematic()
    {
        yield return new WaitGameSeconds(BoostSeconds);
        EndBoost();
    }

    private void EndBoost()
    {
        if (Anim is not null)
        {
            Anim.Speed = 1f;
        }

        if (IsLive(Head))
        {
            Head!.DeActivatePowerAttack();
        }

        DeActivateBoost();
        check = true;
        ShowParticles(false);
    }

    private void ShowParticles(bool shown)
    {
        foreach (var particle in Particles)
        {
            if (particle is { IsAlive: true })
            {
                particle.SetActive(shown);
            }
        }
    }
}
