namespace PetGame.Platform.Scenes;

/// <summary>
/// Marks a runtime-only field (an engine handle, a cache) that a copy of the object must
/// not share: the copy keeps the value its constructor set.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
