using System;
using System.Globalization;

namespace Knockabout.Progression;

/// <summary>
/// The daily reward's day test and its stored moment. A new day is due once the local date has moved on or a
/// whole day has passed since the last take; the calendar starts again at day 1 after its last day.
/// </summary>
/// <remarks>
/// The moment is stored as the decimal text of a 64-bit value whose top bit marks a local time and whose other
/// bits count the UTC time in 100-nanosecond ticks: the binary form of a local date and time. It is written
/// and read against the game clock's own time zone, so a test clock in any zone reads back what it wrote.
/// </remarks>
public static class DailyRewardCalendar
{
    private const long LocalMask = unchecked((long)0x8000000000000000);
    private const long KindMask = unchecked((long)0xC000000000000000);
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    private const long TicksCeiling = 0x4000000000000000;

    /// <summary>What the day test found: the day offered or taken last, whether it is due, and any warning.</summary>
    public readonly record struct Result(int CurrentDay, bool Ready, string? Warning);

    /// <summary>
    /// The day test at start: a stored 0, a negative day or one past the calendar offers day 1 at once; any other
    /// day goes through the date test, and when it is due the next day is offered (day 1 after the last).
    /// </summary>
    public static Result DayTest(int storedDay, int calendarDays, string? storedMoment, DateTimeOffset now, TimeZoneInfo zone,
        bool debugLogic)
    {
        if (storedDay <= 0 || storedDay > calendarDays) return new Result(1, true, null);
        string? warning = null;
        bool due;
        if (!TryReadMoment(storedMoment, out var taken))
        {
            due = true;
            warning = $"The daily reward's stored moment '{storedMoment}' cannot be read: the next day is offered";
        }
        else if (taken - now > TimeSpan.FromDays(1))
        {
            due = true;
            warning = $"The daily reward was taken at {Format(taken, zone)}, more than a day ahead of the clock: the next day is offered";
        }
        else due = IsNewDay(taken, now, zone);
        if (!due && !debugLogic) return new Result(storedDay, false, null);
        return new Result(storedDay >= calendarDays ? 1 : storedDay + 1, true, warning);
    }

    /// <summary>The local date of now is after the taken one, or 24 hours have passed: years count, as they should.</summary>
    public static bool IsNewDay(DateTimeOffset taken, DateTimeOffset now, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(now, zone).Date > TimeZoneInfo.ConvertTime(taken, zone).Date || now - taken >= TimeSpan.FromDays(1);

    /// <summary>The stored text of a moment: the binary form of its local time, in the invariant culture.</summary>
    public static string WriteMoment(DateTimeOffset moment)
    {
        var ticks = moment.UtcTicks;
        return (ticks | LocalMask).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Reads a stored moment; false for text that is not a whole number or names no representable time.</summary>
    public static bool TryReadMoment(string? text, out DateTimeOffset moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var data)) return false;
        long utcTicks;
        switch (data & KindMask)
        {
            case LocalMask:
            case KindMask:
                utcTicks = data & TicksMask;
                if (utcTicks > TicksCeiling - TimeSpan.TicksPerDay) utcTicks -= TicksCeiling;
                break;
            default:
                // A UTC or unspecified time, as other writers may store it: taken as UTC.
                utcTicks = data & TicksMask;
                break;
        }
        if (utcTicks < DateTime.MinValue.Ticks || utcTicks > DateTime.MaxValue.Ticks) return false;
        moment = new DateTimeOffset(utcTicks, TimeSpan.Zero);
        return true;
    }

    private static string Format(DateTimeOffset moment, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(moment, zone).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
