/*
 * Tests the manual and system clocks and the DeviceTime helpers that pack a time into text and add
 * fractional days. The tests share no state: each builds its own clock or start time. The rules
 * they hold in common are that results carry the Local kind and that out-of-range input gives a
 * fixed result instead of an exception.
 */
using PetGame.Platform.Clock;

namespace PetGame.Tests.Clock;

public sealed class DeviceClockTests
{
    [Fact]
    public void ManualClock_AdvancedOverMonthEnd_ReadsTheNewDayAndMonth()
    {
        // This start time has an unspecified kind, so the Local kind asserted below must come from
        // the clock. 23:30 on 31 March plus one hour is 00:30 on 1 April, hence hour 0.
        var clock = new ManualDeviceClock(new DateTime(2026, 3, 31, 23, 30, 0));

        clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal((1, 4, 0), (clock.Now.Day, clock.Now.Month, clock.Now.Hour));
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void ManualClock_SetAndSetBack_ReadsExactlyWhatWasSet()
    {
        var clock = new ManualDeviceClock();
        // The UTC label is replaced, not converted: the digits stay 08:00. Going back 36 hours
        // from 15 July 08:00 gives 13 July 20:00. DateTime equality ignores the kind, so that is
        // asserted separately.
        clock.Now = new DateTime(2026, 7, 15, 8, 0, 0, DateTimeKind.Utc);
        clock.AdvanceDays(-1.5);

        Assert.Equal(new DateTime(2026, 7, 13, 20, 0, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void SystemClock_Now_IsLocalAndCurrent()
    {
        var now = new SystemDeviceClock().Now;

        Assert.Equal(DateTimeKind.Local, now.Kind);
        Assert.True((DateTime.Now - now).Duration() < TimeSpan.FromMinutes(1));
    }

    [Theory]
    [InlineData(2026, 1, 1, 0, 0)]
    [InlineData(2026, 6, 1, 12, 34)]
    [InlineData(2024, 2, 29, 23, 59)]
    [InlineData(1, 1, 2, 0, 0)]
    [InlineData(9999, 12, 30, 23, 59)]
    public void PackedText_LocalTime_RoundTripsWithLocalKindInTopBits(int year, int month, int day, int hour, int minute)
    {
        // The 17 seconds and 1234 ticks make the round trip fail if the text keeps only whole
        // minutes or seconds.
        var local = new DateTime(year, month, day, hour, minute, 17, DateTimeKind.Local).AddTicks(1234);

        var text = DeviceTime.ToPackedText(local);

        // The kind sits in the top two bits, so Local makes the signed number negative. Casting to
        // ulong first lets the shift fill with zeros and leave exactly 2.
        Assert.Equal(2UL, (ulong)long.Parse(text, System.Globalization.CultureInfo.InvariantCulture) >> 62);
        Assert.True(DeviceTime.TryParsePackedText(text, out var back));
        Assert.Equal(local, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    /// <summary>
    /// The twenty nines overflow a long. The last two rows do fit one, but their lower 62 bits hold
    /// more ticks than the last DateTime has, so parsing must check the range too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData(" 12")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]
    [InlineData("9223372036854775807")]
    public void TryParsePackedText_BadText_FailsWithoutThrowing(string? text)
    {
        Assert.False(DeviceTime.TryParsePackedText(text, out var value));
        Assert.Equal(DateTime.MinValue, value);
    }

    /// <summary>
    /// Half a day from noon lands on the next midnight, and NaN leaves the start unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.0, 2026, 6, 3, 12)]
    [InlineData(0.5, 2026, 6, 2, 0)]
    [InlineData(-1.0, 2026, 5, 31, 12)]
    [InlineData(double.NaN, 2026, 6, 1, 12)]
    public void AddDays_Fractions_LandOnTheRightMoment(double days, int year, int month, int day, int hour)
    {
        var start = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

        Assert.Equal(new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Local), DeviceTime.AddDays(start, days));
    }

    [Theory]
    [InlineData(1e9)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(3_000_000.0)]
    public void AddDays_PastTheLastDate_StopsThereInsteadOfThrowing(double days)
    {
        var start = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

        var later = DeviceTime.AddDays(start, days);

        Assert.Equal(DateTime.MaxValue.Ticks, later.Ticks);
        Assert.Equal(DateTimeKind.Local, later.Kind);
        // The same amounts negated, negative infinity included, must stop at the earliest date.
        Assert.Equal(DateTime.MinValue.Ticks, DeviceTime.AddDays(start, -days).Ticks);
    }
}
