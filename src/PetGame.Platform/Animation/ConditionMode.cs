namespace PetGame.Platform.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The bool parameter is true.</summary>
    If,

    /// <summary>The bool parameter is false.</summary>
    IfNot,

    /// <summary>The float parameter is greater than the threshold.</summary>
    Greater,

    /// <summary>The float parameter is less than the threshold.</summary>
    Less,
}
