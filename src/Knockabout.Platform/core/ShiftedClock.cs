using System;

namespace Knockabout.Platform.Core;

/// <summary>
/// A clock that runs as another one does, moved by an offset: the game's clock in a run where a tester moves
/// the date about. The monotonic timestamp is the other clock's own.
/// </summary>
public sealed class ShiftedClock(TimeProvider inner) : TimeProvider
{
    /// <summary>How far this clock runs ahead of the other one (behind when negative).</summary>
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Offset;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

    public override long TimestampFrequency => inner.TimestampFrequency;

    public override long GetTimestamp() => inner.GetTimestamp();
}
