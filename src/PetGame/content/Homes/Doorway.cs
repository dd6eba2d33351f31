namespace PetGame.Content.Homes;

/// <summary>An opening in a wall, <see cref="At"/> metres along it from its start, <see cref="Width"/> metres wide, up to the door height.</summary>
public readonly record struct Doorway(float At, float Width = 1.8f);
