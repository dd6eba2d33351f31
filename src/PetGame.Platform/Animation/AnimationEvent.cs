namespace PetGame.Platform.Animation;

/// <summary>A mark in a clip: when playback passes <see cref="Time"/> (seconds), the operation named <see cref="Operation"/> is called on the components of the animator's object.</summary>
public sealed record AnimationEvent(float Time, string Operation, string? Argument = null);
