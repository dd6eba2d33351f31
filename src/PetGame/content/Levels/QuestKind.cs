namespace PetGame.Content.Levels;

/// <summary>How a quest's events are reported: which source sits on its things.</summary>
public enum QuestKind
{
    /// <summary>The pet's head-butt lands on the thing.</summary>
    HeadButt,

    /// <summary>The pet's body touches the thing.</summary>
    Touch,

    /// <summary>The thing is destroyed in play (eaten, or cleared away after it broke).</summary>
    Destroy,
}
