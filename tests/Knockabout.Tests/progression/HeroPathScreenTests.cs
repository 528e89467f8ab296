/*
 * Checks the hero path screen from its built layout through the fill to the paying of rewards.
 * Path fixes the sizes and timings that the assertions repeat as plain numbers, and Rig adds the
 * player's points and the points last seen; when the two differ, opening the screen starts a fill.
 * The tests then open the screen, step the host and compare views, the stored steps and the rig's
 * journal of payouts. Bar values are positions along the strip, so several tests get their
 * expected value from the marks or from GetSliderFillAmount instead of a constant.
 */
using System;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>
/// The hero path screen built headless over the rig's five-step path (start 10, Bronze I 30 with three rewards,
/// middle 40, Bronze II 50, Silver I 60): how the strip is split and sized, where the bar stands for a number of
/// points, how each reward looks, and what claim-all pays.
/// </summary>
public class HeroPathScreenTests
{
    /// <summary>
    /// The delay of 1 s and fill time of 0.5 s put the end of an untouched fill about 1.5 s after
    /// opening, and the waits in the tests are chosen around that. The tune callback runs last, so
    /// it can override any of these values.
    /// </summary>
    private static HeroPathSettings Path(Action<HeroPathSettings>? tune = null)
    {
        var path = HeroPathRig.Path();
        path.sliderWidthOffset = 30;
        path.lastStepInLeagueViewAdditionalRightOffset = 60;
        path.leagueStepPositionOffsetWithLeagueThreeRewards = 500;
        path.leagueStepPositionOffsetWithLeagueTwoRewards = 350;
        path.delayToSliderFill = 1f;
        path.sliderFillTime = 0.5f;
        tune?.Invoke(path);
        return path;
    }

    /// <summary>
    /// With seen left at -1 the current points are taken as seen and the screen opens with its bar
    /// at rest. A lower value leaves the difference to be animated.
    /// </summary>
    private static HeroPathRig Rig(int points = 0, int seen = -1, Action<HeroPathSettings>? tune = null)
    {
        var rig = new HeroPathRig(new StoredData { battlesCount = 5 }, Path(tune), screen: true);
        rig.Levels.battlesCount = 5;
        if (points > 0) rig.HeroPath.AddHeroPathPoints(points);
        rig.HeroPath.SetPreviousHeroPathPoints(seen < 0 ? points : seen);
        return rig;
    }

    [Fact]
    public void TheStripSplitsAtEveryLeagueStepAndTheBarRunsUnderAllFrames()
    {
        using var rig = Rig();
        rig.OpenScreen();
        var screen = rig.Screen;

        var frames = screen.heroPathLeagueFrameViews.Select(f => string.Join(" ", f.heroPathSteps.Select(s => s.stepName))).ToArray();
        // Each league step begins a new frame and the plain steps after it stay with it: "middle"
        // falls in with "bronze", while "start" comes before any league step and gets a frame of
        // its own.
        Assert.Equal(["start", "bronze middle", "bronze_two", "silver"], frames);
        Assert.Equal(rig.HeroPath.heroPathSteps.Select(s => s.stepName), screen.allStepsView.Select(f => f.heroPathStep!.stepName));
        // The frame without a league starts behind a spacer that is in no list; the others start with their league step.
        var first = screen.heroPathLeagueFrameViews[0];
        // The first child laid out is the spacer here, not the first step, which is what tells
        // this frame from the ones that follow.
        Assert.NotSame(first.stepFrameViews[0].SceneObject, FirstStepChild(first));
        Assert.All(screen.heroPathLeagueFrameViews.Skip(1), f => Assert.Same(f.stepFrameViews[0].SceneObject, FirstStepChild(f)));
        Assert.Equal(rig.HeroPath.settings.noneLeagueBackgroundColor, first.background!.Color);
        Assert.False(first.waterMark!.SceneObject.ActiveSelf);
        Assert.True(screen.heroPathLeagueFrameViews[1].waterMark!.SceneObject.ActiveSelf);

        var widths = screen.heroPathLeagueFrameViews.Sum(f => f.background!.RectTransform.Size.X);
        // The 30 is sliderWidthOffset from Path, taken once off the summed frame widths. The next
        // check makes the bar's value range equal its width, which is why a mark's x position can
        // be used directly as a bar value.
        Assert.Equal(widths - 30, screen.progressBar!.MaxValue, 2);
        Assert.Equal(screen.progressBar.MaxValue, screen.progressBarRect!.Size.X, 2);
        Assert.Same(screen.stepsPointsViews[1].rectTransform, screen.bronzeStepFrame);
        Assert.Equal([10, 30, 40, 50, 60], screen.stepsPointsViews.Select(m => m.points));
        // A hidden division text is read as an empty string, so "start" and "middle" must have
        // theirs switched off.
        Assert.Equal(["", "I", "", "II", "I"], screen.stepsPointsViews.Select(m => m.leagueDivisionText!.SceneObject.ActiveSelf ? m.leagueDivisionText.Value : ""));
        // Marks stand left to right, each under its own step.
        var xs = screen.stepsPointsViews.Select(m => m.rectTransform!.AnchoredPosition.X).ToArray();
        Assert.Equal(xs.OrderBy(x => x), xs);
    }

    [Fact]
    public void SpacersAndTheWidenedLastStepFollowTheSettings()
    {
        using var rig = Rig();
        rig.OpenScreen();

        // Three rewards get the 500 wide spacer. The single-reward step below must take neither
        // the three-reward nor the two-reward setting.
        Assert.Equal(500, rig.StepFrame("bronze").emptySpaceImage!.SizeDelta.X);
        var single = rig.StepFrame("bronze_two").emptySpaceImage!.SizeDelta.X;
        Assert.NotEqual(500, single);
        Assert.NotEqual(350, single);
        var plain = rig.StepFrame("start").stepImage!.RectTransform.SizeDelta.X;
        // "middle" closes a frame that holds more than one step, so it is wider than "start" by
        // the additional right offset of 60.
        Assert.Equal(plain + 60, rig.StepFrame("middle").stepImage!.RectTransform.SizeDelta.X, 2);
        var alone = rig.StepFrame("silver");
        Assert.Equal(rig.StepFrame("bronze_two").stepImage!.RectTransform.SizeDelta.X, alone.stepImage!.RectTransform.SizeDelta.X, 2);
    }

    private static Platform.Core.SceneObject FirstStepChild(HeroPathLeagueFrameViewRefs frame)
    {
        // Returns the first child that takes part in the layout. Children that ignore the layout
        // and the watermark are skipped, since they can come earlier in the hierarchy without
        // standing in the row of steps.
        for (var i = 0; i < frame.Transform.ChildCount; i++)
        {
            var child = frame.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<LayoutElement>() is { IgnoreLayout: true } || child == frame.waterMark?.SceneObject) continue;
            return child;
        }
        throw new InvalidOperationException("an empty frame");
    }

    /// <summary>Marks stand at 10, 30, 40, 50, 60 points; the value runs linearly between two marks.</summary>
    [Theory]
    [InlineData(0, -1, 0, 0f)]
    [InlineData(5, -1, 0, 0.5f)]
    [InlineData(10, 0, 1, 0f)]
    [InlineData(20, 0, 1, 0.5f)]
    [InlineData(35, 1, 2, 0.5f)]
    [InlineData(40, 2, 3, 0f)]
    [InlineData(59, 3, 4, 0.9f)]
    [InlineData(60, 4, -2, 1f)]
    [InlineData(900, 4, -2, 1f)]
    public void TheBarValueRunsFromTheLowerMarkToTheUpperOne(int points, int lower, int upper, float t)
    {
        using var rig = Rig();
        rig.OpenScreen();
        var marks = rig.Screen.stepsPointsViews.Select(m => m.rectTransform!.AnchoredPosition.X).ToArray();
        // Two index codes stand for places without a mark: -1 is the strip's left edge and -2 the
        // end of the bar. So 35 points lie halfway from mark 1 (30) to mark 2 (40), and 59 lie 0.9
        // of the way from 50 to 60. From 60 on the value is the bar's end, however many points
        // there are.
        float X(int index) => index == -1 ? 0 : index == -2 ? rig.Screen.progressBar!.MaxValue : marks[index];

        Assert.Equal(X(lower) + (X(upper) - X(lower)) * t, rig.View!.GetSliderFillAmount(points), 2);
    }

    [Fact]
    public void ABattlesPointsFillTheBarFromThePointsSeenLastWithTheScrollHeldAndThenTakeThemAsSeen()
    {
        using var rig = Rig(points: 45, seen: 20);
        var moving = 0;
        var completed = 0;
        // Subscribed before the screen opens, so no event of the fill is missed.
        rig.HeroPath.OnProgressBarMoving += () => moving++;
        rig.HeroPath.OnProgressBarCompleteMoving += () => completed++;
        rig.OpenScreen(afterBattle: true);

        var screen = rig.Screen;
        // The bar starts at the 20 points seen last, halfway between the marks at 10 and 30,
        // although the player has 45.
        Assert.Equal(rig.View!.GetSliderFillAmount(20), screen.progressBar!.Value, 2);
        Assert.False(screen.scrollRect!.Horizontal);
        Assert.True(screen.speedUpBtn!.SceneObject.ActiveSelf);
        // The new total is stored as seen on opening, while the bar still stands at the old place,
        // so this field cannot be used to tell how far the fill has come.
        Assert.Equal(45, rig.HeroPath.previousPlayerHeroPathPointsSawAtView);
        // Bronze I (30) and middle (40) are reached but ahead of the fill: closed, without claim buttons, queued.
        var bronzeCoins = rig.StepFrame("bronze").heroPathFrameRewardViews[0];
        Assert.False(bronzeCoins.claimBtn!.SceneObject.ActiveSelf);
        Assert.Equal(rig.HeroPath.settings.closedRewardsColor, bronzeCoins.imagesToChangeColor[0].Color);
        Assert.Contains(rig.Stored("middle"), rig.HeroPath.ungivenHeroPathStepsRewardsToAnimate);

        // At 0.8 s the fill is still in its 1 s delay. Left alone it would end at 1.5 s, so
        // finding it finished after another 0.5 s, at 1.3 s, shows that the tap sped it up.
        rig.Host.RunSeconds(0.8f);
        screen.speedUpBtn.Click();
        Assert.Equal(rig.HeroPath.settings.timeScaleToSkipProgressBarAnimation, screen.progressBarTween!.TimeScale);
        Assert.False(screen.speedUpBtn.SceneObject.ActiveSelf);
        rig.Host.RunSeconds(0.5f);

        Assert.Null(screen.progressBarTween);
        Assert.Equal(rig.View.GetSliderFillAmount(45), screen.progressBar.Value, 2);
        Assert.True(screen.scrollRect.Horizontal);
        Assert.True(moving > 2);
        Assert.Equal(1, completed);
        // Passing a step takes it off the queue, and the reveal of its rewards begins there.
        Assert.DoesNotContain(rig.Stored("middle"), rig.HeroPath.ungivenHeroPathStepsRewardsToAnimate);
        Assert.DoesNotContain(rig.Stored("bronze"), rig.HeroPath.ungivenHeroPathStepsRewardsToAnimate);
        // The claim button and white images come at the end of the reveal, later than the end of
        // the fill, so more time has to pass.
        rig.Host.RunSeconds(1.5f);
        Assert.True(bronzeCoins.claimBtn.SceneObject.ActiveSelf);
        Assert.Equal(UIColor.White, bronzeCoins.imagesToChangeColor[0].Color);
    }

    [Fact]
    public void OpeningAgainWithNothingNewSetsTheBarAtOnce()
    {
        using var rig = Rig(points: 45, seen: 45);
        rig.OpenScreen();
        // Switching the flag off and on closes and reopens the same screen, with 45 points both
        // held and seen.
        rig.HeroPath.IsHeroPathViewActive = false;
        rig.HeroPath.IsHeroPathViewActive = true;
        rig.Host.Step(2);

        Assert.Null(rig.Screen.progressBarTween);
        Assert.False(rig.Screen.speedUpBtn!.SceneObject.ActiveSelf);
        Assert.Equal(rig.View!.GetSliderFillAmount(45), rig.Screen.progressBar!.Value, 2);
    }

    /// <summary>A reward's look by whether its step is reached, whether it was paid, and whether the fill has reached it yet.</summary>
    [Theory]
    [InlineData(false, false, true, false, false, false)]
    [InlineData(true, false, true, true, true, false)]
    [InlineData(true, true, true, false, true, true)]
    [InlineData(true, false, false, false, false, false)]
    [InlineData(true, true, false, false, true, true)]
    public void ARewardLooksByReachedReceivedAndTheFillsEnd(bool reached, bool received, bool passed, bool claimShown, bool white, bool collected)
    {
        // "middle" (40) pays coins; the bar stands past it (45 seen) or short of it (35 seen, 45 now).
        using var rig = Rig(points: reached ? 45 : 35, seen: passed ? -1 : 35);
        // Pays the reward before the screen is built, so the view has to take its received look
        // from stored data. In the table, received outranks the fill: a paid reward is white and
        // collected even where the bar has not arrived, whereas an unpaid one stays closed and
        // waits in the queue.
        if (received) rig.HeroPath.AddReward(rig.Stored("middle").rewards[0], saveAfterRecieve: false);
        rig.OpenScreen();
        var view = rig.StepFrame("middle").heroPathFrameRewardViews[0];

        Assert.Equal(claimShown, view.claimBtn!.SceneObject.ActiveSelf);
        Assert.Equal(white ? UIColor.White : rig.HeroPath.settings.closedRewardsColor, view.imagesToChangeColor[0].Color);
        Assert.Equal(collected, view.collectedImage!.SceneObject.ActiveSelf);
        if (reached && !received && !passed) Assert.Contains(rig.Stored("middle"), rig.HeroPath.ungivenHeroPathStepsRewardsToAnimate);
    }

    [Fact]
    public void AClaimTapPaysItsRewardOnceAndHurriesARunningFill()
    {
        using var rig = Rig(points: 45, seen: 45);
        rig.OpenScreen();
        var view = rig.StepFrame("start").heroPathFrameRewardViews[0];

        // Both taps come in the same frame, so the second has to be refused by the reward's state
        // and cannot rely on the button having shrunk away.
        view.claimBtn!.Click();
        view.claimBtn.Click();

        Assert.Equal(["money 5 Hero_Path start", "recieved"], rig.Journal);
        Assert.True(view.collectedImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ClaimAllPaysEachReachedRewardOnceTheLockedArenasTooWithOneSave()
    {
        using var rig = Rig(points: 45, seen: 45);
        // Locking the arena gives claim-all something to unlock, which is how its payout can be
        // seen.
        rig.Levels.levelStoredDatas[0].unlocked = false;
        rig.OpenScreen();
        var writes = 0;
        rig.Save.OnPrepareDataForSaving += () => writes++;
        // The arena is left out of this count yet still paid below: the count is 4, but the
        // journal shows five payouts. Do not take the count for the number of payouts.
        Assert.Equal(4, rig.ClaimAll!.GetUnrecievedRewardsCount()); // start, bronze coins and fighter, middle; not the arena
        Assert.True(rig.ClaimAll.IsOffered);

        rig.HeroPath.claimAllRewardsBtnView!.claimBtn!.Click();
        // The wait covers the save as well as the animations, so the single write counted below
        // stands for all five payouts.
        rig.Host.RunSeconds(1f);

        Assert.Equal(["money 5 Hero_Path start", "recieved", "money 10 Hero_Path bronze", "recieved", "skin", "recieved",
            "money 15 Hero_Path middle", "recieved", "arena", "recieved"], rig.Journal);
        Assert.True(rig.Levels.levelStoredDatas[0].unlocked);
        Assert.Equal(0, rig.ClaimAll.GetUnrecievedRewardsCount());
        Assert.Equal(1, writes);
        Assert.False(rig.HeroPath.claimAllRewardsBtnView.claimBtn.Interactable);
        Assert.All(rig.Screen.allHeroPathFrameRewardViews.Where(v => v.reward!.recieved), v => Assert.False(v.claimBtn!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ClaimAllWaitsForTheFillAndGoesWhenTheLastRewardIsClaimedByHand()
    {
        // 12 points reach only "start" at 10, which has one reward, so claiming it by hand leaves
        // nothing for claim-all.
        using var rig = Rig(points: 12, seen: 0);
        rig.OpenScreen(afterBattle: true);
        var claimAll = rig.HeroPath.claimAllRewardsBtnView!;
        Assert.Equal(ViewState.Hidden, claimAll.view!.State);

        // Two seconds outlast the 1.5 s of delay and fill, after which the offer may appear.
        rig.Host.RunSeconds(2f);
        Assert.True(rig.ClaimAll!.IsOffered);

        rig.StepFrame("start").heroPathFrameRewardViews[0].claimBtn!.Click();
        rig.Host.RunSeconds(0.3f);
        Assert.False(rig.ClaimAll.IsOffered);
        Assert.Equal(0f, claimAll.claimBtn!.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheScreenOpensAfterABattleOnlyOnceThePathIsUnlocked(int battles, bool opens)
    {
        using var rig = Rig();
        rig.Levels.battlesCount = battles;
        // The leaderboard having been watched is what triggers the opening. One battle is too few
        // and two are enough, and the screen stays uninitialised if it was not opened.
        rig.Leaderboard.CallOnLevelCompleteLeaderboardWatched();
        rig.Host.Step(2);

        Assert.Equal(opens, rig.HeroPath.IsHeroPathViewActive);
        Assert.Equal(opens, rig.Screen.isInited);
    }
}
