/*
 * Drives the rewarded ad's screen in a hosted engine without a window, stepping the frames itself.
 * The constructor prepares an engine, the screen and a loaded ad; each test then shows the ad or
 * destroys the screen and reads the result from the mediation, the ads feature and the rig's
 * journal.
 */
using Knockabout.Content.Screens;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Tests.Services;

namespace Knockabout.Tests.Content;

/// <summary>The stand-in ad's screen: it shows for the ad on screen, counts down and takes taps under blocked input.</summary>
public class RewardedAdScreenTests
{
    private readonly AdsRig rig = new();
    private readonly RewardedAdScreen screen;

    /// <summary>
    /// Runs anew for each test case, as xUnit makes a fresh instance each time. The screen is built
    /// inside the build scope, which closes before the ad is awaited, so every case begins with an
    /// ad ready.
    /// </summary>
    public RewardedAdScreenTests()
    {
        UISystem.Of(rig.Engine);
        using (rig.Engine.BeginBuild()) screen = RewardedAdView.Build(rig.Engine.CreateObject("Game"));
        rig.Mediation.AdSeconds = 3f;
        Assert.True(rig.WaitUntilReady());
    }

    [Fact]
    public void TheScreenShowsForTheAdOnScreenWithItsCountDownAndGoesWithIt()
    {
        Assert.Same(screen, rig.Mediation.Screen);
        Assert.False(screen.view!.IsVisible);

        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        rig.Host.RunUntil(() => rig.Mediation.CurrentShow != null, 100);
        rig.Host.Step();
        Assert.True(screen.view.IsVisible);
        Assert.Equal("3", screen.countdownText!.Value);
        // After 1.1 of the 3 seconds about 1.9 remain, and the text reads 2, so the countdown
        // rounds up.
        rig.Host.RunSeconds(1.1f);
        Assert.Equal("2", screen.countdownText.Value);

        rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400);
        rig.Host.Step(20);
        Assert.False(screen.view.IsVisible);
        Assert.Contains("Watched(True)", rig.Journal);
    }

    /// <summary>
    /// The third case splits at the comma into "close" and "then ad". The second part is not
    /// "close", so it taps the call to action, and the case shows that a tap after closing neither
    /// pays nor counts as a click.
    /// </summary>
    [Theory]
    [InlineData("close", "Watched(False)", false)]
    [InlineData("ad", "Watched(True)", true)]
    [InlineData("close, then ad", "Watched(False)", false)]
    public void TapsReachTheAdWhileTheGamesInputIsBlocked(string taps, string outcome, bool clicked)
    {
        rig.Ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
        rig.Host.RunUntil(() => rig.Mediation.CurrentShow != null, 100);
        rig.Host.Step();
        Assert.True(rig.Engine.Input.Blocked);

        foreach (var tap in taps.Split(", ")) Tap(tap == "close" ? screen.closeButton! : screen.callToAction!);
        rig.Host.RunUntil(() => !rig.Ads.isWatchingReward, 400);

        Assert.Contains(outcome, rig.Journal);
        Assert.Equal(clicked, rig.Ads.lastAdClicked);
    }

    [Fact]
    public void AScreenThatGoesNoLongerDrawsTheAds()
    {
        rig.Engine.DestroyImmediate(screen.SceneObject);

        Assert.Null(rig.Mediation.Screen);
    }

    /// <summary>
    /// Presses and releases at the target's centre with a frame after each, so the two arrive in
    /// separate frames.
    /// </summary>
    private void Tap(RectTransform target)
    {
        rig.Input.PointerDownAt(target.LocalToScreen(target.Rect.Center));
        rig.Host.Step();
        rig.Input.PointerUpAt();
        rig.Host.Step();
    }
}
