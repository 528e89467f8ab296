namespace Knockabout.Fighters;

/// <summary>
/// The one team rule of the battles: two fighters are mates only when both stand in a team and it is the same
/// team. Team 0 is no team, so fighters that joined the team of an attacker outside every team stay enemies.
/// </summary>
public static class FighterTeams
{
    public static bool AreMates(CharacterRefs a, CharacterRefs b) =>
        a.inTeam && b.inTeam && a.teamId != 0 && a.teamId == b.teamId;
}
