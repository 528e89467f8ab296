/*
 * Follows the offer from the player's death to its end: a short wait, a countdown with game time
 * stopped, then a revive, a give-up or the count running out. Each test first waits for an ad,
 * then kills the player or calls OpenOffer, clicks the view's buttons and runs the host. The
 * outcome passed to the rig sets how the simulated ad goes, and isWatchingReward turning false
 * marks that it is over.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Fighters;

/// <summary>The revive offer: when it opens, how it counts, what each ad outcome leaves behind.</summary>
public class ReviveOfferTests
{
    [Fact]
    public void TheOfferOpensAfterAThirdOfASecondOfGameTimeAndFreezesTheArena()
    {
        var rig = new ReviveRig().WaitForAd();

        rig.Kill(rig.Player);
        // 0.25 s is short of the wait and 0.35 s is past it, which pins the opening between the
        // two.
        rig.Host.RunSeconds(0.25f);
        Assert.False(rig.Logic.IsOfferOpen);
        rig.Host.RunSeconds(0.1f);

        Assert.True(rig.Logic.IsOfferOpen);
        Assert.True(rig.View.IsShown);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        Assert.Equal(["Offer"], rig.Journal);
    }

    /// <summary>The time scale while the fatality's slow-down runs: the wait is on real seconds either way.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void InARoundModeArenaTheOfferWaitsForTheFatalitySlowDownToHoldAndFade(float timeScale)
    {
        var rig = new ReviveRig().WaitForAd();
        rig.Arena.mortalCombatGameSettings = new Knockabout.Settings.MortalCombatGameSettings
        {
            playerInFatalitySlowMotionDuration = 1.5f,
            playerInFatalitySlowMotionFadeout = 0.5f,
        };

        rig.Kill(rig.Player);
        rig.Host.RunSeconds(0.3f);
        rig.Engine.Time.TimeScale = timeScale;
        // 0.3 + 1.9 = 2.2 s is still too early; 0.2 s more make 2.4 s and pass the sum of 1.5, 0.5
        // and the usual third of a second, about 2.33 s. At a scale of 0.2 game time lags far
        // behind, so a wait counted in it would fail here.
        rig.Host.RunSeconds(1.9f);
        Assert.False(rig.Logic.IsOfferOpen, "the offer opened during the slow-down");
        rig.Host.RunSeconds(0.2f);

        Assert.True(rig.Logic.IsOfferOpen);
        Assert.Equal(["Offer"], rig.Journal);
    }

    /// <summary>
    /// With 5 and 3 the player should see 5, 4, 3+, 2+, 1+, where the plus marks a visible give-up
    /// button. Equal values show the button from the first second.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 4)]
    [InlineData(3, 1)]
    public void TheCountDownShowsEachSecondOnRealTimeAndTheGiveUpButtonAtItsSecond(int seconds, int giveUpAt)
    {
        var rig = new ReviveRig().WaitForAd();
        rig.Characters.settings.reviveCountDownSeconds = seconds;
        rig.Characters.settings.giveUpCountDownSeconds = giveUpAt;
        rig.Kill(rig.Player);
        Assert.True(rig.Host.RunUntil(() => rig.Logic.IsOfferOpen, 20));
        var gameTime = rig.Engine.Time.Time;

        var seen = new List<string>();
        for (var n = seconds; n >= 1; n--)
        {
            // Read before the second is run, so each number is caught at the start of its own
            // second.
            seen.Add(rig.CountDown + (rig.GiveUpShown ? "+" : ""));
            rig.Host.RunSeconds(1f);
        }
        // One more step gives the end of the count a frame in which to complete the level.
        rig.Host.Step();

        var expected = Enumerable.Range(1, seconds).Reverse().Select(n => n + (n <= giveUpAt ? "+" : ""));
        Assert.Equal(expected, seen);
        Assert.Equal(EnumLevelState.LevelComplete, rig.Levels.state);
        // The arena stood still the whole count: game time moved only in the frame after the loss.
        Assert.InRange(rig.Engine.Time.Time - gameTime, 0, ReviveRig.FrameDelta + 1e-4);
    }

    /// <summary>
    /// An earned reward revives, even when it arrives after the ad has closed. An ad closed early
    /// ends the battle, while one that never opened leaves the offer standing with time still
    /// stopped.
    /// </summary>
    [Theory]
    [InlineData(AdShowOutcome.Watched, false, 1f, EnumCharacterState.None, EnumLevelState.Running)]
    [InlineData(AdShowOutcome.RewardAfterClose, false, 1f, EnumCharacterState.None, EnumLevelState.Running)]
    [InlineData(AdShowOutcome.ClosedEarly, false, 1f, EnumCharacterState.Dead, EnumLevelState.LevelComplete)]
    [InlineData(AdShowOutcome.DisplayFails, true, 0f, EnumCharacterState.Dead, EnumLevelState.Running)]
    [InlineData(AdShowOutcome.NeverAnswers, true, 0f, EnumCharacterState.Dead, EnumLevelState.Running)]
    public void EachAdOutcomeLeavesTheGameInItsState(AdShowOutcome outcome, bool offerOpen, float timeScale,
        EnumCharacterState playerState, EnumLevelState levelState)
    {
        var rig = new ReviveRig(show: outcome).WaitForAd();
        // Long enough that the count does not run out while the ad is still failing.
        rig.Characters.settings.reviveCountDownSeconds = 10;
        rig.OpenOffer();

        rig.View.reviveBtn!.Click();
        Assert.True(rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400));

        Assert.Equal(offerOpen, rig.Logic.IsOfferOpen);
        Assert.Equal(timeScale, rig.Engine.Time.TimeScale);
        Assert.Equal(playerState, rig.Player.state);
        Assert.Equal(levelState, rig.Levels.state);
        // Whatever the ad did, the player must get the controls back.
        Assert.False(rig.Engine.Input.Blocked);
    }

    [Theory]
    [InlineData(AdShowOutcome.DisplayFails)]
    [InlineData(AdShowOutcome.NeverAnswers)]
    public void AnAdThatNeverOpensLeavesTheCountDownRunningAndTheGiveUpButtonReachable(AdShowOutcome outcome)
    {
        var rig = new ReviveRig(show: outcome).WaitForAd();
        rig.Characters.settings.reviveCountDownSeconds = 10;
        rig.OpenOffer();
        rig.View.reviveBtn!.Click();
        // The time until the failure is not fixed here, so the test asks for a lower number than
        // this one and not for an exact value.
        var before = int.Parse(rig.CountDown);

        Assert.True(rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400));
        rig.Host.RunSeconds(1f);

        Assert.True(int.Parse(rig.CountDown) < before, "the countdown stopped");
        Assert.True(rig.GiveUpShown);
        rig.View.giveUpBtn!.Click();
        Assert.Equal(EnumLevelState.LevelComplete, rig.Levels.state);
        // Giving up must also start time again, or the game would stay frozen after the battle.
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheRevivePressedWithNoAdLoadedKeepsCounting()
    {
        var rig = new ReviveRig().WaitForAd();
        rig.OpenOffer();
        rig.Ads.settings.editorSimulation = true;
        // The ad is taken away after the offer has opened, because it is the press that should
        // find none loaded.
        rig.Ads.settings.rewardedAdLoaded = false;

        rig.View.reviveBtn!.Click();
        rig.RunUntilLevelComplete();

        Assert.True(rig.Ads.isNotLoadedPopupShown);
        Assert.False(rig.Levels.lastLevelWon);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheCountDownStopsOnceTheAdOpensAndNotBefore()
    {
        var rig = new ReviveRig().WaitForAd();
        // The ad takes 1.5 s to open, so 1.1 s after the press the count has gone from 10 to 9 and
        // is still running. Once open, the ad hides the number and holds it at 9.
        rig.Mediation.DisplaySeconds = 1.5f;
        rig.Characters.settings.reviveCountDownSeconds = 10;
        rig.OpenOffer();

        rig.View.reviveBtn!.Click();
        rig.Host.RunSeconds(1.1f);
        Assert.Equal("9", rig.CountDown);
        Assert.True(rig.Host.RunUntil(() => rig.Mediation.CurrentShow != null, 40));
        rig.Host.RunSeconds(0.5f);

        Assert.False(rig.View.countDownText!.SceneObject.ActiveSelf);
        Assert.Equal("9", rig.CountDown);
    }

    [Fact]
    public void AnAdOpeningAsTheCountDownEndsIsWaitedFor()
    {
        var rig = new ReviveRig().WaitForAd();
        // The ad opens about a second after the count of 1 ends, so the end of the count must not
        // complete the level while an ad is on its way.
        rig.Mediation.DisplaySeconds = 2f;
        rig.Characters.settings.reviveCountDownSeconds = 1;
        rig.OpenOffer();

        rig.View.reviveBtn!.Click();
        Assert.True(rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400));

        Assert.Equal(EnumCharacterState.None, rig.Player.state);
        Assert.Equal(EnumLevelState.Running, rig.Levels.state);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(60)]
    public void ASecondTapOnReviveNeverPaysTwice(int framesBetweenTaps)
    {
        var rig = new ReviveRig().WaitForAd();
        var revives = 0;
        // A call made while the flag is false adds 0, so the sum counts revives and not calls.
        rig.Characters.OnPlayerRevivedSet += () => revives += rig.Characters.PlayerRevived ? 1 : 0;
        rig.OpenOffer();

        rig.View.reviveBtn!.Click();
        rig.Host.Step(framesBetweenTaps);
        rig.View.reviveBtn!.Click();
        Assert.True(rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400));
        // This click comes after the ad is over and the player is alive; the two seconds below
        // give a late second payout time to show.
        rig.View.reviveBtn!.Click();
        rig.Host.RunSeconds(2f);

        Assert.Equal(1, revives);
        Assert.Equal(1, rig.Journal.Count(e => e == "Ad Revive"));
        Assert.Equal(EnumCharacterState.None, rig.Player.state);
        Assert.False(rig.Logic.IsOfferOpen);
    }

    [Fact]
    public void AnotherPlacementsAdNeverRevives()
    {
        var rig = new ReviveRig().WaitForAd();
        // Ten seconds keep the offer open while the other ad plays, so its reward arrives when a
        // revive would still be possible.
        rig.Characters.settings.reviveCountDownSeconds = 10;
        rig.OpenOffer();

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);
        Assert.True(rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400));

        Assert.Equal(EnumCharacterState.Dead, rig.Player.state);
        Assert.True(rig.Logic.IsOfferOpen);
        Assert.False(rig.Characters.PlayerRevived);
    }
}
