using System.Numerics;

namespace PetGame.World;

/// <summary>A passer-by: walks to its fixed target and stops within 3 m of it; reacts to the pet as every person does.</summary>
public sealed class AgentBehaviourScript : PersonBehaviour
{
    /// <summary>Closer than this to the target (metres) the person stands.</summary>
    public const float ArriveDistance = 3f;

    /// <summary>Game seconds between tries to plan a path that could not be found (the way may be blocked for now).</summary>
    private const float ReplanSeconds = 1f;

    private double nextPlan;

    protected override void MoveToTarget()
    {
        if (ObjectPosition is null || Anim is null)
        {
            return;
        }

        var target = ObjectPosition.Transform.Position;
        if (Vector3.Distance(Transform.Position, target) > ArriveDistance)
        {
            Anim.SetFloat(HumanAnimations.Forward, HumanAnimations.WalkForward);
            if (Nav is { IsActiveAndEnabled: true } && (Nav.Destination != target || (!Nav.HasPath && Time.Time >= nextPlan)))
            {
                Nav.Destination = target;
                nextPlan = Time.Time + ReplanSeconds;
            }
        }
        else
        {
            Anim.SetFloat(HumanAnimations.Forward, 0f);
        }
    }
}
