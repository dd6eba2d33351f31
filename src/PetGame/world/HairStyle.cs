namespace PetGame.World;

/// <summary>How a person's hair is cut: the shapes put on the head ball.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Long,
    Bun,
    Ponytail,
    Curly,
    Cap,
    Spiky,
}
