namespace PetGame.Platform.Animation;

/// <summary>One test a transition needs; all of a transition's conditions must hold.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
