namespace PetGame.Platform.Clock;

/// <summary>
/// The machine's own clock, the one place that reads the wall clock (the build bans it
/// elsewhere): game time comes from the host's frame clock, dates from an <see cref="IDeviceClock"/>.
/// </summary>
public sealed class SystemDeviceClock : IDeviceClock
{
#pragma warning disable RS0030 // this is the wall clock's home
    public DateTime Now => DateTime.Now;

    /// <summary>The wall clock in UTC, for stamps on log lines and on files kept aside.</summary>
    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
