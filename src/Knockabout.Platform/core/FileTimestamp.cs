using System;
using System.Globalization;
using System.Threading;

namespace Knockabout.Platform.Core;

/// <summary>The one clock read for the names of kept and set-aside files, so tests and the engine can move it.</summary>
public static class FileTimestamp
{
    private static long last;

    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// The current UTC moment as a name part that sorts in time order (20250131T2359591234567Z); within one run every
    /// call gives a later one than the call before, so two names made at once never meet.
    /// </summary>
    public static string Now()
    {
        var ticks = Clock.GetUtcNow().UtcTicks;
        long previous, next;
        do
        {
            previous = Interlocked.Read(ref last);
            next = Math.Max(ticks, previous + 1);
        } while (Interlocked.CompareExchange(ref last, next, previous) != previous);
        return new DateTime(next, DateTimeKind.Utc).ToString("yyyyMMdd'T'HHmmssfffffff'Z'", CultureInfo.InvariantCulture);
    }
}
