/*
 * Checks when the rating popup opens, what its stars and buttons do, and what is remembered
 * afterwards. The nested Rig boots a game on a LinkRecordingDevice, so store links can be read
 * back, and collects the ratings sent through OnRate. Tests of timing go through BackFromABattle,
 * which makes the popup ready, and then run the host past ShowDelay; tests of the popup itself set
 * IsActive directly and skip that wait. Features must be read through the rig's fields, since
 * Restart replaces the game and looks them up again.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Device;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Levels.Screens;

public class RateUsViewLogicTests
{
    /// <summary>A player at the first rating count (3 wins) who has just started a battle from a card in this run.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly LinkRecordingDevice device = new(PlatformKind.Desktop);
        public TestGame game;
        public LevelsFeature levels = null!;
        public RateUsViewFeature rateUs = null!;
        public readonly List<int> rated = new();

        /// <summary>
        /// The win count is written over the one in the record, also when a test passes its own
        /// record.
        /// </summary>
        public Rig(int wins = 3, StoredData? record = null)
        {
            record ??= new StoredData { isTutorialComplete = true, battlesCount = 4, isAttackBtnActive = true };
            record.winsCount = wins;
            game = new TestGame(device: device).WithRecord(record).Boot();
            Take();
        }

        /// <summary>
        /// Has to run after every boot, because the features of an earlier game are not those of
        /// the new one. The list of ratings is kept, so it gathers them across restarts.
        /// </summary>
        public void Take()
        {
            levels = game.Find<LevelsFeature>();
            rateUs = game.Find<RateUsViewFeature>();
            rateUs.OnRate += rated.Add;
        }

        /// <summary>A battle started from an arena card, ended, and the lobby back.</summary>
        public void BackFromABattle()
        {
            // Raised by hand, because setting the states directly bypasses the arena card that
            // would start a battle.
            levels.sessionBattlesCount++;
            levels.SetState(EnumLevelState.Running);
            levels.SetState(EnumLevelState.LevelComplete);
            levels.SetState(EnumLevelState.Lobby);
        }

        public void Restart()
        {
            game = game.Restart().Boot();
            Take();
        }

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// The two blocked rows use the same 3 wins as the first, so the waiting reward or the tutorial
    /// step is the only thing that can keep the popup away.
    /// </summary>
    [Theory]
    [InlineData("at the first count", 3, true)]
    [InlineData("between counts", 4, false)]
    [InlineData("at the next count", 8, true)]
    [InlineData("daily reward waiting", 3, false)]
    [InlineData("tutorial step running", 3, false)]
    public void BackInTheLobbyThePopupOpensAMomentLaterAtARatingCountWhenNothingElseWaits(string when, int wins, bool opens)
    {
        using var rig = new Rig(wins);
        if (when == "daily reward waiting") rig.game.Find<DailyRewardFeature>().readyToShowView = true;
        if (when == "tutorial step running") rig.game.Find<TutorialFeature>().currentTutorial = EnumTutorialStep.HowToPlayLevel;

        rig.BackFromABattle();
        // Whether to show is decided on the return to the lobby, before any time runs; the delay
        // only postpones the opening.
        Assert.Equal(opens, rig.rateUs.readyToShowView);
        rig.game.Host.RunSeconds(RateUsViewLogic.ShowDelay - 0.1f);
        Assert.False(rig.rateUs.IsActive);
        rig.game.Host.RunSeconds(0.3f);

        Assert.Equal(opens, rig.rateUs.IsActive);
        Assert.Equal(opens, rig.rateUs.refs.view!.IsVisible);
        // False in every row: either it was never set, or opening the popup used it up.
        Assert.False(rig.rateUs.readyToShowView);
    }

    [Theory]
    [InlineData("a battle began")]
    [InlineData("a battle is on its way")]
    [InlineData("a tutorial step began")]
    [InlineData("the daily reward got ready")]
    public void AShowWhoseLobbyMovedOnDuringTheWaitIsDropped(string change)
    {
        using var rig = new Rig();
        rig.BackFromABattle();
        Assert.True(rig.rateUs.readyToShowView);
        // Puts the change inside the wait, after the popup was found ready and before it opens.
        rig.game.Host.RunSeconds(0.5f);
        switch (change)
        {
            case "a battle began": rig.levels.SetState(EnumLevelState.Running); break;
            // The assertion makes sure the start was accepted; if it were refused, the case would
            // test nothing.
            case "a battle is on its way": Assert.True(rig.levels.TryBeginBattleStart()); break;
            case "a tutorial step began": rig.game.Find<TutorialFeature>().currentTutorial = EnumTutorialStep.HowToPlayLevel; break;
            default: rig.game.Find<DailyRewardFeature>().readyToShowView = true; break;
        }

        rig.game.Host.RunSeconds(2);

        Assert.False(rig.rateUs.IsActive);
        Assert.False(rig.rateUs.refs.view!.IsVisible);
        Assert.False(rig.rateUs.readyToShowView);
    }

    [Theory]
    [InlineData("hero path")]
    [InlineData("tasks panel")]
    [InlineData("shop")]
    public void OverAnOpenLobbyScreenThePopupWaitsUntilItIsClosed(string screen)
    {
        using var rig = new Rig();
        // Opens or closes the screen the row names. The first two have a flag, while the shop
        // counts as closed when its part is None.
        void Open(bool open)
        {
            switch (screen)
            {
                case "hero path": rig.game.Find<HeroPathFeature>().IsHeroPathViewActive = open; break;
                case "tasks panel": rig.game.Find<TasksFeature>().IsViewActive = open; break;
                default: rig.game.Find<ShopFeature>().SetOpenedShopPart(open ? EnumShopPart.Characters : EnumShopPart.None); break;
            }
        }
        rig.BackFromABattle();
        Open(true);
        // Runs well past the delay, so the popup has to hold its request while the screen is open
        // and not drop it.
        rig.game.Host.RunSeconds(RateUsViewLogic.ShowDelay + 2f);
        Assert.False(rig.rateUs.IsActive);

        Open(false);
        // Closing the screen need not open the popup at once; it is given up to
        // WaitForScreenSeconds, with 0.1 to spare.
        rig.game.Host.RunSeconds(RateUsViewLogic.WaitForScreenSeconds + 0.1f);

        Assert.True(rig.rateUs.IsActive);
        Assert.True(rig.rateUs.refs.view!.IsVisible);
    }

    [Fact]
    public void ThePopupOpensWithTheTopRatingLitInPlaceOfTheArenaCardsAndShowsEveryChoiceAsItIsSent()
    {
        using var rig = new Rig();
        rig.rateUs.IsActive = true;
        Assert.Equal("*****", Lit(rig.rateUs));
        Assert.False(rig.levels.IsLevelSelectionViewActive); // the arena cards would lie over the popup
        rig.game.Host.RunSeconds(0.6f);

        // Indexes start at 0, so pressing star 2 lights three. The order goes up and down to show
        // that stars also go out, and the last press, star 1, leaves the rating of 2 expected
        // below.
        foreach (var (star, shown) in new[] { (0, "*...."), (2, "***.."), (4, "*****"), (1, "**...") })
        {
            // Each place has a lit and a grey button, of which one is active, so the press goes to
            // the one a player would see. After star 0, for example, star 2 is reached through its
            // grey button.
            var pressed = Lit(rig.rateUs)[star] == '*' ? rig.rateUs.refs.starsBtns[star] : rig.rateUs.refs.grayStarsBtns[star];
            pressed.Click();
            Assert.Equal(shown, Lit(rig.rateUs));
        }
        rig.rateUs.refs.rateBtn!.Click();

        Assert.Equal([2], rig.rated);
        Assert.False(rig.rateUs.IsActive);
        Assert.True(rig.levels.IsLevelSelectionViewActive);
        // A rating of 2 is sent but opens no store page, unlike the top rating in the next test.
        Assert.Empty(rig.device.Opened);
    }

    [Fact]
    public void RatingWithoutTouchingAStarSendsTheTopRatingAndOpensTheStorePage()
    {
        using var rig = new Rig();
        rig.rateUs.IsActive = true;
        rig.game.Host.RunSeconds(0.6f);
        rig.rateUs.refs.rateBtn!.Click();
        Assert.Equal([5], rig.rated);
        // Single also fails if the page was opened twice.
        var page = Assert.Single(rig.device.Opened);
        Assert.Equal(RateUsViewLogic.BuildStoreLink(rig.game.Find<SettingsViewFeature>().settings.androidRatingURI,
            rig.device.AppIdentifier), page);
        // The expected link comes from the same method the popup is compared with, so these two
        // checks look at the text itself.
        Assert.StartsWith("https://", page, StringComparison.Ordinal);
        Assert.Contains(Uri.EscapeDataString(rig.device.AppIdentifier), page, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("rated")]
    [InlineData("closed by the back button")]
    public void ARatingOrACloseIsSavedAndThePopupDoesNotComeBackAfterARestart(string how)
    {
        using var rig = new Rig();
        rig.BackFromABattle();
        rig.game.Host.RunSeconds(2);
        Assert.True(rig.rateUs.IsActive);
        if (how == "rated")
        {
            rig.rateUs.refs.starsBtns[2].Click();
            rig.rateUs.refs.rateBtn!.Click();
        }
        else rig.game.Find<BackBtnViewLogic>().Back();
        Assert.False(rig.rateUs.IsActive);
        rig.game.Host.RunSeconds(0.5f); // the save store writes a moment after the request

        rig.Restart();
        // Only a real rating sets playerRated, but both ways out store the win count of 3. That
        // count is what keeps a popup that was merely closed from returning at the same number of
        // wins.
        Assert.Equal((how == "rated", 3), (rig.rateUs.playerRated, rig.rateUs.lastRatedWinsCount));
        rig.BackFromABattle();
        rig.game.Host.RunSeconds(2);
        Assert.False(rig.rateUs.IsActive);
    }

    [Fact]
    public void EscClosesThePopup()
    {
        using var rig = new Rig();
        rig.rateUs.IsActive = true;
        rig.game.Host.RunSeconds(0.6f);
        rig.game.Input.Press(Knockabout.Platform.Input.Key.Escape);
        // One frame is enough for the key press to be read and the popup to close.
        rig.game.Host.Step();
        Assert.False(rig.rateUs.IsActive);
        Assert.Equal(3, rig.rateUs.lastRatedWinsCount);
    }

    /// <summary>
    /// The id is escaped before it replaces {0}, so a space becomes %20 and the characters &amp;, =
    /// and / become %26, %3D and %2F and cannot change the link's structure. The result is null
    /// when the scheme is neither http nor https, when {0} is missing, or when another placeholder
    /// such as {1} is present.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app?id={0}", "com.knockabout.game", "https://store.example/app?id=com.knockabout.game")]
    [InlineData("http://store.example/{0}", "a b&c=d/e", "http://store.example/a%20b%26c%3Dd%2Fe")]
    [InlineData("market://details?id={0}", "com.knockabout.game", null)]
    [InlineData("javascript:alert('{0}')", "x", null)]
    [InlineData("file:///etc/{0}", "passwd", null)]
    [InlineData("https://store.example/app", "com.knockabout.game", null)]
    [InlineData("https://store.example/{1}{0}", "x", null)]
    [InlineData("", "com.knockabout.game", null)]
    public void TheStoreLinkIsTheTemplateFilledWithTheEscapedIdAndOnlyEverAWebLink(string template, string id, string? link) =>
        Assert.Equal(link, RateUsViewLogic.BuildStoreLink(template, id));

    /// <summary>
    /// Draws the row of stars as text, with * for lit and . for grey, so three stars read as
    /// "***..". Each call also asserts that exactly one of the two buttons in each place is active.
    /// </summary>
    private static string Lit(RateUsViewFeature rateUs) =>
        new(rateUs.refs.starsBtns.Select((star, i) =>
        {
            var lit = star.SceneObject.ActiveSelf;
            Assert.NotEqual(lit, rateUs.refs.grayStarsBtns[i].SceneObject.ActiveSelf);
            return lit ? '*' : '.';
        }).ToArray());
}
