/*
 * Guards the ad keys and ids from two sides: a full run must not write any of them to the log, and
 * the shipped settings file must hold them all.
 */
using System.Linq;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Services;

public class AdsSecretsTests
{
    [Fact]
    public void NoKeyOrIdReachesTheLogThroughAWholeRun()
    {
        var settings = AdsRig.Settings();
        // Amazon and its debug mode are on so that their log lines are covered as well.
        settings.amazonEnable = true;
        settings.amazonDebugMode = true;
        // Capture opens before the rig is built, because its constructor already starts the
        // services.
        using var capture = Log.Capture();
        var rig = new AdsRig(settings: settings);
        DebugSettings.Of(rig.Engine).debugMode = true;
        Assert.True(rig.WaitUntilReady());
        rig.Watch();
        AdsDebugCommands.ShowMediationDebugger();
        Log.Info("settings: " + settings);

        var text = string.Join("\n", capture.Entries.Select(e => e.Text));
        // Proves that the start was captured; with an empty log the checks below would pass for
        // nothing.
        Assert.Contains("MAX SDK init state : True", text);
        foreach (var secret in new[] { AdsRig.Key, AdsRig.Unit, AdsRig.AmazonApp, AdsRig.Slot })
            Assert.DoesNotContain(secret, text);
    }

    [Fact]
    public void TheShippedSettingsFileHoldsEveryKeyAndId()
    {
        var settings = SettingsFile.Load<AdsSettings>(AdsSettings.FileName);

        Assert.All(new[] { settings.sdkKey, settings.rewardedIdAndroid, settings.rewardedIdIOS, settings.amazonAndroidAppID, settings.amazonIOSAppID },
            value => Assert.False(string.IsNullOrEmpty(value)));
        // Format "D" accepts only 32 hex digits in five groups joined by hyphens.
        Assert.True(System.Guid.TryParseExact(settings.androidAmazonRewardedVideoSlotId, "D", out _));
        Assert.True(System.Guid.TryParseExact(settings.iosAmazonRewardedVideoSlotId, "D", out _));
    }
}
