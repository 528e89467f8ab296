using System.Collections.Generic;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Services;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>Every way out of the level-complete screen and what it leaves in the wallet.</summary>
public class LevelCompleteRewardPathTests
{
    private const int Hits = 3, Kills = 1;

    public enum Path { Money, MoneyTwice, AdWatched, AdWatchedThenMoney, AdTappedTwice, AdClosedEarly, AdFailedThenMoney }

    [Theory]
    [InlineData(Path.Money, AdShowOutcome.Watched, false, "battle_reward_no_ads")]
    [InlineData(Path.MoneyTwice, AdShowOutcome.Watched, false, "battle_reward_no_ads")]
    [InlineData(Path.AdWatched, AdShowOutcome.Watched, true, "battle_reward_ads_watch")]
    [InlineData(Path.AdWatchedThenMoney, AdShowOutcome.Watched, true, "battle_reward_ads_watch")]
    [InlineData(Path.AdTappedTwice, AdShowOutcome.Watched, true, "battle_reward_ads_watch")]
    [InlineData(Path.AdClosedEarly, AdShowOutcome.ClosedEarly, false, "")]
    [InlineData(Path.AdFailedThenMoney, AdShowOutcome.DisplayFails, false, "battle_reward_no_ads")]
    public void TheWalletGrowsByExactlyTheChosenReward(Path path, AdShowOutcome outcome, bool paysAdReward, string booking)
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, new AdScript { Show = outcome });
        Assert.True(game.Host.RunUntil(() => loop.RewardAdReady, 500));
        loop.StartBattle(0);
        var before = loop.Shop.money;

        loop.EndBattle(Hits, Kills, won: true);
        var logic = game.Find<LevelCompleteViewLogic>();
        var booked = new List<string>();
        loop.Shop.OnMoneySet += (delta, category, item) => booked.Add(item);
        Assert.Equal(before + logic.shownBaseReward, loop.Shop.money); // credited silently at once
        Play(loop, path);
        loop.WaitForLobbyToSettle();

        var expected = paysAdReward ? logic.shownAdReward : logic.shownBaseReward;
        Assert.Equal(before + expected, loop.Shop.money);
        Assert.Equal(EnumLevelState.Lobby, loop.Levels.state);
        Assert.Equal(booking.Length == 0 ? [] : new[] { booking }, booked);
    }

    private static void Play(BattleLoopDriver loop, Path path)
    {
        var buttons = loop.Buttons;
        switch (path)
        {
            case Path.Money:
                loop.Tap(buttons.moneyBtn!);
                break;
            case Path.MoneyTwice:
                loop.Tap(buttons.moneyBtn!);
                buttons.moneyBtn!.Click();
                break;
            case Path.AdTappedTwice:
                loop.Tap(buttons.moneyForAdBtn!);
                buttons.moneyForAdBtn!.Click();
                break;
            case Path.AdWatchedThenMoney:
                loop.Tap(buttons.moneyForAdBtn!);
                buttons.moneyBtn!.Click();
                break;
            case Path.AdFailedThenMoney:
                loop.Tap(buttons.moneyForAdBtn!);
                loop.Game.Host.RunSeconds(1.5f);
                Assert.Equal(EnumLevelState.LevelComplete, loop.Levels.state);
                loop.Tap(buttons.moneyBtn!);
                break;
            default:
                loop.Tap(buttons.moneyForAdBtn!);
                break;
        }
    }
}
