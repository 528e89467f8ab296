/*
 * Runs the daily reward popup in a booted game, from the conditions that open it to what each way
 * of taking it pays. Boot writes the player's record, sets the network and the scripted ads,
 * starts the game and wraps it in a Popup. Tests then wait with WaitShown, call Listen so that
 * only later payments are recorded, and press a key or button. Coins, bookings and the popup's
 * visibility are compared afterwards, and one test restarts the game to see what was stored.
 */
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The daily reward popup in a booted game: when it opens, what each way of taking pays, and day 7.</summary>
public class DailyRewardViewTests
{
    /// <summary>
    /// Keeps the game together with the two features the tests read, and collects coin bookings
    /// once Listen has been called.
    /// </summary>
    private sealed class Popup(TestGame game)
    {
        public readonly TestGame Game = game;
        public readonly DailyRewardFeature Hub = game.Find<DailyRewardFeature>();
        public readonly ShopFeature Shop = game.Find<ShopFeature>();
        public readonly List<(int Delta, string Item)> Bookings = new();

        /// <summary>
        /// Looked up at each use, so it follows whatever view the hub holds at that moment.
        /// </summary>
        public DailyRewardViewRefs Refs => Hub.dailyRewardView!;

        /// <summary>
        /// Turns seconds into a number of frames: 5 seconds at 0.02 a frame are about 250. It stops
        /// as soon as the popup shows and returns false if the frames run out first.
        /// </summary>
        public bool WaitShown(float seconds = 5) => Game.Host.RunUntil(() => Hub.IsViewShown, (int)(seconds / Game.Host.FrameDelta));

        /// <summary>
        /// The category is dropped; the tests tell the ways of taking apart by the item name.
        /// </summary>
        public void Listen() => Shop.OnMoneySet += (delta, category, item) => Bookings.Add((delta, item));
    }

    /// <summary>A player past two battles on a day that is due; <paramref name="online"/> brings an ad soon after the start.</summary>
    private static Popup Boot(TestGame game, StoredData? record = null, bool online = true, AdScript? script = null,
        float adLoadSeconds = 0.5f)
    {
        // Record, network and ad script must all be in place before Boot, since the start already
        // reads the record and begins loading an ad.
        game.WithRecord(record ?? new StoredData { isTutorialComplete = true, battlesCount = 2 }, dailyRewardDue: true);
        ((DesktopDevice)game.Engine.Device).ForcedReachability = online;
        var mediation = LocalAdMediation.Of(game.Engine);
        mediation.Script = script ?? AdScript.Interactive;
        mediation.AdSeconds = 0.5f;
        mediation.LoadSeconds = adLoadSeconds;
        game.Boot();
        return new Popup(game);
    }

    [Fact]
    public void ADueDayOpensInTheLobbyOnceAnAdHasLoaded()
    {
        using var game = new TestGame(0.02f);
        var popup = Boot(game);
        Assert.True(popup.WaitShown());
        Assert.Equal(1, popup.Hub.currentDay);
        // On day 1 the popup first offers the doubled reward for an ad; the plain take button is
        // not shown yet.
        Assert.True(popup.Refs.takeRewardADBtn!.SceneObject.ActiveSelf);
        Assert.False(popup.Refs.takeRewardBtn!.SceneObject.ActiveSelf);
    }

    public enum Blocker { Offline, FirstBattleOnly, TakenToday, TutorialStep, HeroPathOpen }

    [Theory]
    [InlineData(Blocker.Offline)] // no ad ever loads
    [InlineData(Blocker.FirstBattleOnly)]
    [InlineData(Blocker.TakenToday)]
    [InlineData(Blocker.TutorialStep)]
    [InlineData(Blocker.HeroPathOpen)]
    public void EachUnmetConditionKeepsThePopupClosed(Blocker blocker)
    {
        using var game = new TestGame(0.02f);
        // One battle is a single battle short of the two that the other cases have.
        var record = new StoredData { isTutorialComplete = true, battlesCount = blocker == Blocker.FirstBattleOnly ? 1 : 2 };
        if (blocker == Blocker.TakenToday) TestGame.NoDailyRewardToday(record);
        // The ad comes a little after the start, once the blocker is in place.
        var popup = Boot(game, record, online: blocker != Blocker.Offline, adLoadSeconds: 2);
        Assert.False(popup.Hub.IsViewShown); // nothing opens before an ad is in
        // These two blockers need a running game, so they are set after Boot. The ad takes 2
        // seconds to load, which leaves time to do so before the popup could open.
        if (blocker == Blocker.TutorialStep) game.Find<TutorialFeature>().currentTutorial = EnumTutorialStep.HowToPlayLevel;
        if (blocker == Blocker.HeroPathOpen) game.Find<HeroPathFeature>().IsHeroPathViewActive = true;

        // Four seconds outlast the 2-second load, so a missing ad explains the closed popup only
        // in the offline case.
        Assert.False(popup.WaitShown(4));

        // Only the hero path case goes on: closing that view must make the popup try again within
        // a second, with the ad already loaded.
        if (blocker != Blocker.HeroPathOpen) return;
        game.Find<HeroPathFeature>().IsHeroPathViewActive = false; // tried again once the hero path closes
        Assert.True(popup.WaitShown(1));
    }

    [Fact]
    public void TakingPaysTheDayOnceStoresItAndTheSameDayOffersNothingAfterARestart()
    {
        var game = new TestGame(0.02f);
        var popup = Boot(game);
        Assert.True(popup.WaitShown());
        popup.Listen();
        var before = popup.Shop.money;

        game.Input.Press(Key.Enter); // takes today's coins as they stand
        game.Host.Step(2);
        // The popup stays up for CloseDelay after the first press, so this second one still
        // reaches it and must not pay another 50.
        game.Input.Press(Key.Enter); // a second press takes nothing more
        game.Host.RunSeconds(DailyRewardViewLogic.CloseDelay + 0.5f);

        Assert.Equal(before + 50, popup.Shop.money);
        Assert.Equal([(50, "daily_reward_no_ads")], popup.Bookings);
        Assert.False(popup.Hub.IsViewShown);
        var data = game.Find<SaveAndLoadDataFeature>().data;
        Assert.Equal(1, data.dailyRewardCurrentDay);
        Assert.True(DailyRewardCalendar.TryReadMoment(data.dailyRewardSavedTime, out _));

        using var restarted = game.Restart().Boot();
        restarted.Host.RunSeconds(4);
        Assert.False(restarted.Find<DailyRewardFeature>().IsViewShown);
        // The day itself is no longer due, so the popup is not merely waiting for an ad.
        Assert.False(restarted.Find<DailyRewardFeature>().readyToShowView);
    }

    /// <summary>
    /// Day 1 is worth 50 coins, so a watched ad pays 100 in one booking under its own item name. An
    /// ad closed early pays nothing and leaves the popup open for another try.
    /// </summary>
    [Theory]
    [InlineData(AdShowOutcome.Watched, 100, "daily_reward_ads_watch")]
    [InlineData(AdShowOutcome.ClosedEarly, 0, "")]
    public void TheDoubleButtonPaysTwiceForAWatchedAdOnly(AdShowOutcome outcome, int gain, string item)
    {
        using var game = new TestGame(0.02f);
        var popup = Boot(game, script: new AdScript { Show = outcome });
        Assert.True(popup.WaitShown());
        popup.Listen();
        var before = popup.Shop.money;

        popup.Refs.takeRewardADBtn!.Click();
        // Long enough for the half-second ad to end and the popup to close after paying.
        game.Host.RunSeconds(2.5f);

        Assert.Equal(before + gain, popup.Shop.money);
        Assert.Equal(gain == 0 ? [] : new[] { (gain, item) }, popup.Bookings);
        Assert.Equal(gain == 0, popup.Hub.IsViewShown); // an ad closed early leaves the offer up
    }

    [Fact]
    public void AnAdWatchedForAnotherPlacementPaysNothingHere()
    {
        using var game = new TestGame(0.02f);
        var popup = Boot(game);
        Assert.True(popup.WaitShown());
        popup.Listen();
        var ads = game.Find<AdsFeature>();
        // Simulates an ad watched elsewhere while the popup is open. The placement is set first
        // because the callback itself carries only the watched flag.
        ads.lastAdPlacement = EnumAdPlacementType.RewardMultiplier;
        ads.CallOnWatched(true);
        game.Host.RunSeconds(1);
        Assert.Empty(popup.Bookings);
        Assert.True(popup.Hub.IsViewShown);
    }

    [Fact]
    public void EscapeClosesThePopupAndTheDayStaysDue()
    {
        using var game = new TestGame(0.02f);
        var popup = Boot(game);
        Assert.True(popup.WaitShown());
        game.Input.Press(Key.Escape);
        game.Host.Step(2);
        Assert.False(popup.Hub.IsViewShown);
        // Closing with Escape takes nothing, so the day must still be on offer.
        Assert.True(popup.Hub.readyToShowView);
        Assert.Equal(EnumLevelState.Lobby, game.Find<LevelsFeature>().state);
    }

    /// <summary>
    /// Candidates are tried in list order: kumo if not owned, then llama. With all three owned
    /// there is no fighter left to give, and the 500 coins take their place.
    /// </summary>
    [Theory]
    [InlineData(new string[0], EDailyRewardType.Skin, "kumo", 0)]
    [InlineData(new[] { "kumo" }, EDailyRewardType.Skin, "llama", 0)]
    [InlineData(new[] { "kumo", "llama", "bjorn" }, EDailyRewardType.Money, "", 500)]
    public void DaySevenOffersTheFirstFighterNotOwnedElseCoins(string[] owned, EDailyRewardType type, string character, int coins)
    {
        var settings = new DailyRewardSettings { daySevenMoneyReward = 500, possibleCharactersForDailyReward = ["kumo", "llama", "bjorn"] };
        using var game = new TestGame();
        game.PastTutorial().Boot();
        var shop = game.Find<ShopFeature>();
        foreach (var id in owned) shop.AddBoughtSkin(id);

        var day = DailyRewardViewLogic.DaySevenReward(settings, shop);

        Assert.Equal((type, character, coins), (day.rewardType, day.character, day.moneyReward));
        // Owned fighters must be passed over without being removed from the settings' list, or
        // later calls would see fewer candidates.
        Assert.Equal(3, settings.possibleCharactersForDailyReward.Count); // the settings stay as they are
    }

    [Fact]
    public void OnDaySevenTheTakeButtonGivesTheFighterWithoutAnAd()
    {
        using var game = new TestGame(0.02f);
        // Day 6 was taken a day ago, which makes day 7 the one due now.
        var record = new StoredData { isTutorialComplete = true, battlesCount = 9, dailyRewardCurrentDay = 6,
            dailyRewardSavedTime = DailyRewardCalendar.WriteMoment(System.DateTimeOffset.UtcNow.AddDays(-1)) };
        var popup = Boot(game, record);
        Assert.True(popup.WaitShown());
        Assert.Equal(7, popup.Hub.currentDay);
        Assert.True(popup.Refs.takeRewardBtn!.SceneObject.ActiveSelf);
        Assert.False(popup.Refs.takeRewardADBtn!.SceneObject.ActiveSelf);

        popup.Refs.takeRewardBtn.Click();
        // Two steps are far less than the half-second ad would need, so the fighter can only have
        // come straight from the button.
        game.Host.Step(2);

        Assert.True(popup.Shop.IsCharacterOwned("kumo"));
    }
}
