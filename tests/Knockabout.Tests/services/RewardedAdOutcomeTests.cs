/*
 * Runs rewarded ads against a scripted mediation and checks what the ads feature does with each
 * way a show can end. The rig waits until an ad is loaded, a show is requested, and stepping the
 * host carries the ad to its outcome while the rig's journal collects the events in order. During
 * the ad the game stands still with its input blocked, and the end of the ad must undo both. Other
 * cases cover a second request, a late reward, failed loads and a provider disabled in mid-ad.
 */
using System.Linq;
using Knockabout.Platform.Services;
using Knockabout.Services;

using Knockabout.Tests.Frame.Helpers;

namespace Knockabout.Tests.Services;

public class RewardedAdOutcomeTests
{
    private const string Requested = "Triggered,Show,";

    /// <summary>
    /// A reward that arrives shortly after the close still pays, so its journal equals that of a
    /// normal watch. An ad that never answers ends like a failed display, with Displayed(False) and
    /// no Watched event.
    /// </summary>
    [Theory]
    [InlineData(AdShowOutcome.Watched, Requested + "Displayed(True),Reward,Watched(True)")]
    [InlineData(AdShowOutcome.RewardAfterClose, Requested + "Displayed(True),Reward,Watched(True)")]
    [InlineData(AdShowOutcome.ClosedEarly, Requested + "Displayed(True),Watched(False)")]
    [InlineData(AdShowOutcome.DisplayFails, Requested + "Displayed(False)")]
    [InlineData(AdShowOutcome.NeverAnswers, Requested + "Displayed(False)")]
    public void EachScriptEndsWithItsEventsInOrder(AdShowOutcome outcome, string events)
    {
        var rig = new AdsRig(script: new AdScript { Show = outcome });
        Assert.True(rig.WaitUntilReady());

        rig.Watch();

        Assert.Equal(events, string.Join(",", rig.Journal));
        Assert.False(rig.Ads.isWatchingReward);
        Assert.True(rig.WaitUntilReady(), "a new ad is loaded after every outcome");
    }

    /// <summary>
    /// The time scale is not simply put back: 0 stays 0, since the game was paused before the ad,
    /// while 0.3 becomes 1, so a slow motion cut off by the ad does not linger.
    /// </summary>
    [Theory]
    [InlineData(AdShowOutcome.Watched, 1f, 1f)]
    [InlineData(AdShowOutcome.RewardAfterClose, 1f, 1f)]
    [InlineData(AdShowOutcome.ClosedEarly, 1f, 1f)]
    [InlineData(AdShowOutcome.DisplayFails, 1f, 1f)]
    [InlineData(AdShowOutcome.NeverAnswers, 1f, 1f)]
    [InlineData(AdShowOutcome.Watched, 0f, 0f)]
    [InlineData(AdShowOutcome.RewardAfterClose, 0f, 0f)]
    [InlineData(AdShowOutcome.ClosedEarly, 0f, 0f)]
    [InlineData(AdShowOutcome.DisplayFails, 0f, 0f)]
    [InlineData(AdShowOutcome.NeverAnswers, 0f, 0f)]
    [InlineData(AdShowOutcome.Watched, 0.3f, 1f)]
    [InlineData(AdShowOutcome.DisplayFails, 0.3f, 1f)]
    public void APausedGameStaysPausedAfterTheAdAndAnyOtherRunsAtFullSpeed(AdShowOutcome outcome, float timeScaleBefore, float timeScaleAfter)
    {
        var rig = new AdsRig(script: new AdScript { Show = outcome });
        Assert.True(rig.WaitUntilReady());
        ClockBefore.Set(rig.Time, timeScaleBefore);
        Assert.Equal(timeScaleBefore, rig.Engine.Time.TimeScale);

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        rig.Host.Step(2);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        Assert.True(rig.Engine.Input.Blocked);

        rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 1000);
        Assert.Equal(timeScaleAfter, rig.Engine.Time.TimeScale);
        Assert.False(rig.Engine.Input.Blocked);
        // Listeners to the watched event must already see the final time scale, not the 0 of the
        // ad. Assert.All passes on an empty list, which suits outcomes that end without a Watched
        // event.
        Assert.All(rig.TimeScaleAtWatched, seen => Assert.Equal(timeScaleAfter, seen));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    [InlineData(50)]
    public void ASecondTapWhileTheAdIsUnderWayIsIgnored(int framesBeforeSecondTap)
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());
        var payouts = 0;
        rig.Ads.OnWatched += watched =>
        {
            // The payout depends on the placement remembered when the ad ends. Had the second tap
            // replaced Revive with Boost, this count would stay at 0 although the ad was watched.
            if (watched && rig.Ads.lastAdPlacement == EnumAdPlacementType.Revive) payouts++;
        };

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        rig.Host.Step(framesBeforeSecondTap);
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 1000);

        Assert.Equal(1, rig.Journal.Count(e => e == "Triggered"));
        Assert.Equal(EnumAdPlacementType.Revive, rig.Ads.lastAdPlacement);
        Assert.Equal(1, payouts);
    }

    private static readonly string[] TwoUnpaidWatches = { "Watched(False)", "Watched(False)" };

    [Fact]
    public void ARewardThatComesTooLateIsNotPaidAndDoesNotCarryOverToTheNextAd()
    {
        var rig = new AdsRig(script: new AdScript { Show = AdShowOutcome.RewardAfterClose });
        rig.Mediation.LateRewardSeconds = 2f;
        Assert.True(rig.WaitUntilReady());
        rig.Watch();
        // Runs past the 2-second reward delay, so the late reward arrives when its ad is already
        // settled as unwatched and before the next one is shown. If it were remembered, the second
        // ad, closed early, would wrongly report Watched(True).
        rig.Host.RunSeconds(2.5f);

        rig.Mediation.Script = new AdScript { Show = AdShowOutcome.ClosedEarly };
        Assert.True(rig.WaitUntilReady());
        rig.Watch();

        Assert.Equal(TwoUnpaidWatches, rig.Journal.Where(e => e.StartsWith("Watched")));
        Assert.DoesNotContain("Reward", rig.Journal);
    }

    [Fact]
    public void ATapOnTheAdIsRemembered()
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        rig.Host.Step(10);

        rig.Mediation.ClickAd();

        Assert.True(rig.Ads.lastAdClicked);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void FailedLoadsAreRetriedUntilOneLoads(int failedLoads, int loadAttempts)
    {
        var rig = new AdsRig(script: new AdScript { FailedLoads = failedLoads });

        var loadedAfter = 0f;
        // The 20-second limit keeps a load that never succeeds from looping forever; the readiness
        // check after the loop then fails.
        while (!rig.Ready() && loadedAfter < 20f)
        {
            rig.Host.Step();
            loadedAfter += rig.Host.FrameDelta;
        }

        Assert.True(rig.Ready());
        var perAttempt = rig.Mediation.LoadSeconds;
        // Every attempt costs a load time, and every failure adds the reload delay before the next
        // one. With 3 failures that is the initialisation, 4 loads and 3 delays: 8 timed steps,
        // for which the upper bound grants 9 frames of lag. The 0.001 below absorbs rounding in
        // the summed frame times.
        var expected = rig.Mediation.InitSeconds + loadAttempts * perAttempt + failedLoads * rig.Ads.settings.reloadAdDelayAfterLoadFailed;
        // Every timed step ends on a frame boundary, so each may lag by up to a frame.
        Assert.InRange(loadedAfter, expected - 0.001f, expected + (2 * loadAttempts + 1) * rig.Host.FrameDelta);
    }

    [Fact]
    public void AProviderSwitchedOffUnderTheAdGivesTheGameBack()
    {
        var rig = new AdsRig();
        Assert.True(rig.WaitUntilReady());
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        rig.Host.Step(10);

        // No frame is stepped between this line and the checks, so time scale, input and the
        // watching flag must be restored within the switch-off itself, without waiting for an
        // answer from the ad.
        rig.Provider.Enabled = false;

        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.False(rig.Engine.Input.Blocked);
        Assert.False(rig.Ads.isWatchingReward);
    }
}
