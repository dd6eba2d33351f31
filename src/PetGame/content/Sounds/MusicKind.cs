namespace PetGame.Content.Sounds;

/// <summary>The kinds of scene that each have their own background music.</summary>
public enum MusicKind
{
    Menu,
    Park,
    House,
    Training,
}
