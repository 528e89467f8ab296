using System;
using System.Globalization;
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

/// <summary>The daily reward's day test against a clock in a known zone, and the form of its stored moment.</summary>
public class DailyRewardCalendarTests
{
    private const int Days = 7;

    // A zone one hour east of UTC without summer time, so local dates differ from UTC ones near midnight.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");

    private static DateTimeOffset Local(string text) =>
        new(DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), TimeSpan.FromHours(1));

    [Theory]
    [InlineData(0, "", "2025-03-11 00:10", 1, true)] // first start: day 1 at once
    [InlineData(-2, "", "2025-03-11 00:10", 1, true)] // a damaged day starts again
    [InlineData(8, "", "2025-03-11 00:10", 1, true)] // past the calendar
    [InlineData(3, "2025-03-10 23:50", "2025-03-11 00:10", 4, true)] // the next day, twenty minutes later
    [InlineData(3, "2025-03-10 23:50", "2025-03-10 23:55", 3, false)] // the same day
    [InlineData(3, "2025-03-10 00:05", "2025-03-10 23:59", 3, false)]
    [InlineData(7, "2025-03-10 10:00", "2025-03-10 18:00", 7, false)] // the last day waits like any other
    [InlineData(7, "2025-03-10 10:00", "2025-03-11 09:00", 1, true)] // ... then the calendar starts again
    [InlineData(5, "2025-12-31 10:00", "2026-01-01 09:00", 6, true)] // New Year is a new day
    [InlineData(5, "2025-04-01 00:30", "2025-03-31 23:50", 5, false)] // the clock set back across a month's end
    [InlineData(5, "2025-03-10 10:00", "2025-03-12 08:00", 6, true)] // two days later: one day on, not two
    public void TheDayTest(int storedDay, string taken, string now, int expectedDay, bool expectedReady)
    {
        var moment = taken.Length == 0 ? "" : DailyRewardCalendar.WriteMoment(Local(taken));
        var result = DailyRewardCalendar.DayTest(storedDay, Days, moment, Local(now), Zone, debugLogic: false);
        Assert.Equal((expectedDay, expectedReady), (result.CurrentDay, result.Ready));
        Assert.Null(result.Warning);
    }

    [Theory]
    [InlineData("not a number")]
    [InlineData("12.5")]
    [InlineData("-1")] // no representable time
    [InlineData("9223372036854775807")]
    public void AnUnreadableMomentOffersTheNextDayWithAWarning(string moment)
    {
        var result = DailyRewardCalendar.DayTest(4, Days, moment, Local("2025-03-10 12:00"), Zone, debugLogic: false);
        Assert.Equal((5, true), (result.CurrentDay, result.Ready));
        Assert.Contains("cannot be read", result.Warning);
    }

    [Fact]
    public void AMomentMoreThanADayAheadOffersTheNextDayWithAWarning()
    {
        var moment = DailyRewardCalendar.WriteMoment(Local("2025-03-14 12:00"));
        var result = DailyRewardCalendar.DayTest(4, Days, moment, Local("2025-03-10 12:00"), Zone, debugLogic: false);
        Assert.Equal((5, true), (result.CurrentDay, result.Ready));
        Assert.Contains("ahead of the clock", result.Warning);
    }

    [Fact]
    public void TheStoredMomentIsTheBinaryFormOfTheLocalTime()
    {
        var local = new DateTime(2025, 3, 10, 23, 50, 0, DateTimeKind.Local);
        var written = DailyRewardCalendar.WriteMoment(new DateTimeOffset(local));
        Assert.Equal(local.ToBinary().ToString(CultureInfo.InvariantCulture), written);
        Assert.True(DailyRewardCalendar.TryReadMoment(written, out var read));
        Assert.Equal(new DateTimeOffset(local), read);
    }
}
