namespace PetGame.Platform.Tweens;

/// <summary>What a tween drives; a new tween of the same kind on the same target replaces the old one.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    Rotation,
    Scale,
    Alpha,
    GroupAlpha,
    Value,
}
