/*
 * Checks the local ad mediation from initialisation through loading, showing and closing a
 * rewarded ad, with scripted failures and lost connections. The constructor subscribes to the
 * mediation's events and writes each one as a short text into a shared list. Tests trigger a call,
 * let the headless host run simulated time so that the answers arrive, and compare the joined
 * list, which checks order and number as well as content. Loading and showing come after
 * Initialise(), and tests clear the list once their preparation is done.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;

namespace Knockabout.Platform.Tests.Services;

public class LocalAdMediationTests
{
    private const string Unit = "unit";

    /// <summary>
    /// Tests flip ForcedReachability on this same object during a run to take the engine offline
    /// and back.
    /// </summary>
    private readonly DesktopDevice device = new() { ForcedReachability = true };
    private readonly Engine engine;
    private readonly HeadlessHost host;
    private readonly LocalAdMediation mediation;
    private readonly List<string> callbacks = new();

    public LocalAdMediationTests()
    {
        engine = new Engine(device: device);
        host = new HeadlessHost(engine, 0.05f);
        mediation = LocalAdMediation.Of(engine);
        mediation.SdkInitialized += c => callbacks.Add($"init {c.IsSuccessfullyInitialized}");
        mediation.RewardedAdLoaded += (_, _) => callbacks.Add("loaded");
        mediation.RewardedAdLoadFailed += (_, e) => callbacks.Add($"load failed {e.Message}");
        mediation.RewardedAdDisplayed += (_, i) => callbacks.Add($"displayed {i.ShowId}");
        mediation.RewardedAdDisplayFailed += (_, e, _) => callbacks.Add($"display failed {e.Message}");
        mediation.RewardedAdRevenuePaid += (_, _) => callbacks.Add("revenue");
        mediation.RewardedAdReceivedReward += (_, _, _) => callbacks.Add("reward");
        mediation.RewardedAdHidden += (_, _) => callbacks.Add("hidden");
        mediation.RewardedAdClicked += (_, _) => callbacks.Add("clicked");
    }

    /// <summary>
    /// Half a second is ten frames of 0.05 s, time enough for the answer to initialisation to
    /// arrive.
    /// </summary>
    private void Initialise(string key = "key")
    {
        mediation.SetSdkKey(key);
        mediation.Initialize();
        host.RunSeconds(0.5f);
    }

    private void LoadOne()
    {
        mediation.LoadRewardedAd(Unit);
        host.RunSeconds(1);
    }

    [Theory]
    [InlineData("key", true, "init True")]
    [InlineData("", true, "init False")]
    [InlineData("key", false, "")]
    public void InitialisationNeedsAKeyAndWaitsForTheNetwork(string key, bool online, string answer)
    {
        device.ForcedReachability = online;
        Initialise(key);
        // Offline no callback is expected, not even a failure, while an empty key does get an
        // answer. In both cases Configuration stays null.
        Assert.Equal(answer, string.Join(",", callbacks));
        Assert.Equal(answer == "init True", mediation.Configuration != null);
    }

    [Theory]
    [InlineData(true, 0, "loaded")]
    [InlineData(false, 0, "load failed No internet connection")]
    [InlineData(true, 2, "load failed No fill,load failed No fill,loaded")]
    public void LoadsFailOfflineAndAsOftenAsTheScriptSays(bool online, int failedLoads, string answers)
    {
        // The script has to be in place before the first load, because it decides how many loads
        // fail.
        mediation.Script = new AdScript { FailedLoads = failedLoads };
        Initialise();
        callbacks.Clear();
        // The network goes only after initialisation, which would otherwise keep waiting and never
        // answer.
        device.ForcedReachability = online;

        // This makes one load more than the script fails: with 2 failures, three loads give two
        // "No fill" answers and then "loaded".
        for (var i = 0; i <= failedLoads; i++) LoadOne();

        Assert.Equal(answers, string.Join(",", callbacks));
        Assert.Equal(answers.EndsWith("loaded"), mediation.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void ALoadedAdIsDroppedWhenTheNetworkGoesAndLoadsAgainOnceItIsBack()
    {
        Initialise();
        LoadOne();
        callbacks.Clear();

        device.ForcedReachability = false;
        host.RunSeconds(1);
        Assert.False(mediation.IsRewardedAdReady(Unit));
        device.ForcedReachability = true;
        host.RunSeconds(1);
        // Being online again doesn't bring the ad back by itself; a new load has to be requested.
        Assert.False(mediation.IsRewardedAdReady(Unit));
        LoadOne();

        // No load was requested while offline, so the failure here is how the loss of the ready ad
        // is announced.
        Assert.Equal("load failed No internet connection,loaded", string.Join(",", callbacks));
        Assert.True(mediation.IsRewardedAdReady(Unit));
    }

    [Theory]
    [InlineData(AdShowOutcome.Watched, 2f, "displayed 1,revenue,reward,hidden")]
    [InlineData(AdShowOutcome.RewardAfterClose, 2f, "displayed 1,revenue,hidden,reward")]
    [InlineData(AdShowOutcome.ClosedEarly, 2f, "displayed 1,revenue,hidden")]
    [InlineData(AdShowOutcome.DisplayFails, 2f, "display failed The ad failed to open")]
    [InlineData(AdShowOutcome.NeverAnswers, 10f, "")]
    public void EachScriptAnswersAShowInItsOwnWay(AdShowOutcome outcome, float seconds, string answers)
    {
        mediation.Script = new AdScript { Show = outcome };
        mediation.AdSeconds = 1f;
        Initialise();
        LoadOne();
        callbacks.Clear();

        mediation.ShowRewardedAd(Unit);
        // An ad of 1 s is over well within 2 s. The show that never answers gets 10 s, so that a
        // late callback would be caught.
        host.RunSeconds(seconds);

        // The order matters: the reward may come before or after "hidden", and closing early
        // brings revenue but no reward.
        Assert.Equal(answers, string.Join(",", callbacks));
        Assert.Null(mediation.CurrentShow);
        // This holds for each outcome, so an ad that failed to open can't be shown again either.
        Assert.False(mediation.IsRewardedAdReady(Unit), "a shown ad is used up");
    }

    [Fact]
    public void TheAdRunsOnRealTimeWithACountdownAndCanBeClosedEarly()
    {
        mediation.AdSeconds = 5f;
        Initialise();
        LoadOne();
        callbacks.Clear();
        // Game time stands still from here, so the ad can progress only if it runs on unscaled
        // time.
        engine.Time.TimeScale = 0f;

        mediation.ShowRewardedAd(Unit);
        host.RunSeconds(2.1f);
        // At most 2.1 s of the 5 have played, which leaves at least 2.9 s, shown as 3 whole
        // seconds.
        Assert.Equal(3, mediation.CurrentShow!.CountdownSeconds);
        mediation.ClickAd();
        mediation.CloseAd();
        // Running past the ad's full length shows that no reward follows once it has been closed
        // early.
        host.RunSeconds(5);

        Assert.Equal("displayed 1,revenue,clicked,hidden", string.Join(",", callbacks));
    }

    [Theory]
    [InlineData(false, "display failed No ad is ready")]
    [InlineData(true, "display failed Another ad is on screen")]
    public void AShowWithoutAReadyAdFailsToOpen(bool anotherAdOnScreen, string answer)
    {
        mediation.AdSeconds = 5f;
        Initialise();
        if (anotherAdOnScreen)
        {
            // The first ad lasts 5 s and is still on screen when the second show is tried about
            // 1.5 s later. Loading again in between lets another ad be ready, so the refusal is
            // about the screen and not about readiness.
            LoadOne();
            mediation.ShowRewardedAd(Unit);
            host.RunSeconds(0.5f);
            LoadOne();
        }
        callbacks.Clear();

        mediation.ShowRewardedAd(Unit);
        host.RunSeconds(0.5f);

        Assert.Equal(answer, string.Join(",", callbacks));
    }

    [Fact]
    public void LocalExtrasAreKeptPerUnitAndName()
    {
        mediation.SetRewardedAdLocalExtraParameter(Unit, "bid", 42);
        Assert.Equal(42, mediation.GetRewardedAdLocalExtraParameter(Unit, "bid"));
        // The same name under another unit gives null, so both parts make up the key.
        Assert.Null(mediation.GetRewardedAdLocalExtraParameter("other", "bid"));
    }
}
