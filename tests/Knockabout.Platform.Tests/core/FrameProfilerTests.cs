/*
 * Checks the engine's frame profiler against a component that spends time and memory in every
 * update. Recording covers the frames between Start and Stop, up to the number asked for. A
 * frame's total must equal the sum over its costs, so no time is counted twice or lost.
 */
using System;
using System.Diagnostics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class FrameProfilerTests
{
    [Fact]
    public void EachMomentOfAFrameIsChargedToOneCostAndTheFrameIsTheirSum()
    {
        var (engine, host) = Busy();
        engine.Profiler.Start(frames: 3);

        host.Step(5);

        var profiler = engine.Profiler;
        Assert.Equal(3, profiler.FrameCount); // no more than it was started for
        for (int frame = 0; frame < profiler.FrameCount; frame++)
        {
            Assert.True(profiler.Milliseconds(frame, FrameCost.Logic) > 0);
            Assert.True(profiler.Bytes(frame, FrameCost.Logic) >= BusyWork.BytesPerFrame);
            double sum = 0;
            foreach (FrameCost cost in Enum.GetValues<FrameCost>()) sum += profiler.Milliseconds(frame, cost);
            Assert.Equal(profiler.FrameMilliseconds(frame), sum, 9);
        }
    }

    [Fact]
    public void AProfilerThatWasNotStartedOrWasStoppedRecordsNothing()
    {
        var (engine, host) = Busy();
        host.Step(2);
        Assert.Equal(0, engine.Profiler.FrameCount);

        engine.Profiler.Start(frames: 10);
        host.Step(2);
        engine.Profiler.Stop();
        host.Step(2);

        Assert.Equal(2, engine.Profiler.FrameCount);
        // Two frames were recorded, at indexes 0 and 1, so 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Profiler.Milliseconds(2, FrameCost.Logic));
    }

    private static (Engine, HeadlessHost) Busy()
    {
        var engine = new Engine();
        engine.CreateObject("busy").AddComponent<BusyWork>();
        return (engine, new HeadlessHost(engine));
    }

    /// <summary>Takes some time and makes some garbage every frame.</summary>
    private sealed class BusyWork : Component
    {
        public const int BytesPerFrame = 1024;

        /// <summary>
        /// Holding the array in a field makes it escape the method, so the allocation really
        /// reaches the heap.
        /// </summary>
        public byte[] Last = [];

        protected override void Update()
        {
            Last = new byte[BytesPerFrame];
            long start = Stopwatch.GetTimestamp();
            // Spins until the timer ticks, so the logic cost is above zero even on a coarse timer.
            while (Stopwatch.GetTimestamp() == start) { }
        }
    }
}
