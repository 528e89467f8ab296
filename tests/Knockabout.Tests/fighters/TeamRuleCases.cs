using Knockabout.Fighters;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// The one team rule as a table, read by every place that tells friend from foe: the AI's target, the
/// player's target and the win decision. The first fighter chooses (or is the player), the second is looked at.
/// </summary>
public static class TeamRuleCases
{
    public static TheoryData<bool, int, bool, int, bool> All => new()
    {
        // in a team, team id; in a team, team id; mates
        { true, 1, true, 1, true },
        { true, 1, true, 2, false },
        { true, 1, false, 1, false }, // the other keeps the id of a team it is not in
        { false, 1, true, 1, false }, // the chooser outside every team attacks anybody
        { false, 0, false, 0, false }, // two fighters outside every team
        { true, 0, true, 0, false }, // team 0 is no team
    };
}

public class TeamRuleTests
{
    [Theory]
    [MemberData(nameof(TeamRuleCases.All), MemberType = typeof(TeamRuleCases))]
    public void MatesStandInTheSameRealTeamWhicheverSideAsks(bool aInTeam, int aTeam, bool bInTeam, int bTeam, bool mates)
    {
        var a = new CharacterRefs { inTeam = aInTeam, teamId = aTeam };
        var b = new CharacterRefs { inTeam = bInTeam, teamId = bTeam };

        Assert.Equal(mates, FighterTeams.AreMates(a, b));
        Assert.Equal(mates, FighterTeams.AreMates(b, a));
    }
}
