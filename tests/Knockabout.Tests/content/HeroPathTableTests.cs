/*
 * Checks the hero path's settings and texts as data, without a window. The first test takes the
 * list of steps apart by position, the second goes through the league settings in order, and the
 * third looks up league names in the language files. They share the league order below, and each
 * loads its own data.
 */
using System.Linq;
using Knockabout.Content;
using Knockabout.Content.Arenas;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;
using static Knockabout.Settings.EHeroPathLeagueType;

namespace Knockabout.Tests.Content;

public class HeroPathTableTests
{
    /// <summary>
    /// The order counts in the first test, which expects the league steps in this sequence.
    /// </summary>
    private static readonly EHeroPathLeagueType[] LeagueOrder = [Bronze, Silver, Gold, Platinum, Emerald, Diamond, Ruby];

    [Fact]
    public void TheShippedPathRunsFromThreeWarmUpStepsThroughEveryLeagueWithTwoStepsAfterEach()
    {
        // The capture has to begin before the path is loaded, or errors logged while loading would
        // be missed.
        using var log = Log.Capture();
        var path = GameSettings.HeroPath();
        Assert.Empty(log.Errors); // the start-up check finds nothing

        var steps = path.heroPathSteps;
        Assert.All(steps.Take(3), s => Assert.Equal(None, s.leagueType));
        // After the three warm-up steps every third step is a league step: list positions 3, 6, 9
        // and so on up to 63.
        var leagueSteps = steps.Skip(3).Where((_, i) => i % 3 == 0).ToList();
        Assert.Equal(LeagueOrder.SelectMany(l => new[] { (l, 1), (l, 2), (l, 3) }), leagueSteps.Select(s => (s.leagueType, s.leagueDivision)));
        Assert.Equal(3 + 21 * 3, steps.Count);
        // 66 steps less 21 league steps leaves 45 without a league, which proves that both steps
        // after each league step have none.
        Assert.Equal(steps.Count - 21, steps.Count(s => s.leagueType == None));
        // Pairs each step with the next one; two equal thresholds fail as well.
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.First.pointsToUnlock < p.Second.pointsToUnlock), "thresholds rise");
        Assert.Contains(leagueSteps, s => s.heroPathStepRewards.Count == 3);

        var zippy = steps.Single(s => s.heroPathStepRewards.Any(r => r.characterSkinID == "zippy"));
        Assert.Equal((Bronze, 2), (zippy.leagueType, zippy.leagueDivision));
        // Nine steps are the warm-up and the first two league groups. An empty id marks a reward
        // without an arena.
        var earlyArenas = steps.Take(9).SelectMany(s => s.heroPathStepRewards).Select(r => r.arenaID).Where(id => id != "");
        Assert.Equal([SunsetDeckArena.Id, FrostRingArena.Id, LavaIslandArena.Id], earlyArenas);
        var coinSteps = steps.Where(s => s.leagueType == None).Select(s => s.heroPathStepRewards.Sum(r => r.moneyReward)).ToList();
        // The warm-up steps are left out, and from there each sum must be higher than the one
        // before.
        Assert.True(coinSteps.Skip(3).Zip(coinSteps.Skip(4)).All(p => p.First < p.Second), "coin rewards grow");
    }

    [Fact]
    public void EveryLeagueHasItsLookAndTheBestPlayersShareFalls()
    {
        var path = GameSettings.HeroPath();
        // Registered first, because the icons are looked up by name further down.
        Knockabout.Content.Screens.LeagueSprites.Register();
        var leagues = path.heroLeaguesSettings;
        Assert.Equal((None, 0), (leagues[0].leagueType, leagues[0].leagueDivision));
        // One entry for no league plus seven leagues of three divisions.
        Assert.Equal(22, leagues.Count);
        Assert.InRange(leagues[1].bestPlayersPercent, 85, 95);
        Assert.Equal(1, leagues[^1].bestPlayersPercent);
        Assert.True(leagues.Skip(1).Zip(leagues.Skip(2)).All(p => p.First.bestPlayersPercent > p.Second.bestPlayersPercent));
        Assert.All(leagues.Skip(1), l => Assert.NotNull(Sprites.Get(l.smallLeagueIcon)));
        Assert.Equal([30, 22, 16, 11, 7], path.fivePlayersHeroPointsRewards);
        Assert.Equal(25, path.playerFirstHeroPathPointsReward);
        Assert.Equal(2, path.battlesCountToFirstShowHeroPath);
    }

    [Theory]
    [InlineData("en", "Bronze League")]
    [InlineData("es", "Liga de bronce")]
    [InlineData("de", "Bronzeliga")]
    public void EveryLeagueHasItsNameInEveryLanguage(string language, string bronze)
    {
        var terms = Localization.LoadFolder(Knockabout.Frame.Helpers.GameTexts.Folder).Languages.Single(t => t.Code == language);
        Assert.Equal(bronze, terms.Terms["bronze_league"]);
        // The key is built from the enum's name: Bronze becomes bronze_league.
        Assert.All(LeagueOrder, l => Assert.True(terms.Terms.ContainsKey(l.ToString().ToLowerInvariant() + "_league")));
    }
}
