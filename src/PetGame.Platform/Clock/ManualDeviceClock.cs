namespace PetGame.Platform.Clock;

/// <summary>
/// A clock that only moves when told to: tests and headless runs set the day and step over
/// midnight or a month end at will.
/// </summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    private DateTime now;

    /// <summary>Starts at <paramref name="start"/>, read as local time.</summary>
    public ManualDeviceClock(DateTime start)
    {
        Now = start;
    }

    /// <summary>Starts at noon on 1 June 2026, local time: a fixed, unremarkable day.</summary>
    public ManualDeviceClock()
        : this(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local))
    {
    }

    /// <summary>The clock's time; a value set here is taken as local time whatever its kind.</summary>
    public DateTime Now
    {
        get => now;
        set => now = DateTime.SpecifyKind(value, DateTimeKind.Local);
    }

    /// <summary>Moves the clock by <paramref name="delta"/> (negative sets it back).</summary>
    public void Advance(TimeSpan delta) => Now = DeviceTime.AddSaturating(now, delta);

    /// <summary>Moves the clock by a number of days (fractions allowed).</summary>
    public void AdvanceDays(double days) => Now = DeviceTime.AddDays(now, days);
}
