using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Services.Analytics;

/// <summary>
/// The values several events share, each read so that a missing part gives an empty text or 0 rather than an
/// exception: a report that threw would lose its event without a trace.
/// </summary>
public static class BattleValues
{
    /// <summary>The current arena's id; empty while none exists.</summary>
    public static string ArenaId(LevelsFeature levels) => levels.currentLevel.Exists() ? levels.currentLevel!.id : "";

    /// <summary>The player's fighter id; empty while the player has no fighter.</summary>
    public static string Hero(CharactersFeature characters) => characters.player.Exists() ? characters.player!.id : "";

    public static string Orientation(LevelsFeature levels) =>
        levels.isPortraitOrientation ? AnalyticsEvents.Value.Portrait : AnalyticsEvents.Value.Landscape;

    public static string Result(LevelsFeature levels) => levels.lastLevelWon ? AnalyticsEvents.Value.Win : AnalyticsEvents.Value.Lose;

    /// <summary>1 + the current arena's place in the arena list; 0 when it is not listed or none exists.</summary>
    public static int LevelNumber(LevelsFeature levels)
    {
        if (!levels.currentLevel.Exists()) return 0;
        var id = levels.currentLevel!.id;
        var list = levels.settings.levels;
        for (var i = 0; i < list.Count; i++)
            if (list[i].id == id) return i + 1;
        return 0;
    }

    /// <summary>
    /// The level number as reported: on the daily arena "1000" + n (one digit) or "100" + n, elsewhere "0" + n
    /// (one digit) or n itself.
    /// </summary>
    public static string FormattedLevelNumber(int number, bool daily)
    {
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var oneDigit = number is >= 0 and < 10;
        if (daily) return (oneDigit ? "1000" : "100") + digits;
        return oneDigit ? "0" + digits : digits;
    }

    /// <summary>The current arena's own wins + 1; 0 while no arena exists.</summary>
    public static int LevelDifficulty(LevelsFeature levels) => levels.currentLevel.Exists() ? levels.currentLevel!.winsCount + 1 : 0;

    /// <summary>Whole seconds, halves to the even neighbour (90.5 gives 90, 91.5 gives 92).</summary>
    public static int Duration(float seconds) => (int)System.Math.Round((double)seconds, System.MidpointRounding.ToEven);
}
