using System.Linq;
using Knockabout.Levels;

namespace Knockabout.Tests.Progression;

public class HeroPathPointsTests
{
    /// <summary>Fighters in the battle, the points of each place from first to last.</summary>
    [Theory]
    [InlineData(1, "0")]                      // no table of one place
    [InlineData(2, "20,8")]
    [InlineData(3, "24,14,6")]
    [InlineData(4, "27,18,11,5")]
    [InlineData(5, "30,22,16,11,7")]
    [InlineData(6, "30,22,16,11,7,0")]        // the five-place table; the sixth place is off it
    public void APlacedBattleGivesThePointsOfItsFighterCountsTable(int fighters, string pointsByPlace)
    {
        var expected = pointsByPlace.Split(',').Select(int.Parse).ToArray();
        for (var place = 0; place < fighters; place++)
        {
            using var rig = new HeroPathRig();
            rig.Fighters(fighters, place);

            rig.FinishBattle(battlesCount: 4);

            Assert.Equal(expected[place], rig.HeroPath.playerHeroPathPoints);
            Assert.Equal(expected[place], rig.HeroPath.lastBattleHeroPathPoints);
        }
    }

    /// <summary>Battle number, the player's place among five, the debug addition, the points given.</summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]       // the path is still locked
    [InlineData(2, 4, 100, 25)]    // the second battle gives the first reward, last place and debug addition or not
    [InlineData(3, 0, 0, 25)]
    [InlineData(4, 4, 0, 7)]       // from the fourth battle on, the place counts again
    [InlineData(4, 0, 100, 130)]   // with the debug addition
    public void TheSecondAndThirdBattleGiveTheFirstRewardWhateverThePlace(int battle, int place, int debug, int points)
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.settings.debugPlayerHeroPoints = debug;
        rig.Fighters(5, place);

        rig.FinishBattle(battle);

        Assert.Equal(points, rig.HeroPath.playerHeroPathPoints);
        Assert.Equal(points, rig.HeroPath.lastBattleHeroPathPoints);
    }

    [Fact]
    public void PointsComeOnlyWhenTheLevelCompletes()
    {
        using var rig = new HeroPathRig();
        rig.Fighters(5);
        rig.Levels.battlesCount = 4;
        rig.Levels.SetState(EnumLevelState.Running);
        rig.Levels.SetState(EnumLevelState.Lobby);
        Assert.Equal(0, rig.HeroPath.playerHeroPathPoints);

        rig.Levels.SetState(EnumLevelState.LevelComplete);
        Assert.Equal(30, rig.HeroPath.playerHeroPathPoints);
        Assert.Equal(rig.HeroPath.settings.fivePlayersHeroPointsRewards, rig.HeroPath.GetCharactersHeroPoints());
    }
}
