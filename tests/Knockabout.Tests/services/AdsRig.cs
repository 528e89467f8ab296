/*
 * Builds the smallest engine that can load and show a rewarded ad, and records what the ads hub
 * reports. The constructor sets the network first, then the mediation's script, then adds the
 * features in one build scope, and calls Init on both starters last. From there a test usually
 * calls WaitUntilReady, then Watch, and reads Journal. Device, Input, Mediation and Bidding stay
 * open so that a test can change the surroundings between frames.
 */
using System.Collections.Generic;
using Knockabout.Content.Screens;
using Knockabout.Frame.Device;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Services;

/// <summary>The online flag, the ads hub, its provider and both starters on one object, with a journal of the ad events.</summary>
internal sealed class AdsRig
{
    /// <summary>
    /// These ids are distinctive enough to be searched for in log text, which is how
    /// AdsSecretsTests looks for leaks.
    /// </summary>
    public const string Key = "test-sdk-key-5ac1";
    public const string Unit = "test-unit-9e07";
    public const string AmazonApp = "test-amazon-app-33f1";
    public const string Slot = "0b5a3c1e-7d44-4c2e-9a0f-3e8b2d61c7aa";

    public readonly DesktopDevice Device = new();
    public readonly ScriptedInput Input = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly TimeScaleFeature Time;
    public readonly InternetConnectionFeature Connection;
    public readonly AdsFeature Ads;
    public readonly AdsInitFeature AdsInit;
    public readonly AmazonAdsInitFeature AmazonInit;
    public readonly RewardedAdsLogic Provider;
    public readonly List<string> Journal = new();

    /// <summary>The time scale each <see cref="AdsFeature.OnWatched"/> saw.</summary>
    public readonly List<float> TimeScaleAtWatched = new();

    public AdsRig(bool online = true, AdScript? script = null, AdsSettings? settings = null)
    {
        // Must precede Init: a starter that begins offline reports ready at once instead of
        // waiting for the mediation.
        Device.ForcedReachability = online;
        Engine = new Engine(Input, Device);
        // Called for its effect, before any feature is added; the result is not needed.
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, 0.02f);
        Mediation.Script = script ?? AdScript.Interactive;
        Mediation.AdSeconds = 1f;
        var root = Engine.CreateObject("Ads");
        using (Engine.BeginBuild())
        {
            Time = root.AddComponent<TimeScaleFeature>();
            Connection = root.AddComponent<InternetConnectionFeature>();
            Ads = root.AddComponent<AdsFeature>();
            Ads.settings = settings ?? Settings();
            AdsInit = root.AddComponent<AdsInitFeature>();
            // Both starters get the settings of the hub, so a test that passes its own settings
            // changes all of them together.
            AdsInit.settings = Ads.settings;
            AmazonInit = root.AddComponent<AmazonAdsInitFeature>();
            AmazonInit.settings = Ads.settings;
            Provider = root.AddComponent<RewardedAdsLogic>();
            ServicePopups.Build(root, Connection, Ads);
        }
        // Listening starts before Init, so no event the start might raise is missing from the
        // journal.
        Listen();
        AdsInit.Init();
        AmazonInit.Init();
    }

    public LocalAdMediation Mediation => LocalAdMediation.Of(Engine);
    public LocalHeaderBidding Bidding => LocalHeaderBidding.Of(Engine);

    /// <summary>
    /// Each call builds a new object that the caller may change before handing it to the
    /// constructor. The waits are short to keep tests within a few hundred frames, and header
    /// bidding is off, so loads need no bid unless a test turns it on.
    /// </summary>
    public static AdsSettings Settings() => new()
    {
        sdkKey = Key,
        rewardedIdIOS = Unit,
        amazonIOSAppID = AmazonApp,
        iosAmazonRewardedVideoSlotId = Slot,
        amazonEnable = false,
        reloadAdDelayAfterLoadFailed = 1f,
        showAnswerTimeoutSeconds = 3f,
        lateRewardWaitSeconds = 0.5f,
    };

    public bool Ready(EnumAdPlacementType placement = EnumAdPlacementType.Revive) =>
        Ads.AdReady(EnumAdType.Rewarded, placement);

    /// <summary>
    /// At 0.02 s a frame the limit is 10 s; false means that no ad was ready by then, which callers
    /// assert on.
    /// </summary>
    public bool WaitUntilReady() => Host.RunUntil(() => Ready(), 500);

    /// <summary>Asks for an ad and runs until it is settled (or the frame limit).</summary>
    public void Watch(EnumAdPlacementType placement = EnumAdPlacementType.Revive)
    {
        Ads.TryShowAd(EnumAdType.Rewarded, placement);
        Host.RunUntil(() => !Ads.isWatchingReward, 1000);
    }

    private void Listen()
    {
        Ads.OnTriggered += () => Journal.Add("Triggered");
        Ads.OnShow += () => Journal.Add("Show");
        Ads.OnDisplayed += displayed => Journal.Add($"Displayed({displayed})");
        Ads.OnRewardedAdReceivedReward += () => Journal.Add("Reward");
        Ads.OnWatched += watched =>
        {
            Journal.Add($"Watched({watched})");
            // Taken inside the handler, since the scale may have changed again by the time a test
            // looks.
            TimeScaleAtWatched.Add(Engine.Time.TimeScale);
        };
    }
}
