/*
 * Checks how the connection feature follows the device's reachability, the settings, a debug key
 * and a debug command. The constructor builds one engine around a device and an input that the
 * tests control, and Create adds the feature to it. Tests then change the device or press a key
 * and run the host so that the feature notices.
 */
using System.Collections.Generic;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Device;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Settings;

namespace Knockabout.Tests.Frame.Device;

public class InternetConnectionFeatureTests
{
    private readonly DesktopDevice device = new() { ForcedReachability = true };
    private readonly ScriptedInput input = new();
    private readonly Engine engine;
    private readonly HeadlessHost host;

    public InternetConnectionFeatureTests()
    {
        engine = new Engine(input, device);
        host = new HeadlessHost(engine);
    }

    private InternetConnectionFeature Create(ConnectionSettings? settings = null)
    {
        using (engine.BeginBuild())
        {
            var feature = engine.CreateObject("Connection").AddComponent<InternetConnectionFeature>();
            // Assigned inside the build scope, so the settings are in place before it closes.
            if (settings != null) feature.settings = settings;
            return feature;
        }
    }

    /// <summary>
    /// The first value is the state at creation, each later one a check. For true, false, true the
    /// count is 1 for starting connected plus 2 changes, which makes 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, 1)]
    [InlineData(new[] { true, true, true }, 1)]
    [InlineData(new[] { true, false, true }, 3)]
    [InlineData(new[] { false, false }, 0)]
    [InlineData(new[] { false, true, false }, 2)]
    public void EveryChangeOfTheNetworkRaisesOneEvent(bool[] reachablePerFrame, int events)
    {
        device.ForcedReachability = reachablePerFrame[0];
        var raised = 0;
        var connection = Create();
        connection.OnIsConnectedSet += () => raised++;
        // The handler is attached only after creation and can't hear an event raised there, so a
        // connected start is counted by hand.
        raised = connection.isConnected ? 1 : 0;

        foreach (var reachable in reachablePerFrame[1..])
        {
            device.ForcedReachability = reachable;
            // Runs one full check interval, so each value is polled before the next replaces it.
            host.RunSeconds(InternetConnectionFeature.ReachabilityCheckSeconds);
        }

        Assert.Equal(events, raised);
        Assert.Equal(reachablePerFrame[^1], connection.isConnected);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheSettingForcesTheDesktopsNetworkState(bool forced, bool connected)
    {
        // Lifts the reachability forced by the field initializer, so the value seen afterwards
        // comes from the setting.
        device.ForcedReachability = null;

        var connection = Create(new ConnectionSettings { forcedReachability = forced });

        Assert.Equal(forced, device.ForcedReachability);
        Assert.Equal(connected, connection.isConnected);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void KeySevenShowsTheNoInternetPopupOnlyInDebugMode(bool debugMode, bool shown)
    {
        var connection = Create();
        DebugSettings.Of(engine).debugMode = debugMode;
        // The press has to come before the step that reads it.
        input.Press(Key.Digit7);
        host.Step();

        Assert.Equal(shown, connection.isPopupShown);
    }

    [Fact]
    public void TheInternetCommandStepsThroughOffOnAndTheMachine()
    {
        device.ForcedReachability = null;
        // The command acts on the engine of its thread; the runner may have built this class on another one.
        DebugSettings.Of(new Engine(input, device)).debugMode = true;
        var states = new List<bool?>();
        for (var i = 0; i < 3; i++)
        {
            // Starting from null, the three calls give false, true and null again, so the cycle
            // closes.
            ConnectionDebugCommands.CycleInternet();
            states.Add(device.ForcedReachability);
        }

        Assert.Equal(new bool?[] { false, true, null }, states);
    }
}
