using System;

namespace Knockabout.Platform.Core;

/// <summary>
/// A clock that stands still until it is moved, for tests that need a known date. Its timers are the system's
/// (nothing in the engine waits on them).
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset utcNow;
    private long timestamp;

    public ManualClock(DateTimeOffset utcNow, TimeZoneInfo? localTimeZone = null)
    {
        this.utcNow = utcNow.ToUniversalTime();
        LocalTimeZone = localTimeZone ?? TimeZoneInfo.Utc;
    }

    public override TimeZoneInfo LocalTimeZone { get; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => utcNow;

    public override long GetTimestamp() => timestamp;

    /// <summary>Time passes: the date and the monotonic timestamp move together.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), by, "Time only moves forward; set the date to go back.");
        utcNow += by;
        timestamp += by.Ticks;
    }

    /// <summary>Sets the date, as a player changing the machine's clock would; the monotonic timestamp does not move.</summary>
    public void SetUtcNow(DateTimeOffset value) => utcNow = value.ToUniversalTime();
}
