namespace PetGame.Content;

/// <summary>The game's name as the player sees it (window title, title screens).</summary>
public static class GameTitle
{
    public const string Name = "Whisker Mayhem";
}
