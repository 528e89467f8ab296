/*
 * Covers the parts of the hero path around the screen itself. The widget tests use the small rig:
 * they set the game state directly, run the host until the view has settled and compare the
 * logic's flag with the view's state. The percent tests call HeroPathLeagueInfoViewLogic's static
 * functions without any scene. The keyboard tests boot a whole game past the tutorial, because
 * focus, Enter and Esc are shared with other screens and the outcome depends on which of them
 * takes the key.
 */
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Progression;

/// <summary>The hero path's lobby widget, the league bar's percent text, and the screen by keyboard in the whole game.</summary>
public class HeroPathWidgetTests
{
    /// <summary>
    /// The first three rows are the cases where the widget shows. Each later row changes one thing
    /// from the first: the coin shop, the settings, too few battles or a running level, and any one
    /// of them is enough to hide it.
    /// </summary>
    [Theory]
    [InlineData(EnumLevelState.Lobby, EnumShopPart.None, false, 5, true)]
    [InlineData(EnumLevelState.Lobby, EnumShopPart.Characters, false, 5, true)]
    [InlineData(EnumLevelState.Lobby, EnumShopPart.Clothes, false, 5, true)]
    [InlineData(EnumLevelState.Lobby, EnumShopPart.Iaps, false, 5, false)]
    [InlineData(EnumLevelState.Lobby, EnumShopPart.None, true, 5, false)]
    [InlineData(EnumLevelState.Lobby, EnumShopPart.None, false, 1, false)]
    [InlineData(EnumLevelState.Running, EnumShopPart.None, false, 5, false)]
    public void TheWidgetShowsInTheLobbyOnceUnlockedUnlessTheCoinShopOrTheSettingsAreOpen(EnumLevelState state, EnumShopPart part,
        bool settingsOpen, int battles, bool shown)
    {
        using var rig = new HeroPathRig(new StoredData(), screen: true);
        rig.Levels.battlesCount = battles;
        rig.Levels.SetState(state);
        rig.SettingsView!.IsSettingsViewActive = settingsOpen;
        rig.Shop.SetOpenedShopPart(part);
        // The view fades after the flag changes, so it needs this time to reach Visible or Hidden
        // and not be caught in between.
        rig.Host.RunSeconds(0.5f);

        Assert.Equal(shown, rig.HeroPath.IsHeroPathPointsViewActive);
        Assert.Equal(shown ? ViewState.Visible : ViewState.Hidden, rig.HeroPath.heroPathPointsView!.view!.State);
    }

    [Fact]
    public void TheWidgetOpensTheScreenAndItsMarkPulsesUntilTheLastRewardIsClaimed()
    {
        using var rig = new HeroPathRig(new StoredData(), screen: true);
        rig.Levels.battlesCount = 5;
        // 12 points reach only the "start" step, so its one reward is also the last one to claim.
        rig.HeroPath.AddHeroPathPoints(12);
        rig.HeroPath.SetPreviousHeroPathPoints(12);
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Shop.SetOpenedShopPart(EnumShopPart.Characters);
        rig.Host.RunSeconds(0.6f);
        var widget = rig.HeroPath.heroPathPointsView!;
        Assert.Equal("12", widget.pointsText!.Value);
        // Sampled while the pulse is above its resting size. A change to the pulse's timing can
        // move this moment, and then the wait above has to move with it.
        Assert.True(widget.notification!.Transform.LocalScale.X > 1.001f);

        widget.openBtn!.Click();
        rig.Host.Step(20);
        Assert.True(rig.HeroPath.IsHeroPathViewActive);
        // Opening from the widget asks the screen to scroll to the player's points.
        Assert.True(rig.HeroPath.scrollRectPositionByCurrentPoints);
        Assert.False(widget.openBtn.Interactable);
        rig.StepFrame("start").heroPathFrameRewardViews[0].claimBtn!.Click();
        rig.HeroPath.IsHeroPathViewActive = false;

        // No frame runs between closing and this check, so the mark must be reset at once and not
        // by an animation.
        Assert.Equal(0f, widget.notification.Transform.LocalScale.X);
        Assert.True(widget.openBtn.Interactable);
    }

    [Theory]
    [InlineData(0.5f, ".5%")]
    [InlineData(0.55f, ".6%")]
    [InlineData(7f, "7%")]
    [InlineData(10f, "10%")]
    [InlineData(12.5f, "12%")]
    [InlineData(13.5f, "14%")]
    [InlineData(42.7f, "43%")]
    public void ThePercentIsWholeAboveTenElseOneDecimalWithoutALeadingZero(float value, string text)
    {
        // Halves go to the even neighbour: 12.5 gives 12 and 13.5 gives 14. Below ten a decimal is
        // written only when there is one, so 7 stays "7%" and 0.55 becomes ".6%".
        Assert.Equal(text, HeroPathLeagueInfoViewLogic.PercentText(value, out var spacing));
        Assert.Equal(0, spacing);
    }

    /// <summary>
    /// Linear from the current league's percent to the next one's: step 1 of 4 gives 10 + (5 - 10)
    /// * 1/4 = 8.75. Steps past the end stop at the next percent, and zero steps give the current
    /// percent without a division.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 0, 4, 10f)]
    [InlineData(10f, 5f, 1, 4, 8.75f)]
    [InlineData(10f, 5f, 9, 4, 5f)]
    [InlineData(2f, 1f, 0, 0, 2f)]
    public void ThePercentRunsTowardsTheNextLeagueAsTheStepsGoBy(float current, float next, int step, int steps, float expected) =>
        Assert.Equal(expected, HeroPathLeagueInfoViewLogic.Percent(current, next, step, steps), 3);

    [Fact]
    public void ARewardUnderTheFocusRingIsScrolledIntoViewAndEnterPressesItRatherThanClaimAll()
    {
        using var game = new TestGame(0.02f).PastTutorial().Boot();
        var heroPath = game.Find<HeroPathFeature>();
        heroPath.AddHeroPathPoints(400);
        // Taking the points as seen keeps a fill from running, which would hold the scroll and
        // hide claim buttons.
        heroPath.SetPreviousHeroPathPoints(400);
        game.Input.Press(Key.H);
        game.Host.RunSeconds(1.5f);
        var claims = heroPath.heroPathView!.allHeroPathFrameRewardViews.Select(v => v.claimBtn!).ToList();
        var focus = UISystem.Of(game.Engine).KeyboardFocus;
        var before = heroPath.GetUnrecievedRewardsCount();
        var scroll = heroPath.heroPathView.scrollRect!;
        var startScroll = scroll.HorizontalNormalizedPosition;
        var claimsVisited = 0;

        // Tab through the screen's controls; each claim the ring lands on is brought into view.
        for (var i = 0; i < 40 && claimsVisited < 6; i++)
        {
            game.Input.Press(Key.Tab);
            game.Host.Step(3);
            if (focus.Current is not Button current || !claims.Contains(current)) continue;
            claimsVisited++;
            var rect = current.GetComponent<RectTransform>()!.ScreenRect;
            // The whole button must lie within the 1280 wide window, not just its left edge.
            Assert.InRange(rect.X, 0, 1280 - rect.Width);
        }
        // Without this check a ring that skipped every claim would let the loop pass with nothing
        // tested.
        Assert.True(claimsVisited > 0, "the ring never reached a claim button");
        Assert.NotEqual(startScroll, scroll.HorizontalNormalizedPosition);

        game.Input.Press(Key.Enter);
        game.Host.Step(3);
        // The loop ends with the ring on a claim button, so Enter must pay that one reward.
        // Claim-all would have brought the count to 0.
        Assert.Equal(before - 1, heroPath.GetUnrecievedRewardsCount());
    }

    [Fact]
    public void ByKeyboardEnterClaimsAllEscClosesThePopupThenTheScreenAndNothingBeneath()
    {
        using var game = new TestGame(0.02f).PastTutorial().Boot();
        var heroPath = game.Find<HeroPathFeature>();
        var shop = game.Find<ShopFeature>();
        heroPath.AddHeroPathPoints(200);
        heroPath.SetPreviousHeroPathPoints(200);
        // A shop part is left open beneath the screen, so an Esc that leaks through would close it
        // and be noticed at the end.
        shop.SetOpenedShopPart(EnumShopPart.Characters);
        game.Host.RunSeconds(1f);
        Assert.True(game.Find<BackBtnViewLogic>().CanGoBack() || game.Engine.FindFirst<LevelsFeature>()!.IsBackBtnViewActive);

        game.Input.Press(Key.H);
        game.Host.RunSeconds(1.5f);
        Assert.True(heroPath.IsHeroPathViewActive);
        Assert.True(heroPath.GetUnrecievedRewardsCount() > 0);

        // Tab has not been pressed, so no claim button holds the ring and Enter falls to
        // claim-all.
        game.Input.Press(Key.Enter);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(0, heroPath.GetUnrecievedRewardsCount());

        game.Tap(heroPath.heroPathView!.leaguesInfoView!.infoBtn!.GetComponent<RectTransform>()!);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(ViewState.Visible, heroPath.heroPathInfoView!.view!.State);
        // The first Esc may close only the popup. The second, below, closes the screen and has to
        // leave the shop part as it was.
        game.Input.Press(Key.Escape);
        game.Host.RunSeconds(0.5f);
        Assert.Equal(ViewState.Hidden, heroPath.heroPathInfoView.view.State);
        Assert.True(heroPath.IsHeroPathViewActive);

        game.Input.Press(Key.Escape);
        game.Host.RunSeconds(0.5f);
        Assert.False(heroPath.IsHeroPathViewActive);
        Assert.Equal(EnumShopPart.Characters, shop.openedShopPart);
        Assert.All(game.Find<LevelsSelectionViewLogic>().refs!.levelsPreviews, card => Assert.True(card.canMove || card.movingTime > 0));
    }
}
