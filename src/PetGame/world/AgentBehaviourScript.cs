using System.Numerics;

namespace PetGame.World;

/// <summary>A passer-by: walks to its fixed target and stops within 3 m of it; reacts to the pet as every person does.</summary>
public sealed class AgentBehaviourScript : PersonBehaviour
{
    /// <summary>Closer than this to the target (metres) the person stands.</summary>
    public const float ArriveDistance = 3f;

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
            if (Nav is { IsActiveAndEnabled: true } && (!Nav.HasPath || Nav.Destination != target))
            {
                Nav.Destination = target;
            }
        }
        else
        {
            Anim.SetFloat(HumanAnimations.Forward, 0f);
        }
    }
}
