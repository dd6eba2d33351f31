namespace PetGame.Content.Levels;

/// <summary>
/// The names the level dialogs give their buttons, so that tests and the player bot find
/// "the start button of the objective dialog" the way a player finds it by its caption.
/// </summary>
public static class DialogButtons
{
    public const string Start = "StartButton";
    public const string Close = "CloseButton";
    public const string Resume = "ResumeButton";
    public const string Restart = "RestartButton";
    public const string Home = "HomeButton";
    public const string Levels = "LevelsButton";
    public const string Double = "DoubleButton";
    public const string Watch = "WatchButton";
    public const string Decline = "DeclineButton";
}
