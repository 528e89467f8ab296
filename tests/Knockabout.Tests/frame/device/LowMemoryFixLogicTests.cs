/*
 * Checks that low memory notices lead to an unload only when enough game time has passed since the
 * last one. Unloads are counted through the analytics event or read from lastUnloadTime.
 */
using System.Collections.Generic;
using Knockabout.Frame.Device;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Tests.Frame.Device;

public class LowMemoryFixLogicTests
{
    /// <summary>
    /// The first wait counts from time zero, so a notice at 10 is ignored. For 5, 16, 20, 40: 5 is
    /// too early, 16 unloads, 20 is only 4 seconds later, and 40 is 24 seconds later and unloads,
    /// which makes 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 16f }, 1)]
    [InlineData(new[] { 10f }, 0)]
    [InlineData(new[] { 16f, 21f }, 1)]
    [InlineData(new[] { 16f, 32f }, 2)]
    [InlineData(new[] { 5f, 16f, 20f, 40f }, 2)]
    public void NoticesWithinFifteenGameSecondsOfTheLastUnloadAreIgnored(float[] noticeTimes, int unloads)
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine, 0.05f);
        var memory = LocalMemoryService.Of(engine);
        // Keeps the real machine's memory from adding notices of its own.
        memory.WatchesMachine = false;
        var logic = engine.CreateObject("Memory").AddComponent<LowMemoryFixLogic>();
        var events = new List<string>();
        logic.OnAnalyticsEvent += (name, parameter, value) => events.Add($"{name} {parameter}={value}");

        foreach (var at in noticeTimes)
        {
            host.RunUntil(() => engine.Time.Time >= at, 2000);
            memory.NotifyLowMemory();
        }

        Assert.Equal(unloads, events.Count);
        Assert.All(events, e => Assert.Equal("low_memory result=1", e));
    }

    [Fact]
    public void APausedGameDoesNotCountTowardsTheNextUnload()
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine, 0.05f);
        var memory = LocalMemoryService.Of(engine);
        memory.WatchesMachine = false;
        var logic = engine.CreateObject("Memory").AddComponent<LowMemoryFixLogic>();
        host.RunSeconds(16);
        memory.NotifyLowMemory();
        var first = logic.lastUnloadTime;

        // Game time stands still near 16, so 60 more seconds of running leave the gap at zero and
        // the second notice is ignored.
        engine.Time.TimeScale = 0;
        host.RunSeconds(60);
        memory.NotifyLowMemory();

        Assert.Equal(first, logic.lastUnloadTime);
    }
}
