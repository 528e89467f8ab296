/*
 * Drives the hero path screen without a window and reads scales, active flags and positions from
 * its views after a chosen stretch of game time. Rig builds the path settings and fixes which
 * points count as already seen, which decides whether opening the screen starts a fill.
 * OpeningTimes replays the reveal of one step and samples it frame by frame, while MarkOf finds
 * the points mark that belongs to a step. The tests open the screen first, since the views they
 * look up exist only after that, and let animations run out before comparing final scales.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

/// <summary>The rewards' reveal as the fill passes their step, the payout feedback, and the culling while scrolling.</summary>
public class HeroPathScreenAnimationTests
{
    /// <summary>
    /// A negative seen means the points count as seen already, so no fill runs on opening; seen: 0
    /// leaves the whole distance to fill. Extra steps go on from the path's last threshold of 60 in
    /// tens, so six of them stand at 70 to 120 and each holds one coin reward.
    /// </summary>
    private static HeroPathRig Rig(int points, int extraSteps = 0, int refreshEvery = 1, int seen = -1)
    {
        var path = HeroPathRig.Path();
        for (var i = 0; i < extraSteps; i++)
            path.heroPathSteps.Add(HeroPathRig.Step("far_" + i, 70 + 10 * i, Knockabout.Settings.EHeroPathLeagueType.None, 0, HeroPathRig.Coins(1)));
        path.rewardingAnimationQueueFramesDelay = 0.3f;
        path.rewardsRefreshTime = refreshEvery;
        path.screenWidthOffset = 0;
        var rig = new HeroPathRig(new StoredData { battlesCount = 5 }, path, screen: true);
        rig.Levels.battlesCount = 5;
        rig.HeroPath.AddHeroPathPoints(points);
        rig.HeroPath.SetPreviousHeroPathPoints(seen < 0 ? points : seen);
        return rig;
    }

    /// <summary>The game time at which each reward frame of the step starts to grow.</summary>
    private static List<float> OpeningTimes(HeroPathRig rig, string step)
    {
        // The result lines up with the step's rewards by index, and -1 marks a reward that did not
        // grow within the 100 frames sampled. Only the first frame above a scale of 1.001 is kept,
        // so the shrinking back later does not overwrite the time.
        var views = rig.StepFrame(step).heroPathFrameRewardViews;
        var opened = new float?[views.Count];
        // Times are relative to this moment, which lets one test measure two steps in turn on the
        // same running clock.
        var start = rig.Engine.Time.Time;
        rig.HeroPath.OnStepViewRewarded(rig.StepFrame(step));
        for (var frame = 0; frame < 100; frame++)
        {
            rig.Host.Step();
            for (var i = 0; i < views.Count; i++)
                if (opened[i] == null && views[i].rewardFrame!.Transform.LocalScale.X > 1.001f) opened[i] = (float)(rig.Engine.Time.Time - start);
        }
        return opened.Select(t => t ?? -1).ToList();
    }

    [Fact]
    public void ALeagueStepOpensItsRewardsOneAfterAnotherAPlainStepAtOnce()
    {
        using var rig = Rig(45);
        rig.OpenScreen();
        // The Bronze I fighter is owned already: received rewards open nothing and add no gap.
        rig.Shop.AddBoughtSkin("zippy");

        var league = OpeningTimes(rig, "bronze");
        var plain = OpeningTimes(rig, "middle");

        // Only the coins open, after the 0.3 s queue delay set in Rig. The plain step below skips
        // that delay and grows within the first frames, hence 0 with a tolerance of 0.03 s for the
        // frame length.
        Assert.Equal(0.3f, league[0], 0.03f);
        Assert.Equal(-1, league[1]);
        Assert.Equal(-1, league[2]); // the arena always counts as received
        Assert.Equal(0f, plain[0], 0.03f);
        Assert.Equal(0f, MarkOf(rig, "middle").Transform.LocalScale.X, 3); // a plain step's points mark makes way
    }

    [Fact]
    public void ThreeOpeningRewardsOfALeagueStepComeAQuarterOfASecondApart()
    {
        var path = HeroPathRig.Path();
        // Index 1 is the "bronze" step. Three coin rewards replace its own, because an owned
        // fighter or an arena would count as received and drop out of the sequence.
        path.heroPathSteps[1].heroPathStepRewards = [HeroPathRig.Coins(1), HeroPathRig.Coins(2), HeroPathRig.Coins(3)];
        path.rewardingAnimationQueueFramesDelay = 0.3f;
        using var rig = new HeroPathRig(new StoredData { battlesCount = 5 }, path, screen: true);
        rig.Levels.battlesCount = 5;
        rig.HeroPath.AddHeroPathPoints(45);
        rig.HeroPath.SetPreviousHeroPathPoints(45);
        rig.OpenScreen();

        var times = OpeningTimes(rig, "bronze");

        // The first reward waits for the 0.3 s delay and each later one adds 0.25 s. Rounding to
        // the nearest 0.05 s absorbs the frame step: a measured 0.32 is 6.4 units, which rounds to
        // 6 and gives 0.3.
        Assert.Equal([0.3f, 0.55f, 0.8f], times.Select(t => System.MathF.Round(t / 0.05f) * 0.05f));
    }

    [Fact]
    public void APayoutSwapsTheClaimButtonForTheCollectedMarkAndBringsThePointsMarkBack()
    {
        using var rig = Rig(45);
        rig.OpenScreen();
        var view = rig.StepFrame("middle").heroPathFrameRewardViews[0];
        var mark = MarkOf(rig, "middle");
        Assert.False(mark.SceneObject.ActiveSelf); // its claim button stands in its place

        view.claimBtn!.Click();
        rig.Host.RunSeconds(1f);

        Assert.Equal(0f, view.claimBtn.Transform.LocalScale.X, 3);
        Assert.True(view.collectedImage!.SceneObject.ActiveSelf);
        Assert.Equal(1f, view.collectedImage.Transform.LocalScale.X, 3);
        Assert.True(mark.SceneObject.ActiveSelf);
        Assert.Equal(1f, mark.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScrollingShrinksFarRewardsOnlyWithHighQualityAndTheyPopBack(bool highQuality)
    {
        // Six more plain steps make the strip well wider than the window.
        using var rig = Rig(45, extraSteps: 6);
        rig.SettingsView!.IsHighQualityGraphics = highQuality;
        rig.OpenScreen();
        var scroll = rig.Screen.scrollRect!;
        var last = rig.Screen.allHeroPathFrameRewardViews[^1];
        var first = rig.Screen.allHeroPathFrameRewardViews[0];

        // The strip is settled at its left end first, so the small move to 0.01 that follows is a
        // real scroll change with the last reward still far off to the right.
        scroll.HorizontalNormalizedPosition = 0;
        rig.Host.Step(2);
        scroll.HorizontalNormalizedPosition = 0.01f;
        rig.Host.RunSeconds(0.5f);
        var farScale = last.Transform.LocalScale.X;
        var farVisible = last.isVisible;
        // Guards the premise: were the last reward inside the 1280 wide window, its scale would
        // say nothing about culling.
        Assert.True(last.GetComponent<Knockabout.Platform.UI.RectTransform>()!.LocalToScreen(Vector2.Zero).X > 1280, "the last reward is not off the window");
        scroll.HorizontalNormalizedPosition = 1;
        rig.Host.Step(1);
        // Read one frame after the jump, while a culled reward is still growing. With low quality
        // it was not shrunk, so it must be exactly 1 here.
        var comingBack = last.Transform.LocalScale.X;
        rig.Host.RunSeconds(0.5f);

        Assert.Equal(highQuality ? 0f : 1f, farScale, 3);
        Assert.Equal(!highQuality, farVisible);
        Assert.True(last.isVisible);
        Assert.True(highQuality ? comingBack < 1f : comingBack == 1f);
        Assert.Equal(1f, last.Transform.LocalScale.X, 3);
        // After the jump to the right end the first reward is the far one, so the roles are
        // swapped and it is the one at 0 with high quality.
        Assert.Equal(highQuality ? 0f : 1f, first.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AfterALongFillEveryRewardInViewShowsAndLowQualityBringsBackWhatWasShrunk()
    {
        // Checks so rare that none falls within the fill: the one made as the fill stops is what culls.
        using var rig = Rig(120, extraSteps: 6, refreshEvery: 100_000, seen: 0);
        rig.OpenScreen(afterBattle: true);
        rig.Host.RunSeconds(3f);
        // A null tween means the fill has ended. The half second after it gives the scale
        // animations started by the last check time to finish.
        Assert.Null(rig.Screen.progressBarTween);
        rig.Host.RunSeconds(0.5f);
        var viewport = rig.Screen.scrollRect!.GetComponent<Knockabout.Platform.UI.RectTransform>()!.ScreenRect;
        var inView = rig.Screen.allHeroPathFrameRewardViews.Where(v => HeroPathStepRewardAnimationLogic.Overlaps(v.rewardFrame!.ScreenRect, viewport)).ToList();
        Assert.NotEmpty(inView);
        Assert.All(inView, v => Assert.Equal(1f, v.Transform.LocalScale.X, 3));
        // Without at least one shrunk reward the low quality check below would pass with nothing
        // to restore.
        Assert.Contains(rig.Screen.allHeroPathFrameRewardViews, v => v.Transform.LocalScale.X == 0);

        rig.SettingsView!.IsHighQualityGraphics = false;

        // No frame is stepped after the switch, so the setting itself has to restore the scales at
        // once.
        Assert.All(rig.Screen.allHeroPathFrameRewardViews, v => Assert.Equal(1f, v.Transform.LocalScale.X, 3));
    }

    private static HeroPathStepPointsViewRefs MarkOf(HeroPathRig rig, string step)
    {
        // Marks and steps of a league frame share their index, so the step's place within its own
        // frame picks the mark. An unknown step name makes First throw.
        var frame = rig.Screen.heroPathLeagueFrameViews.First(f => f.heroPathSteps.Any(s => s.stepName == step));
        return frame.stepsPointsViews[frame.heroPathSteps.FindIndex(s => s.stepName == step)];
    }
}
