using Knockabout.Fighters;

namespace Knockabout.Progression;

/// <summary>What progression needs of the level-complete screen: the battle's fighters in leaderboard order.</summary>
public interface IBattleLeaderboard
{
    /// <summary>Every fighter of the battle, first place first; nothing while no screen answers.</summary>
    CharacterRefs[]? GetCharactersSortedByLeaderboard();
}
