/*
 * Pins down which clock an engine uses for dates and how the hand-moved clock behaves. An engine
 * starts on the system clock and accepts another until it has run a frame. The manual clock keeps
 * a date and a separate monotonic timestamp: advancing moves both, setting the date moves the date
 * alone.
 */
using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

/// <summary>The engine's one clock for dates: the system's by default, a hand-moved one in tests.</summary>
public class EngineClockTests
{
    private static readonly DateTimeOffset Start = new(2030, 3, 1, 23, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TheSystemClockRunsTheEngineUntilATestSetsItsOwn()
    {
        var engine = new Engine();
        Assert.Same(TimeProvider.System, engine.Clock);

        var clock = new ManualClock(Start);
        engine.Clock = clock;
        new HeadlessHost(engine).Step();

        Assert.Same(clock, engine.Clock);
        // A frame has run by now, so even going back to the system clock is refused.
        Assert.Throws<InvalidOperationException>(() => engine.Clock = TimeProvider.System);
    }

    [Fact]
    public void AManualClockMovesOnlyWhenToldAndShowsItsOwnZone()
    {
        var clock = new ManualClock(Start, TimeZoneInfo.CreateCustomTimeZone("Three west", TimeSpan.FromHours(-3), "Three west", "Three west"));
        long before = clock.GetTimestamp();

        clock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal(Start.AddMinutes(90), clock.GetUtcNow());
        // 23:00 plus 90 minutes is 00:30 UTC on 2 March; three hours west of that it is still
        // 21:30 on 1 March.
        Assert.Equal(new DateTime(2030, 3, 1, 21, 30, 0), clock.GetLocalNow().DateTime);
        Assert.Equal(TimeSpan.FromMinutes(90), clock.GetElapsedTime(before));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));
    }

    [Fact]
    public void SettingTheDateBackLeavesTheMonotonicTimestampAlone()
    {
        var clock = new ManualClock(Start);
        long before = clock.GetTimestamp();

        clock.SetUtcNow(Start.AddDays(-2));

        Assert.Equal(Start.AddDays(-2), clock.GetUtcNow());
        Assert.Equal(before, clock.GetTimestamp());
    }
}
