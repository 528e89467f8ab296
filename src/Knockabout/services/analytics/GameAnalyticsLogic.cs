/*
 * Turns level and character events into analytics events while the component is enabled.
 * ReportBattleStart stamps the analytics clock and both finish reports measure their time from
 * that stamp, so a start has to be handled before its finish. BattleStarts and BattleEnds gate the
 * paired battle and level reports, and the battle count is tested just there: the lobby, free
 * daily and lone-player reports go out at count 0 too. BattleValues supplies the shared values and
 * replaces missing parts with empty text or 0.
 */
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using E = Knockabout.Services.AnalyticsEvents;
using P = Knockabout.Services.AnalyticsEvents.Param;

namespace Knockabout.Services.Analytics;

/// <summary>
/// Reports the lobby, the start and end of every battle, the free daily run and a battle fought alone. The
/// handlers are subscribed in one fixed order, so within one level set "player_battle_start" comes before
/// "level_start", and within one state set "player_battle_finish" before "level_finish" before "no_characters".
/// Nothing is sent at battle count 0.
/// </summary>
public sealed class GameAnalyticsLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AnalyticsFeature _analytics = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelCompleteViewFeature _levelComplete = null!;

    /// <summary>The analytics clock when the last battle start was sent.</summary>
    private float _startLevelTime;

    /// <summary>
    /// The order of these lines sets the order in which events are sent from one level set or state
    /// set, so moving a line reorders the reports.
    /// </summary>
    protected override void OnEnable()
    {
        _levels.OnStateSet += ReportLobby;
        _levels.OnLevelSet += ReportBattleStart;
        _levels.OnStateSet += ReportBattleFinish;
        _levels.OnLevelSet += ReportLevelStart;
        _levels.OnStateSet += ReportLevelFinish;
        _levels.OnFreeDailyArenaClicked += ReportFreeDailyArena;
        _characters.OnAllCharactersSet += ReportLonePlayerAtStart;
        _levels.OnStateSet += ReportLonePlayerAtEnd;
    }

    /// <summary>
    /// Has to mirror OnEnable: a handler left subscribed here would be added a second time at the
    /// next enable and report twice.
    /// </summary>
    protected override void OnDisable()
    {
        _levels.OnStateSet -= ReportLobby;
        _levels.OnLevelSet -= ReportBattleStart;
        _levels.OnStateSet -= ReportBattleFinish;
        _levels.OnLevelSet -= ReportLevelStart;
        _levels.OnStateSet -= ReportLevelFinish;
        _levels.OnFreeDailyArenaClicked -= ReportFreeDailyArena;
        _characters.OnAllCharactersSet -= ReportLonePlayerAtStart;
        _levels.OnStateSet -= ReportLonePlayerAtEnd;
    }

    /// <summary>
    /// Read when a level is set, so the state must already be Running at that moment for the two
    /// start reports to go out.
    /// </summary>
    private bool BattleStarts => _levels.state == EnumLevelState.Running && _levels.battlesCount != 0;

    private bool BattleEnds => _levels.state == EnumLevelState.LevelComplete && _levels.battlesCount != 0;

    /// <summary>
    /// Whole seconds since the last reported start. The stamp is 0 until a start is reported, so
    /// the result would then be the clock itself.
    /// </summary>
    private int Duration => BattleValues.Duration(_analytics.gameTime - _startLevelTime);

    private void ReportLobby()
    {
        if (_levels.state == EnumLevelState.Lobby) _analytics.SendEvent(E.ShowLobby, P.Result, 1);
    }

    private void ReportBattleStart()
    {
        if (!BattleStarts) return;
        // Stamped after the check, so a level set outside a counted, running battle leaves the
        // previous start time in place.
        _startLevelTime = _analytics.gameTime;
        _analytics.SendEvent(E.PlayerBattleStart, new KeyValuePair<string, object>[]
        {
            new(P.BattleCount, _levels.battlesCount),
            new(P.ArenaId, BattleValues.ArenaId(_levels)),
            new(P.Hero, BattleValues.Hero(_characters)),
            new(P.Orientation, BattleValues.Orientation(_levels)),
        });
    }

    private void ReportLevelStart()
    {
        if (!BattleStarts) return;
        var (number, name) = LevelNumberAndName();
        _analytics.SendEvent(E.LevelStart, new KeyValuePair<string, object>[]
        {
            new(P.LevelNumber, number),
            new(P.LevelName, name),
            new(P.LevelCount, _levels.battlesCount),
            new(P.LevelDiff, BattleValues.LevelDifficulty(_levels)),
            new(P.LevelType, _levels.GetLevelType()),
        });
    }

    private void ReportBattleFinish()
    {
        if (!BattleEnds) return;
        _analytics.SendEvent(E.PlayerBattleFinish, new KeyValuePair<string, object>[]
        {
            new(P.BattleCount, _levels.battlesCount),
            new(P.Time, Duration),
            new(P.Result, BattleValues.Result(_levels)),
            new(P.RewardSoft, _levelComplete.GetMoneyForLevel()),
            new(P.Place, PlayerPlace()),
            new(P.Hero, BattleValues.Hero(_characters)),
            new(P.ArenaId, BattleValues.ArenaId(_levels)),
        });
    }

    private void ReportLevelFinish()
    {
        if (!BattleEnds) return;
        var (number, name) = LevelNumberAndName();
        _analytics.SendEvent(E.LevelFinish, new KeyValuePair<string, object>[]
        {
            new(P.LevelNumber, number),
            new(P.LevelName, name),
            new(P.LevelCount, _levels.battlesCount),
            new(P.LevelDiff, BattleValues.LevelDifficulty(_levels)),
            new(P.Result, BattleValues.Result(_levels)),
            new(P.Time, Duration),
            new(P.Continue, _characters.PlayerRevived ? 1 : 0),
            new(P.LevelType, _levels.GetLevelType()),
        });
    }

    private void ReportFreeDailyArena()
    {
        // The free run has just stored the card's arena as the chosen one.
        var card = _levels.selectedLevelPrefab;
        // The name here is the card's plain id, without the number prefix that the level start and
        // finish reports put before it; with no card it is empty.
        _analytics.SendEvent(E.FreeDailyArena, new KeyValuePair<string, object>[]
        {
            new(P.LevelName, card?.id ?? ""),
            new(P.LevelCount, _levels.battlesCount),
        });
    }

    /// <summary>
    /// Hangs on the character list rather than on the level, so each set of that list during a
    /// running battle is tested again.
    /// </summary>
    private void ReportLonePlayerAtStart()
    {
        if (_levels.state == EnumLevelState.Running) ReportLonePlayer();
    }

    private void ReportLonePlayerAtEnd()
    {
        if (_levels.state == EnumLevelState.LevelComplete) ReportLonePlayer();
    }

    private void ReportLonePlayer()
    {
        // Looks at the length alone: an empty list sends nothing, and a single entry is reported
        // without checking that it is the player.
        if (_characters.allCharacters.Length != 1) return;
        _analytics.SendEvent(E.NoCharacters, new KeyValuePair<string, object>[]
        {
            new(P.BattleCount, _levels.battlesCount),
            new(P.ArenaId, BattleValues.ArenaId(_levels)),
            new(P.Hero, BattleValues.Hero(_characters)),
            new(P.State, _levels.state.ToString()),
        });
    }

    /// <summary>
    /// Number and name come from the same formatted text, but parsing drops a leading zero. Arena 7
    /// gives "07", so 7 and "07_" plus the id; on the daily arena it gives "10007", so 10007 and
    /// "10007_" plus the id. An unlisted arena has number 0 and gives "00" or "10000".
    /// </summary>
    private (int Number, string Name) LevelNumberAndName()
    {
        var formatted = BattleValues.FormattedLevelNumber(BattleValues.LevelNumber(_levels), _levels.dailyLevelReward);
        return (int.Parse(formatted, CultureInfo.InvariantCulture), formatted + "_" + BattleValues.ArenaId(_levels));
    }

    /// <summary>1 + the player's place on the battle's leaderboard; 0 with no leaderboard or the player not on it.</summary>
    private int PlayerPlace()
    {
        // The array's order is the ranking, so the player at index 2 is in place 3; entries that
        // no longer exist are passed over but still take up their place.
        var sorted = _levelComplete.GetCharactersSortedByLeaderboard();
        if (sorted == null) return 0;
        for (var i = 0; i < sorted.Length; i++)
            if (sorted[i].Exists() && sorted[i].isPlayer) return i + 1;
        return 0;
    }
}
