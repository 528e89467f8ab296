/*
 * Checks the rules that plan a battle by calling them directly, with no engine or rig: when
 * fighters join, how many spawn points are used, which skin a round enemy wears and which settings
 * are accepted. Results that can differ between calls are drawn many times, and the checks then
 * look at what must hold for each draw or for all of them together.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class SpawnPlanTests
{
    /// <summary>
    /// X is the earliest and Y the latest moment, in seconds, at which an AI fighter may join.
    /// </summary>
    private static readonly Vector2 Range = new(1.5f, 4f);

    [Theory]
    [InlineData(2, 1, 0)] // the only AI fighter comes last
    [InlineData(3, 1, 0)] // one late, one in between: an early point needs two candidates left
    [InlineData(4, 1, 1)]
    [InlineData(6, 1, 1)]
    public void OneAIFighterJoinsLastAndOneEarlyWhenThereAreEnough(int points, int late, int early)
    {
        // One draw could satisfy the rule by luck, so it is repeated. The first delay belongs to
        // the player and is 0; with 4 points, three AI delays remain.
        for (var run = 0; run < 20; run++)
        {
            var delays = BattleSpawnPlan.ActivationDelays(points, Range);
            var ai = delays.Skip(1).ToArray();
            Assert.Equal(0, delays[0]);
            Assert.Equal(late, ai.Count(d => d == Range.Y));
            // Only a minimum, because another fighter may also get the earliest delay, while the
            // number of latest ones is exact.
            Assert.True(ai.Count(d => d == Range.X) >= early);
            Assert.All(ai, d => Assert.InRange(d, Range.X, Range.Y));
        }
    }

    [Theory]
    [InlineData(true, 0, 1, 6, 2)]
    [InlineData(true, 2, 1, 6, 4)]
    [InlineData(true, 9, 1, 6, 6)]
    [InlineData(false, 0, 1, 6, 6)]
    public void TheFirstArenasUseWinsPlusEnemiesPlusOnePoints(bool firstArenas, int wins, int enemiesAtZeroWins, int points, int used)
    {
        // Expected is the smaller of wins + enemies + 1 and the number of points: 2 + 1 + 1 = 4,
        // while 9 + 1 + 1 = 11 is capped at 6. The points kept are the first ones, in their order.
        var list = Enumerable.Range(0, points).ToList();
        var kept = BattleSpawnPlan.LimitForFirstArenas(list, firstArenas, wins, enemiesAtZeroWins);
        Assert.Equal(Enumerable.Range(0, used), kept);
    }

    [Fact]
    public void TheThirdOfThreeRoundEnemiesIsABoss()
    {
        var skins = new CharactersSettings().characters;
        var (bossA, bossB) = (new CharacterSkinSettings { id = "a" }, new CharacterSkinSettings { id = "b" });
        var picks = new HashSet<string>();
        // Sixty draws make it practically certain that both bosses turn up. The set drops repeats,
        // and a skin other than a boss would add a third id.
        for (var i = 0; i < 60; i++) picks.Add(SkinChoice.ForRound(skins, 0, 0, 3, 3, bossA, bossB)!.id);
        Assert.Equal(["a", "b"], picks.Order());
    }

    [Fact]
    public void RoundEnemiesAreTheCheapestSkinsAtTheRaisedCost()
    {
        var skins = new CharactersSettings().characters;
        var pick = SkinChoice.ForRound(skins, 500, 500, 2, 1, null, null)!;
        // The raised cost is 500 + 500 = 1000, so the pick must cost as little as any skin from
        // 1000 up.
        Assert.Equal(skins.Where(s => s.cost >= 1000).Min(s => s.cost), pick.cost);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(0, true)]
    [InlineData(10, false)]
    [InlineData(-1, false)]
    public void SettingsWithATopLevelBeyondTheClipTableAreRefused(int maxLevel, bool accepted)
    {
        var settings = new CharactersSettings { maxLevel = maxLevel };
        using var log = Knockabout.Platform.Core.Log.Capture();
        var used = CharactersSettingsCheck.Checked(settings);
        // Accepted settings come back as the same object with nothing logged. Refused ones are
        // replaced by another object whose top level is in range, and the refusal is logged.
        Assert.Equal(accepted, ReferenceEquals(used, settings));
        Assert.InRange(used.maxLevel, 0, AttackClipSettings.UsageColumns - 1);
        Assert.Equal(accepted, log.Entries.Count == 0);
    }
}
