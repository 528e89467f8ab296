/*
 * Runs the ways out of the level-complete screen against a scripted ad and compares wallet and
 * bookings with the choice made. Paths supplies the cases, the theory plays a battle up to the
 * reward screen, and Play performs the taps. The base reward is in the wallet as soon as the
 * battle ends, so later choices are measured from the balance before the battle, while bookings
 * are collected only from the reward screen on.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>
/// Every way out of the level-complete screen and what it leaves in the wallet, with the row's own ad button and
/// with the swinging arrow in its place: the coins grow by exactly the base or the amount the ad button showed,
/// with one booking per choice.
/// </summary>
public class LevelCompleteRewardPathTests
{
    private const int Hits = 3, Kills = 1;

    /// <summary>
    /// The player's actions only. Whether an ad is watched, closed or fails comes from the
    /// AdShowOutcome paired with it in Paths.
    /// </summary>
    public enum Path { Money, MoneyTwice, AdWatched, AdWatchedThenMoney, AdTappedTwice, AdClosedEarly, AdFailedThenMoney }

    /// <summary>
    /// Seven rows, each with and without the arrow, make 14 cases. The flag tells whether the ad
    /// amount is paid; an empty booking stands for none expected.
    /// </summary>
    public static TheoryData<Path, AdShowOutcome, bool, string, bool> Paths()
    {
        var rows = new (Path, AdShowOutcome, bool, string)[]
        {
            (Path.Money, AdShowOutcome.Watched, false, "battle_reward_no_ads"),
            (Path.MoneyTwice, AdShowOutcome.Watched, false, "battle_reward_no_ads"),
            (Path.AdWatched, AdShowOutcome.Watched, true, "battle_reward_ads_watch"),
            (Path.AdWatchedThenMoney, AdShowOutcome.Watched, true, "battle_reward_ads_watch"),
            (Path.AdTappedTwice, AdShowOutcome.Watched, true, "battle_reward_ads_watch"),
            (Path.AdClosedEarly, AdShowOutcome.ClosedEarly, false, ""),
            (Path.AdFailedThenMoney, AdShowOutcome.DisplayFails, false, "battle_reward_no_ads"),
        };
        var data = new TheoryData<Path, AdShowOutcome, bool, string, bool>();
        foreach (var arrow in new[] { false, true })
            foreach (var (path, outcome, paysAd, booking) in rows) data.Add(path, outcome, paysAd, booking, arrow);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheWalletGrowsByExactlyTheChosenReward(Path path, AdShowOutcome outcome, bool paysAdReward, string booking, bool arrow)
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, new AdScript { Show = outcome });
        loop.Complete.settings.useRewardMultiplierView = arrow;
        // The ad must be ready before the battle ends, as the taps below need a live offer.
        Assert.True(game.Host.RunUntil(() => loop.RewardAdReady, 500));
        loop.StartBattle(0);
        var before = loop.Shop.money;

        loop.EndBattle(Hits, Kills, won: true);
        var logic = game.Find<LevelCompleteViewLogic>();
        var view = loop.Complete.levelCompleteRewardView!;
        Assert.Equal(arrow, view.view!.IsVisible);
        Assert.Equal(!arrow, loop.Buttons.moneyForAdBtn!.SceneObject.ActiveSelf); // one ad offer, never two
        var booked = new List<string>();
        // Subscribed after EndBattle, so the list holds only what the player's choice books.
        loop.Shop.OnMoneySet += (delta, category, item) => booked.Add(item);
        Assert.Equal(before + logic.shownBaseReward, loop.Shop.money); // credited silently at once
        var shown = 0;
        // The amount is read through a callback because with the arrow it is final only after the
        // tap; reading it earlier could give another multiplier.
        Play(loop, path, arrow ? view.moneyForAdBtn! : loop.Buttons.moneyForAdBtn!,
            () => shown = arrow ? int.Parse(view.moneyForAdText!.Value, CultureInfo.InvariantCulture) : logic.shownAdReward);
        loop.WaitForLobbyToSettle();

        // The ad amount replaces the base and is not added to it. An ad closed early leaves the
        // base that was already credited.
        var expected = paysAdReward ? shown : logic.shownBaseReward;
        Assert.Equal(before + expected, loop.Shop.money);
        Assert.Equal(EnumLevelState.Lobby, loop.Levels.state);
        // With the arrow, a paid ad booking also carries the multiplier: at 3 it would be
        // battle_reward_ads_watch_x3.
        var item = arrow && paysAdReward
            ? booking + "_x" + loop.Complete.rewardMultipler.ToString(CultureInfo.InvariantCulture) : booking;
        Assert.Equal(item.Length == 0 ? [] : new[] { item }, booked);
    }

    /// <summary>Plays a path; <paramref name="readShownAmount"/> reads what the ad button shows once the tap stopped the arrow.</summary>
    private static void Play(BattleLoopDriver loop, Path path, Button adButton, Action readShownAmount)
    {
        var buttons = loop.Buttons;
        switch (path)
        {
            case Path.Money:
                loop.Tap(buttons.moneyBtn!);
                break;
            case Path.MoneyTwice:
                loop.Tap(buttons.moneyBtn!);
                // Click goes to the button directly after the first tap; the repeated choice must
                // neither pay nor book again.
                buttons.moneyBtn!.Click();
                break;
            case Path.AdTappedTwice:
                loop.Tap(adButton);
                readShownAmount();
                adButton.Click();
                break;
            case Path.AdWatchedThenMoney:
                loop.Tap(adButton);
                readShownAmount();
                // Taking the coins after the ad was chosen must not add the base or a second
                // booking.
                buttons.moneyBtn!.Click();
                break;
            case Path.AdFailedThenMoney:
                loop.Tap(adButton);
                // Gives the failed display time to be reported. The screen must stay open so that
                // the coins can still be taken.
                loop.Game.Host.RunSeconds(1.5f);
                Assert.Equal(EnumLevelState.LevelComplete, loop.Levels.state);
                loop.Tap(buttons.moneyBtn!);
                break;
            // Covers AdWatched and AdClosedEarly, which need the same single tap and differ only
            // in the scripted outcome.
            default:
                loop.Tap(adButton);
                readShownAmount();
                break;
        }
    }
}
