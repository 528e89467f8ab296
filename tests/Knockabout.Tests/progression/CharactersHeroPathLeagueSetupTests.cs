using System.Linq;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

public class CharactersHeroPathLeagueSetupTests
{
    /// <summary>
    /// The player's league and division, and what three opponents drawing 0.49, 0.5 and 0.99 get (the table:
    /// None 0, Bronze 1, Bronze 2, Silver 1).
    /// </summary>
    [Theory]
    [InlineData(EHeroPathLeagueType.None, 0, "None 0|Bronze 1|Bronze 1")]       // first entry
    [InlineData(EHeroPathLeagueType.Bronze, 2, "Bronze 2|Silver 1|Silver 1")]   // an entry in the middle
    [InlineData(EHeroPathLeagueType.Silver, 1, "Silver 1|Silver 1|Silver 1")]   // the last entry: nothing above
    [InlineData(EHeroPathLeagueType.Gold, 2, "Gold 2|None 0|None 0")]           // not in the table: the table's first entry
    public void EachOpponentDrawsOnceForThePlayersLeagueOrTheNextEntry(EHeroPathLeagueType league, int division, string opponents)
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.playerLeague = league;
        rig.HeroPath.playerLeagueDivision = division;
        var random = new ScriptedRandom(0.49, 0.5, 0.99);
        rig.Engine.Random = random;

        var fighters = rig.Fighters(4);

        Assert.Equal(league + " " + division, fighters[0].leagueType + " " + fighters[0].leagueDivision);
        Assert.Equal(opponents, string.Join("|", fighters.Skip(1).Select(f => f.leagueType + " " + f.leagueDivision)));
        Assert.Equal(3, random.Drawn);
    }

    [Fact]
    public void APlayerAloneDrawsNothingAndTakesThePlayersLeague()
    {
        using var rig = new HeroPathRig();
        rig.HeroPath.playerLeague = EHeroPathLeagueType.Bronze;
        rig.HeroPath.playerLeagueDivision = 1;
        rig.Engine.Random = new ScriptedRandom();

        var player = rig.Fighters(1)[0];

        Assert.Equal((EHeroPathLeagueType.Bronze, 1), (player.leagueType, player.leagueDivision));
    }

    [Theory]
    [InlineData(EHeroPathLeagueType.Bronze, 2)]
    [InlineData(EHeroPathLeagueType.Silver, 1)]
    [InlineData(EHeroPathLeagueType.Ruby, 0)] // no step opens it
    public void ALeaguesTopDivisionIsTheHighestOnThePath(EHeroPathLeagueType league, int max)
    {
        using var rig = new HeroPathRig();
        Assert.Equal(max, rig.LeagueSetup.GetLeagueMaxDivision(league));
    }
}
