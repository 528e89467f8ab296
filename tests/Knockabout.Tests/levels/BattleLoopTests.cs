using Knockabout.Levels;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels;

/// <summary>Five battles in a row through the arena cards and the level-complete screen, then a restart.</summary>
public class BattleLoopTests
{
    private static readonly LevelCompleteViewSettings Rules = new()
    {
        moneyForHit = 2, moneyForKill = 10, minMoneyForBattle = 15, minMoneyForRewardMultiplier = 60,
        useRewardMultiplierView = false, // the row's own ad button, with its rule of three times the base
    };

    /// <summary>Arena, hits, kills, won, daily arena, takes the ad, coins the battle must add.</summary>
    private static readonly (int Arena, int Hits, int Kills, bool Won, bool Daily, bool Ad, int Gain)[] Battles =
    [
        (0, 3, 1, true, false, false, 16),   // kills and hits
        (1, 0, 0, false, false, false, 15),  // nothing earned: the minimum
        (2, 5, 2, true, false, true, 90),    // the ad pays three times the base
        (3, 2, 0, true, true, false, 8),     // the daily arena doubles the base
        (0, 1, 0, false, false, true, 60),   // the ad pays at least its minimum
    ];

    [Fact]
    public void FiveBattlesPayByTheRulesAndTheWalletSurvivesARestart()
    {
        int money, battles;
        using (var game = new TestGame(0.02f))
        {
            var loop = BattleLoopDriver.Boot(game);
            loop.Complete.settings = Rules;
            loop.Levels.settings.dailyLevelRewardMultiplier = 2;
            Assert.True(game.Host.RunUntil(() => loop.RewardAdReady, 500));
            var battlesBefore = loop.Levels.battlesCount;
            foreach (var battle in Battles) Play(loop, battle);
            money = loop.Shop.money;
            battles = loop.Levels.battlesCount;
            Assert.Equal(battlesBefore + Battles.Length, battles);
            game.Host.RunSeconds(1);
            using var restarted = game.Restart().Boot();
            Assert.Equal(money, restarted.Find<ShopFeature>().money);
            Assert.Equal(battles, restarted.Find<LevelsFeature>().battlesCount);
        }
    }

    private static void Play(BattleLoopDriver loop, (int Arena, int Hits, int Kills, bool Won, bool Daily, bool Ad, int Gain) battle)
    {
        var before = loop.Shop.money;
        loop.StartBattle(battle.Arena);
        Assert.Same(loop.Levels.settings.levels[battle.Arena], loop.Levels.selectedLevelPrefab);
        loop.Levels.dailyLevelReward = battle.Daily;
        if (battle.Ad) Assert.True(loop.Game.Host.RunUntil(() => loop.RewardAdReady, 500));
        loop.EndBattle(battle.Hits, battle.Kills, battle.Won);
        loop.Tap(battle.Ad ? loop.Buttons.moneyForAdBtn! : loop.Buttons.moneyBtn!);
        loop.WaitForLobbyToSettle();
        loop.Levels.dailyLevelReward = false;
        Assert.Equal(before + battle.Gain, loop.Shop.money);
        Assert.Equal(battle.Gain, loop.Shop.moneyForLastGame);
    }
}
