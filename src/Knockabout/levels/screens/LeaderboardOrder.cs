using System.Collections.Generic;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The end-of-battle ranking: the living first, best score first; then the dead, the last to die first. A dead
/// player ranks after a dead opponent with the same score and time. Equal keys keep the registry's order.
/// </summary>
public static class LeaderboardOrder
{
    public const float DeadPenalty = 1_000_000f;
    public const float DeadPlayerPenalty = 1_000_001f;

    public static CharacterRefs[] Sort(IEnumerable<CharacterRefs> fighters, LevelCompleteViewSettings settings) =>
        fighters.OrderBy(f => Key(f, settings)).ToArray(); // OrderBy is a stable sort

    public static double Key(CharacterRefs fighter, LevelCompleteViewSettings settings)
    {
        double penalty = fighter.state != EnumCharacterState.Dead ? 0 : fighter.isPlayer ? DeadPlayerPenalty : DeadPenalty;
        return fighter.timeFromLastStateChange + penalty - BattleReward.Score(settings, fighter.killsCount, fighter.hitsCount);
    }

    /// <summary>
    /// Which place each visible row shows: the places in order, except that the last visible row shows the
    /// player whenever the player would rank on it or below, so the player is always on screen.
    /// </summary>
    public static int[] RowPlaces(int rows, int shown, int playerPlace)
    {
        var places = new int[rows];
        for (int i = 0; i < rows; i++) places[i] = i;
        if (shown >= 1 && shown <= rows && playerPlace >= shown - 1) places[shown - 1] = playerPlace;
        return places;
    }
}
