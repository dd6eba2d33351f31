using PetGame.Platform.Scenes;

namespace PetGame.World;

/// <summary>
/// A marked spot (a trigger collider tagged "BehaviourNode") that tells a person arriving on it
/// which idle behaviour to play; the behaviour's member name is the animator bool that plays it.
/// </summary>
public sealed class MLV_BehaviourNode : Component
{
    public const string NodeTag = "BehaviourNode";

    public enum Behaviours
    {
        Sitting = 0,
        Excited = 1,
        Clapping = 2,
        Yelling = 3,
        Cheering = 4,
        Idle2Pushup = 5,
        SittingIdle = 6,
        CheeringSitting = 7,
    }

    public Behaviours Behav;

    /// <summary>Something for the person to look at while performing.</summary>
    public SceneObject? StareObject;

    public Behaviours GetBehaviour() => Behav;

    public SceneObject? GetBehaviourObject() => StareObject;
}
