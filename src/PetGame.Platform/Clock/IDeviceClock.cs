namespace PetGame.Platform.Clock;

/// <summary>
/// The device's wall clock in local time: what the daily reward and the gift timer read for
/// "today" (day of month 1-31, month 1-12) and "now". It is not the game's frame time.
/// </summary>
public interface IDeviceClock
{
    /// <summary>The local date and time now (<see cref="DateTimeKind.Local"/>).</summary>
    DateTime Now { get; }
}
