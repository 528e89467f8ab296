/*
 * Checks which events move achievement levels and when a reached level is heard. Battles are
 * played by EndBattle, which sets the result and the kills and passes through Running to
 * LevelComplete; other tests push the task stream or change the level state alone. The rigs are
 * signed out, so reports stay in the queue where they can be read.
 */
using System.Linq;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>What feeds the achievements: the task stream, and the end of each battle.</summary>
public class AchievementsProgressLogicTests
{
    /// <summary>
    /// The targets are 2 and 3. In WWWWL two wins collect the first level, two more bring the
    /// second to 2/3, and the loss clears only that one. In WWWWWW five wins fill both levels and
    /// the sixth has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData("WL", 0, 0)]
    [InlineData("WWW", 1, 1)]
    [InlineData("WLW", 0, 1)]
    [InlineData("WWWWL", 1, 0)]
    [InlineData("WWWWWW", 2, 0)]
    public void WinsInARowCountOnAndALossSetsTheLevelInProgressBackTo0(string battles, int collected, int progress)
    {
        using var rig = new AchievementsRig(signIn: false);
        foreach (var battle in battles) rig.EndBattle(won: battle == 'W');

        var levels = rig.Achievements.GetAllAchievementDatasByTaskType(EnumTaskType.WinsInARow);
        Assert.Equal(collected, levels.Count(l => l.localCollected));
        // Once the whole family is collected there is no level in progress and the lookup gives
        // null, which counts as 0.
        Assert.Equal(progress, rig.Achievements.GetAvailableAchievementDataByTaskType(EnumTaskType.WinsInARow)?.progress ?? 0);
    }

    [Fact]
    public void ThePlayersKillsCountAtTheEndOfEveryBattleWonOrLost()
    {
        using var rig = new AchievementsRig(signIn: false);
        rig.EndBattle(won: true, kills: 4);
        rig.EndBattle(won: false, kills: 7);
        rig.EndBattle(won: false, kills: 0);
        Assert.True(rig.Level("Kills_1").localCollected);
        Assert.Equal(1, rig.Level("Kills_2").progress);
        // The 4 and 6 kills that filled Kills_1 were merged into one report; the eleventh kill
        // opened a second one, and the battle without kills added none.
        Assert.Equal(["Kills_1 10", "Kills_2 1"], rig.Queue);
    }

    [Theory]
    [InlineData(EnumTaskType.Wins, "Wins_1", 1)]
    [InlineData(EnumTaskType.Kills, "Kills_1", 0)]
    [InlineData(EnumTaskType.WinsInARow, "WinsInARow_1", 0)]
    [InlineData(EnumTaskType.MultiHits, null, 0)]
    public void TheTaskStreamFeedsOnlyLevelsThatCopyIt(EnumTaskType kind, string? level, int progress)
    {
        using var rig = new AchievementsRig(signIn: false);
        rig.Tasks.TryAddTaskProgress(kind, 1);
        if (level != null) Assert.Equal(progress, rig.Level(level).progress);
        // The sum over all levels also catches progress that landed on a level other than the one
        // named, and covers MultiHits, which has no family in the rig's settings.
        Assert.Equal(progress, rig.Achievements.achievementTasksDatas.Sum(d => d.progress));
    }

    [Fact]
    public void NothingOutsideTheEndOfABattleCounts()
    {
        using var rig = new AchievementsRig(signIn: false);
        rig.Levels.lastLevelWon = true;
        // The state goes back to the lobby without LevelComplete, so the win flag alone must not
        // count as a battle.
        rig.Levels.SetState(Knockabout.Levels.EnumLevelState.Running);
        rig.Levels.SetState(Knockabout.Levels.EnumLevelState.Lobby);
        Assert.All(rig.Achievements.achievementTasksDatas, d => Assert.Equal(0, d.progress));
    }

    /// <summary>Levels reached in a fight chime once it is over, once for all of them; in the lobby at once.</summary>
    [Fact]
    public void ALevelReachedChimesOnceAndNotInTheMiddleOfAFight()
    {
        using var rig = new AchievementsRig(signIn: false, chime: true);
        rig.Levels.SetState(Knockabout.Levels.EnumLevelState.Running);
        // Seven wins complete both targets, 2 and 5, in one go, so a chime per level would be
        // possible.
        rig.Tasks.TryAddTaskProgress(EnumTaskType.Wins, 7);
        rig.Host.Step();
        Assert.Equal(2, rig.Achievements.GetAllAchievementDatasByTaskType(EnumTaskType.Wins).Count(l => l.localCollected));
        Assert.Equal(0, rig.Chimes);

        rig.Levels.SetState(Knockabout.Levels.EnumLevelState.LevelComplete);
        rig.Host.Step();
        Assert.Equal(1, rig.Chimes);

        // Lets the first chime play out, so that the one counted below must be a new one.
        rig.Host.RunSeconds(3f);
        rig.Levels.SetState(Knockabout.Levels.EnumLevelState.Lobby);
        rig.Achievements.AddAchievementProgress(rig.Level("Plays_1"), 3);
        rig.Host.Step();
        Assert.Equal(1, rig.Chimes);
    }
}
