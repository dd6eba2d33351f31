using System.Collections;
using PetGame.Level;
using PetGame.Platform.Animation;
using PetGame.Platform.Navigation;
using PetGame.Platform.Scenes;
using PetGame.Platform.Sequences;

namespace PetGame.World;

/// <summary>
/// An animal the pet's tongue can catch: caught, its roaming, navigation and animator stop and
/// its physics bones hang loose; four seconds after the tongue lets go (by the button) it
/// roams again. A release that sends no message (the pet knocked over) leaves it limp.
/// </summary>
public sealed class GameAnimalsRagDoll : Component
{
    /// <summary>Game seconds from the release to the animal roaming again.</summary>
    public const float RecoverSeconds = 4f;

    public WanderingBehaviour? AI;

    /// <summary>The animal is limp.</summary>
    public bool check;

    public Animator? Anim;

    public NavigationAgent? NavAi;

    /// <summary>The tongue caught the animal (or one of its parts).</summary>
    public void ActivateRagDollFromOtherScript()
    {
        Engine.Log.Info("Collided with Cat  ");
        check = true;
        RagdollActivate(true);
        ItemInteractManager.Live?.PlayDogHit();
    }

    /// <summary>The tongue let go: the animal wakes after <see cref="RecoverSeconds"/>.</summary>
    public void DeActivateRagDollFun() => StartSequence(DeActivateRagDoll());

    /// <summary>Limp (true): roaming, navigation and animator off, so the physics bones take over; false: all three on again.</summary>
    public void RagdollActivate(bool Active)
    {
        SetEnabled(AI, !Active);
        SetEnabled(NavAi, !Active);
        SetEnabled(Anim, !Active);
    }

    private static void SetEnabled(Component? component, bool on)
    {
        if (component is not null)
        {
            component.Enabled = on;
        }
    }

    private IEnumerator DeActivateRagDoll()
    {
        yield return new WaitGameSeconds(RecoverSeconds);
        check = false;
        RagdollActivate(false);
    }
}
