/*
 * Runs the ad debug commands against an AdsRig and checks that they act only in debug mode. The
 * commands are static and take no engine, so the rig must exist, with its debug flag set, before
 * one is called.
 */
using System.Linq;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AdsDebugCommandsTests
{
    [Theory]
    [InlineData(true, "Reward Ads state : False|Reward Ads state : True", false)]
    [InlineData(false, "", false)]
    public void AdsTwiceGoesBackToRealAds(bool debugMode, string lines, bool simulatedAfter)
    {
        var rig = new AdsRig();
        DebugSettings.Of(rig.Engine).debugMode = debugMode;
        using var capture = Log.Capture();
        AdsDebugCommands.DisableAds();
        AdsDebugCommands.DisableAds();

        // The first call logs False and the second True, so the pair ends on real ads; outside
        // debug mode neither call logs a state.
        Assert.Equal(lines, string.Join("|", capture.Entries.Select(e => e.Text).Where(t => t.StartsWith("Reward Ads state"))));
        Assert.Equal(simulatedAfter, rig.Provider.DebugAdsDisabled);
    }

    [Fact]
    public void WithRealAdsOffTheShowIsSimulatedWithoutPausing()
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());
        DebugSettings.Of(rig.Engine).debugMode = true;
        AdsDebugCommands.DisableAds();

        rig.Watch();

        Assert.Equal("Triggered,Show,Displayed(True),Watched(True),Reward", string.Join(",", rig.Journal));
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        // The simulated show consumes nothing: the ad loaded before the command is still ready.
        Assert.True(rig.Ready(), "the loaded ad was not used");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AmazonFlipsTheTestModeOnlyInDebugMode(bool debugMode, bool flipped)
    {
        var rig = new AdsRig();
        DebugSettings.Of(rig.Engine).debugMode = debugMode;
        using var capture = Log.Capture();
        AdsDebugCommands.ToggleAmazonTestMode();

        // A fresh rig starts with test mode off, so one call must turn it on.
        Assert.Equal(flipped, rig.Bidding.TestMode);
        Assert.Equal(flipped, capture.Entries.Any(e => e.Text == "Amazon Test Mode : True"));
    }
}
