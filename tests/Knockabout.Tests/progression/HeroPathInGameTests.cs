/*
 * Boots whole games to check the hero path together with battles, the leaderboard, saving and the
 * console commands. One test seeds points, plays a battle to its end and compares the total and
 * the leaderboard rows with a single sorted list of fighters. The other sets points by console,
 * claims a reward, lets frames run so the save is written, then boots a second game from the first
 * and compares the two.
 */
using System.Linq;
using Knockabout.Content.Screens;
using Knockabout.Frame.Debug;
using Knockabout.Progression;
using Knockabout.Settings;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Progression;

/// <summary>The hero path in the whole game: a battle from the cards adds its points and the leaderboard shows leagues.</summary>
public class HeroPathInGameTests
{
    /// <summary>Battles played before; the first battle leaves the path locked, from the second on it shows.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void ABattleToTheLevelCompleteAddsItsPointsAndTheLeaderboardShowsLeagues(int battlesBefore, bool shown)
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        var heroPath = game.Find<HeroPathFeature>();
        heroPath.AddHeroPathPoints(60); // Bronze I
        // Set before the battle starts. Four earlier battles also take the shown case past the
        // second and third battle, which pay a fixed reward whatever the place, so the place table
        // applies below.
        loop.Levels.battlesCount = battlesBefore;
        loop.StartBattle(0);

        loop.EndBattle(hits: 40, kills: 3, won: true);

        var sorted = loop.Complete.GetCharactersSortedByLeaderboard()!;
        // The player's index in the sorted order is the place, 0 for first, and the number of
        // fighters picks the table.
        var expected = shown ? heroPath.settings.PointsTableFor(sorted.Length)[System.Array.FindIndex(sorted, f => f.isPlayer)] : 0;
        // A place off the table pays 0, which would make the shown case pass without any points
        // added.
        Assert.True(!shown || expected > 0);
        Assert.Equal(60 + expected, heroPath.playerHeroPathPoints);
        var rows = loop.Complete.leaderboardRefs!.leaderboardEntries.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Equal(sorted.Length, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var (row, fighter) = (rows[i], sorted[i]);
            // Both cases expect this, so fighters carry a league even while the path is locked and
            // the row hides it.
            Assert.Contains((fighter.leagueType, fighter.leagueDivision), new[] { (EHeroPathLeagueType.Bronze, 1), (EHeroPathLeagueType.Bronze, 2) });
            Assert.Equal(shown, row.leagueIcon!.SceneObject.ActiveSelf);
            Assert.Equal(shown, row.leagueDivision!.SceneObject.ActiveSelf);
            if (shown) Assert.Equal(LeagueSprites.Small(EHeroPathLeagueType.Bronze), row.leagueIcon.Sprite!.Name);
            if (shown) Assert.Equal(new string('I', fighter.leagueDivision), row.leagueDivision.Value);
            Assert.Equal(shown && fighter.isPlayer, row.heroPoints!.SceneObject.ActiveSelf);
            if (shown && fighter.isPlayer) Assert.Equal("+" + expected, row.heroPoints.Value);
        }
    }

    [Fact]
    public void ARestartKeepsPointsLeagueAndClaimsAndTheConsoleTellsTheSame()
    {
        using var first = new TestGame(0.02f).PastTutorial().Boot();
        var heroPath = first.Find<HeroPathFeature>();
        HeroPathDebugCommands.HeroPoints(400);
        Assert.Equal(0, heroPath.playerHeroPathPoints); // the console acts only in debug mode

        DebugSettings.Of(first.Engine).debugMode = true;
        HeroPathDebugCommands.HeroPoints(400);
        var claimed = heroPath.heroPathSteps[1].rewards[0];
        heroPath.AddReward(claimed, saveAfterRecieve: true);
        var told = HeroPathDebugCommands.Describe(heroPath);
        // The claim only leaves a save pending; these frames let it be written before the restart
        // reads it.
        first.Host.RunSeconds(0.5f);

        using var second = first.Restart().Boot();
        var reloaded = second.Find<HeroPathFeature>();
        Assert.Equal(400, reloaded.playerHeroPathPoints);
        Assert.Equal((EHeroPathLeagueType.Bronze, 3), (reloaded.playerLeague, reloaded.playerLeagueDivision));
        Assert.True(reloaded.heroPathSteps[1].rewards[0].recieved);
        Assert.Equal(told, HeroPathDebugCommands.Describe(reloaded));
        Assert.Contains("start_2 (25) unlocked : True; Arena sunset_deck recieved : True", told);
    }
}
