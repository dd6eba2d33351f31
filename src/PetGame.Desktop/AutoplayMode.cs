namespace PetGame.Desktop;

/// <summary>Whether the built-in player bot drives the run, and how.</summary>
public enum AutoplayMode
{
    /// <summary>A person plays.</summary>
    Off,

    /// <summary>The bot plays like a player (<c>--autoplay</c>).</summary>
    Play,

    /// <summary>The bot never moves the pet and declines every offer (<c>--autoplay-idle</c>).</summary>
    Idle,

    /// <summary>Seeded random inputs and taps on live widgets, to find faults (<c>--monkey</c>); never ends a run by itself.</summary>
    Monkey,
}
