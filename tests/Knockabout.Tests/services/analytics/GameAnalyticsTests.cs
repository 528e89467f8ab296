/*
 * Plays battles, lobby entries and daily-arena clicks on a fresh AnalyticsListenersRig and
 * compares what the analytics listeners send. An event reads as its name, a space and its
 * parameters as JSON. The usual path is StartBattle, perhaps a change to the engine, the
 * characters or the leaderboard, then EndBattle, and last rig.Events(), whole or narrowed to one
 * event name. Where the whole list is compared, a reordered or surplus event fails as surely as a
 * wrong value. The later tests take away the player, the arena, the leaderboard or the listeners
 * themselves.
 */
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Tests.Services.Analytics;

/// <summary>The battle, lobby and daily-arena events, their order and their values, on the small hub rig.</summary>
public class GameAnalyticsTests
{
    /// <summary>
    /// The revive is set between start and finish, so its event must fall between the two pairs.
    /// With three wins the arena is expected at level_diff 4, where the tests that leave wins out
    /// expect 1. No time is run on the host, hence "time":0.
    /// </summary>
    [Fact]
    public void ABattleReportsItsStartAndFinishInTheOrderTheDashboardsReadThem()
    {
        using var rig = new AnalyticsListenersRig();
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.StartBattle(rig.Arena("arena_2", wins: 3), battlesCount: 7);
        rig.Characters.PlayerRevived = true;
        rig.EndBattle(won: true);

        Assert.Equal(
        [
            """show_lobby {"result":1}""",
            """player_battle_start {"battle_count":7,"arena_id":"arena_2","hero":"zippy","orientation":"landscape"}""",
            """level_start {"level_number":2,"level_name":"02_arena_2","level_count":7,"level_diff":4,"level_type":"normal"}""",
            """show_revive {"battle_count":7,"arena_id":"arena_2","hero":"zippy","orientation":"landscape","result":"revive"}""",
            """player_battle_finish {"battle_count":7,"time":0,"result":"win","reward_soft":40,"place":1,"hero":"zippy","arena_id":"arena_2"}""",
            """level_finish {"level_number":2,"level_name":"02_arena_2","level_count":7,"level_diff":4,"result":"win","time":0,"continue":1,"level_type":"normal"}""",
        ], rig.Events());
    }

    /// <summary>Arena (a listed one by its place from 1, 0 for one the list lacks), daily or not, number and name sent.</summary>
    [Theory]
    [InlineData(3, true, 10003, "10003_arena_3")]
    [InlineData(12, false, 12, "12_arena_12")]
    [InlineData(1, false, 1, "01_arena_1")]
    [InlineData(9, true, 10009, "10009_arena_9")]
    [InlineData(10, true, 10010, "10010_arena_10")]
    [InlineData(0, false, 0, "00_unlisted")]
    [InlineData(0, true, 10000, "10000_unlisted")]
    public void TheLevelNumberAndNameFollowTheArenasPlaceInTheListAndTheDailyMark(int place, bool daily, int number, string name)
    {
        // Place 0 stands for an arena whose id the list lacks; it still gets a number. A daily
        // battle adds 10000 to the place, so arena_3 gives 10003, and the name is that number in
        // at least two digits, an underscore and the id: 1 gives "01_arena_1".
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.Arena(place == 0 ? "unlisted" : "arena_" + place), daily: daily);
        rig.EndBattle(won: false);

        var type = daily ? "daily" : "normal";
        Assert.Equal([$$"""level_start {"level_number":{{number}},"level_name":"{{name}}","level_count":5,"level_diff":1,"level_type":"{{type}}"}"""],
            rig.Events(AnalyticsEvents.LevelStart));
        // The finish must carry the same number and name as the start. Only the opening of its
        // parameters is matched, because the rest is not what this test varies.
        Assert.Contains($$"""{"level_number":{{number}},"level_name":"{{name}}",""", rig.Events(AnalyticsEvents.LevelFinish)[0]);
    }

    /// <summary>Real seconds between start and finish, with the game running or paused, and the time reported.</summary>
    [Theory]
    [InlineData(90.5f, 1f, 90)]
    [InlineData(91.5f, 1f, 92)]
    [InlineData(90.5f, 0f, 90)]
    [InlineData(91.5f, 0f, 92)]
    [InlineData(12.25f, 0f, 12)]
    public void TheDurationCountsRealSecondsPausesIncludedRoundedHalfToEven(float seconds, float timeScale, int reported)
    {
        // The halves show the rounding: 90.5 goes down to 90 and 91.5 up to 92, both to the even
        // neighbour, where rounding half up would give 91 for the first.
        using var rig = new AnalyticsListenersRig();
        // These three seconds pass before the battle, so a duration counted from the engine's
        // start would come out as 93 or more for the first row and fail.
        rig.Host.RunSeconds(3);
        rig.StartBattle(rig.Arena("arena_1"));
        // At scale 0 game time stands still while the host runs on; a duration taken from scaled
        // time would then be 0.
        rig.Engine.Time.TimeScale = timeScale;
        rig.Host.RunSeconds(seconds);
        rig.EndBattle(won: true);

        Assert.Contains($"\"time\":{reported},", rig.Events(AnalyticsEvents.PlayerBattleFinish)[0]);
        Assert.Contains($"\"time\":{reported},", rig.Events(AnalyticsEvents.LevelFinish)[0]);
    }

    /// <summary>
    /// A battle count of 0 holds back the whole battle, not just one event: the list must stay
    /// empty after both the start and the finish.
    /// </summary>
    [Fact]
    public void ABattleAtBattleCountZeroSendsNoStartOrFinish()
    {
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.Arena("arena_1"), battlesCount: 0);
        rig.EndBattle(won: true);

        Assert.Empty(rig.Events());
    }

    /// <summary>
    /// The battle count is 4 here, so it cannot be what keeps the start back; the level is set
    /// while the state is Lobby, and only the lobby's own event may go out.
    /// </summary>
    [Fact]
    public void ALevelSetOutsideABattleSendsNoStart()
    {
        using var rig = new AnalyticsListenersRig();
        rig.Levels.battlesCount = 4;
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Levels.SetLevel(rig.Arena("arena_1"));

        Assert.Equal(["""show_lobby {"result":1}"""], rig.Events());
    }

    /// <summary>
    /// The warning comes before the start events with state Running, and again after the finish
    /// events with state LevelComplete.
    /// </summary>
    [Fact]
    public void APlayerAloneInTheArenaIsReportedAtTheStartAndAfterTheFinish()
    {
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.Arena("arena_4"), fighters: 1);
        rig.EndBattle(won: true);

        // Only the no_characters events are compared in full. The others are cut at their first
        // space to the bare name, which keeps the order under test without repeating values
        // checked elsewhere.
        Assert.Equal(
        [
            """no_characters {"battle_count":5,"arena_id":"arena_4","hero":"zippy","state":"Running"}""",
            "player_battle_start", "level_start", "player_battle_finish", "level_finish",
            """no_characters {"battle_count":5,"arena_id":"arena_4","hero":"zippy","state":"LevelComplete"}""",
        ], rig.Events().ConvertAll(e => e.StartsWith("no_characters", System.StringComparison.Ordinal) ? e : e.Split(' ')[0]));
    }

    [Fact]
    public void TheFreeDailyRunNamesTheCardsArenaAndTheBattleCount()
    {
        using var rig = new AnalyticsListenersRig();
        rig.Levels.battlesCount = 9;
        // Index 5 counts from 0, so this is arena_6. The event sends the plain arena id, without
        // the number that level_start puts before it.
        rig.Levels.selectedLevelPrefab = rig.Levels.settings.levels[5];
        rig.Levels.FreeDailyArenaClicked();

        Assert.Equal(["""free_daily_arena {"level_name":"arena_6","level_count":9}"""], rig.Events());
    }

    // A report that threw inside the hub's dispatch would be logged and its event lost; each of these still goes out.

    [Fact]
    public void ABattleStartWithoutAPlayerFighterStillReportsWithAnEmptyHero()
    {
        // With no fighters the expected list has no no_characters event, although a player alone
        // does cause one.
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.Arena("arena_1"), fighters: 0);

        Assert.Equal(
        [
            """player_battle_start {"battle_count":5,"arena_id":"arena_1","hero":"","orientation":"landscape"}""",
            """level_start {"level_number":1,"level_name":"01_arena_1","level_count":5,"level_diff":1,"level_type":"normal"}""",
        ], rig.Events());
    }

    [Fact]
    public void ALevelSetWhoseArenaIsGoneStillReportsWithEmptyTextsAndZeroNumbers()
    {
        // The number falls back to 0 and the id to empty text, which makes the level name "00_".
        // The difficulty drops to 0 as well, while hero, reward and place are reported as usual.
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.GoneArena());
        rig.EndBattle(won: false);

        Assert.Equal(
        [
            """player_battle_start {"battle_count":5,"arena_id":"","hero":"zippy","orientation":"landscape"}""",
            """level_start {"level_number":0,"level_name":"00_","level_count":5,"level_diff":0,"level_type":"normal"}""",
            """player_battle_finish {"battle_count":5,"time":0,"result":"lose","reward_soft":40,"place":1,"hero":"zippy","arena_id":""}""",
            """level_finish {"level_number":0,"level_name":"00_","level_count":5,"level_diff":0,"result":"lose","time":0,"continue":0,"level_type":"normal"}""",
        ], rig.Events());
    }

    /// <summary>What the leaderboard holds at the finish: "none" (no screen answers), "without" (the player missing), or the player's place from 0.</summary>
    [Theory]
    [InlineData("none", 0)]
    [InlineData("without", 0)]
    [InlineData("2", 3)]
    public void TheFinishReportsThePlayersPlaceAndZeroWhenTheLeaderboardCannotGiveIt(string leaderboard, int place)
    {
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.Arena("arena_1"));
        // The player is first in the rig's default order. Slicing from 1 therefore removes the
        // player, and moving fighters[0] to index 2 must be reported as place 3, since places
        // count from 1 and 0 means unknown.
        var fighters = rig.Order;
        switch (leaderboard)
        {
            case "none":
                rig.LevelComplete.OnGetCharactersSortedByLeaderboard = null;
                break;
            case "without":
                rig.Order = fighters[1..];
                break;
            default:
                rig.Order = [fighters[1], fighters[2], fighters[0], fighters[3]];
                break;
        }
        rig.EndBattle(won: false);

        Assert.Contains($"\"place\":{place},", rig.Events(AnalyticsEvents.PlayerBattleFinish)[0]);
    }

    [Fact]
    public void ADisabledListenerSendsNothing()
    {
        using var rig = new AnalyticsListenersRig();
        // Looping over the base type Component reaches the listeners whatever their class. They
        // are disabled before anything happens, and the steps below are ones that other tests
        // expect events from.
        foreach (var logic in rig.Logics.GetComponents<Component>()) logic.Enabled = false;

        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.StartBattle(rig.Arena("arena_1"));
        rig.Characters.PlayerRevived = true;
        rig.EndBattle(won: true);
        rig.Shop.AddMoney(10, "battle_reward", "battle_reward_no_ads");
        rig.Levels.IsLevelSelectionViewActive = true;

        Assert.Empty(rig.Events());
    }
}
