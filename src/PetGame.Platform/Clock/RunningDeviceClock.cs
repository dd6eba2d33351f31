using System.Diagnostics;

namespace PetGame.Platform.Clock;

/// <summary>
/// A device clock set to a chosen local moment when the run starts, running on from there at
/// the machine's pace: a run started "on" another day (the daily reward) still sees minutes pass.
/// </summary>
public sealed class RunningDeviceClock : IDeviceClock
{
    private readonly DateTime start;
    private readonly long startedAt = Stopwatch.GetTimestamp();

    public RunningDeviceClock(DateTime start)
    {
        this.start = DateTime.SpecifyKind(start, DateTimeKind.Local);
    }

    public DateTime Now => DeviceTime.AddSaturating(start, Stopwatch.GetElapsedTime(startedAt));
}
