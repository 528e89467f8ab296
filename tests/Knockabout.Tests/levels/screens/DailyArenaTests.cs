/*
 * Checks how the daily arena is drawn, how long its period runs, and how its lobby card and battle
 * behave. The first theories call DailyLevelViewLogic's static methods with plain values. The
 * remaining tests boot a game through DailyRig, which installs a manual clock, waits for the lobby
 * to settle and hands out the card, its logic and the stored data. From there a test moves the
 * clock by hand, steps the host so the card notices, then reads the card, counters and record. The
 * clock has to be installed before boot, because a fresh period is already measured from it by the
 * time Boot returns.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

public class DailyArenaTests
{
    /// <summary>
    /// Clock reading that DailyRig.Boot uses when a test passes no clock; end times are compared as
    /// UTC ticks from it.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 28, 22, 30, 0, TimeSpan.Zero);

    /// <summary>A draw that always gives the same number and the first index.</summary>
    private sealed class FixedRandom(double draw) : Random
    {
        public override double NextDouble() => draw;
        public override int Next(int maxValue) => 0;
    }

    /// <summary>
    /// The order is remote state, forced id, then a draw against the chance. A draw up to and
    /// including the chance takes the first list: chance 0 with draw 0.0 gives a1, while draw 0.001
    /// gives a3. A list without a known arena does not fall over to the other list but to the
    /// random pick, which is a0 here.
    /// </summary>
    [Theory]
    [InlineData(false, "a2", 1f, 0.1, "a1", "a3", "a0", "Cannot load remote config")]
    [InlineData(true, "a2", 1f, 0.1, "a1", "a3", "a2", null)]
    [InlineData(true, "zz", 1f, 0.1, "a1", "a3", "a0", "Cannot launch forced arena")]
    [InlineData(true, "", 1f, 0.999, "a1", "a3", "a1", null)]
    [InlineData(true, "", 0f, 0.001, "a1", "a3", "a3", null)]
    [InlineData(true, "", 0f, 0.0, "a1", "a3", "a1", null)]
    [InlineData(true, "", 0.5f, 0.2, "zz,", "a3", "a0", "Cannot launch first order arena")]
    [InlineData(true, "", 0.5f, 0.7, "a1", "", "a0", "Cannot launch second order arena")]
    [InlineData(true, "", 0.5f, 0.7, "a1", "zz,a2,a2", "a2", null)]
    public void TheArenaIsDrawnByTheRemoteValuesAndFallsBackToARandomOne(
        bool remoteState, string forced, float chance, double draw, string first, string second, string expected, string? logLine)
    {
        var engine = new Engine();
        var levels = engine.CreateObject("Levels").AddComponent<LevelsFeature>();
        // Arenas a0 to a3 exist, so "zz" is an unknown id. In the list "zz,a2,a2" it is passed
        // over although the stub picks index 0, and a2 wins.
        for (var i = 0; i < 4; i++) levels.settings.levels.Add(new LevelPrefab("a" + i, "Arena " + i, new Template("a" + i, _ => { })));
        levels.remoteState = remoteState;
        levels.remoteDailyForceArenaID = forced;
        levels.remoteDailyArenaChance = chance;
        levels.remoteDailyFirstArenasID = ConfigLogic.IdList(first);
        levels.remoteDailySecondArenasID = ConfigLogic.IdList(second);
        using var capture = Log.Capture();

        var arena = DailyLevelViewLogic.DrawArena(levels, new FixedRandom(draw));

        Assert.Equal(expected, arena?.id);
        // A row without a log line demands complete silence, so a valid draw that starts to log
        // also fails here.
        if (logLine == null) Assert.Empty(capture.Entries);
        else Assert.Contains(capture.Entries, e => e.Text.Contains(logLine));
    }

    /// <summary>
    /// The rule is 0 &lt; end - now &lt;= 720 hours. The upper bound catches a clock set back,
    /// which would otherwise keep an old period alive for as long as the clock was moved.
    /// </summary>
    [Theory]
    [InlineData(1L, true)]                                    // ends in a moment
    [InlineData(720 * TimeSpan.TicksPerHour, true)]           // the longest period
    [InlineData(0L, false)]                                   // ends now
    [InlineData(-TimeSpan.TicksPerSecond, false)]             // over
    [InlineData(721 * TimeSpan.TicksPerHour, false)]          // further ahead than any period: the clock went back
    public void AStoredPeriodRunsOnlyWhileItsEndLiesAheadByNoMoreThanTheLongestPeriod(long endFromNow, bool running)
    {
        var now = Start.UtcTicks;
        Assert.Equal(running, DailyLevelViewLogic.IsPeriodRunning(now + endFromNow, now));
    }

    /// <summary>
    /// Extreme values matter because end - now wraps around for long.MinValue and comes out
    /// positive, so a check for a positive remainder alone would accept it.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-1L)]
    public void AGarbledEndTimeIsNoRunningPeriod(long end) => Assert.False(DailyLevelViewLogic.IsPeriodRunning(end, Start.UtcTicks));

    /// <summary>
    /// Hours are not folded into days and have no leading zero, while minutes and seconds take two
    /// digits: 172799 seconds gives 47:59:59. A negative rest is held at zero.
    /// </summary>
    [Theory]
    [InlineData(47 * 3600 + 59 * 60 + 59, "47:59:59")]
    [InlineData(24 * 3600, "24:00:00")]
    [InlineData(3600 + 5, "1:00:05")]
    [InlineData(59, "0:00:59")]
    [InlineData(-5, "0:00:00")]
    public void TheTimerShowsTotalWholeHoursMinutesAndSeconds(long seconds, string text) =>
        Assert.Equal(text, DailyLevelViewLogic.TimerText(seconds));

    [Fact]
    public void OfflineTheCardShowsInTheRunsFirstLobbyAndItsFreeRunIsADailyBattleUsedUpAtItsEnd()
    {
        using var game = new TestGame(0.02f);
        var daily = DailyRig.Boot(game, online: false);
        var card = daily.Card;
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.True(card.freePlayImage!.SceneObject.ActiveSelf);
        Assert.False(card.adPlayImage!.SceneObject.ActiveSelf);
        Assert.Equal(daily.Data.lastDailyLevelArenaID, card.levelRefs!.id);
        var freeClicks = 0;
        daily.Loop.Levels.OnFreeDailyArenaClicked += () => freeClicks++;
        // Both counters are taken before the start, since a daily battle must raise battlesCount
        // by one and leave sessionBattlesCount alone.
        var (battles, session) = (daily.Loop.Levels.battlesCount, daily.Loop.Levels.sessionBattlesCount);

        daily.Loop.Tap(card.playBtn!);
        // The tap has already begun the start, so this direct call must be ignored; otherwise the
        // battle and click counts below would be two too high or doubled.
        daily.Logic.Play();
        Assert.True(game.Host.RunUntil(() => daily.Loop.Levels.state == EnumLevelState.Running, 200));

        Assert.Same(card.levelRefs, daily.Loop.Levels.selectedLevelPrefab);
        Assert.True(daily.Loop.Levels.dailyLevelReward);
        Assert.Equal((battles + 1, session), (daily.Loop.Levels.battlesCount, daily.Loop.Levels.sessionBattlesCount));
        Assert.Equal(1, freeClicks);
        // Starting does not spend the free run. The flag turns true only when the battle ends,
        // which is what lets an abandoned battle be repeated free.
        Assert.False(daily.Loop.Levels.freeDailyArenaPlayed);

        game.Host.RunSeconds(0.5f);
        daily.Loop.EndBattle(hits: 2, kills: 1, won: true);
        Assert.True(daily.Loop.Levels.freeDailyArenaPlayed);
        daily.Loop.Tap(daily.Loop.Buttons.moneyBtn!);
        daily.Loop.WaitForLobbyToSettle();

        Assert.False(daily.Loop.Levels.dailyLevelReward);
        // Offline no ad can be ready, and the free run is used: the card hides.
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFreeRunPaysTheDailyMultiplier()
    {
        using var game = new TestGame(0.02f);
        var daily = DailyRig.Boot(game, online: false);
        var complete = daily.Loop.Complete;
        // These numbers put the base of 10 + 2 * 2 = 14 just under the minimum of 15, so the order
        // of minimum and multiplier shows in the total.
        complete.settings = new LevelCompleteViewSettings { moneyForHit = 2, moneyForKill = 10, minMoneyForBattle = 15 };
        daily.Loop.Levels.settings.dailyLevelRewardMultiplier = 3;
        var before = daily.Loop.Shop.money;

        daily.Loop.Tap(daily.Card.playBtn!);
        Assert.True(game.Host.RunUntil(() => daily.Loop.Levels.state == EnumLevelState.Running, 200));
        game.Host.RunSeconds(0.5f);
        daily.Loop.EndBattle(hits: 2, kills: 1, won: true);
        daily.Loop.Tap(daily.Loop.Buttons.moneyBtn!);
        daily.Loop.WaitForLobbyToSettle();

        // The gain is 3 * 14 = 42. Raising the base to the minimum before multiplying would give
        // 45 and fail.
        Assert.Equal(before + 3 * (10 + 2 * 2), daily.Loop.Shop.money);
    }

    [Fact]
    public void OnceTheFreeRunIsUsedTheCardShowsItsAdLookAndTheBattleStartsAfterTheAd()
    {
        using var game = new TestGame(0.02f);
        var record = DailyRig.Record(freeUsed: true);
        // The end must lie ahead of the clock, or boot would draw a new period and clear the used
        // flag that this test depends on.
        record.dailyLevelArenaEndTime = (Start + TimeSpan.FromHours(10)).UtcTicks;
        record.lastDailyLevelArenaID = "meadow";
        var daily = DailyRig.Boot(game, online: true, record: record);
        var levels = daily.Loop.Levels;
        // The config and the rewarded ad both arrive some steps after boot, and the ad look needs
        // an ad that is ready. The extra step afterwards lets the card react.
        Assert.True(game.Host.RunUntil(() => daily.Config.isLoadedConfig && daily.Ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.DailyArena), 1000));
        game.Host.Step();
        Assert.True(daily.Card.SceneObject.ActiveSelf);
        Assert.True(daily.Card.adPlayImage!.SceneObject.ActiveSelf);
        Assert.False(daily.Card.freePlayImage!.SceneObject.ActiveSelf);
        var battles = levels.battlesCount;

        daily.Loop.Tap(daily.Card.playBtn!);
        Assert.Equal(EnumAdPlacementType.DailyArena, daily.Ads.lastAdPlacement);
        // Right after the tap the game is still in the lobby: the ad was requested, and the battle
        // starts only once it has finished.
        Assert.Equal(EnumLevelState.Lobby, levels.state);
        Assert.True(game.Host.RunUntil(() => levels.state == EnumLevelState.Running, 1000));

        Assert.True(levels.dailyLevelReward);
        Assert.Equal(battles + 1, levels.battlesCount);
    }

    /// <summary>
    /// While one start is under way, a repeated Play, a SetUp and another arena's preview all
    /// compete with it; the first choice must win and count once.
    /// </summary>
    [Fact]
    public void ASecondTapAndALateSetUpDuringTheStartCountNoSecondBattle()
    {
        using var game = new TestGame(0.02f);
        var daily = DailyRig.Boot(game, online: false);
        var levels = daily.Loop.Levels;
        var battles = levels.battlesCount;

        daily.Logic.Play();
        daily.Logic.SetUp();
        // SetUp refreshes the card in the middle of the start and must not make the button usable
        // again.
        Assert.False(daily.Card.playBtn!.Interactable);
        daily.Logic.Play();
        // An ordinary arena chosen now must neither start a battle nor replace the selected daily
        // arena.
        daily.Loop.Selection.Play(daily.Loop.Selection.refs!.levelsPreviews[0]);
        Assert.True(game.Host.RunUntil(() => levels.state == EnumLevelState.Running, 200));

        Assert.Equal(battles + 1, levels.battlesCount);
        Assert.Same(daily.Card.levelRefs, levels.selectedLevelPrefab);
    }

    [Fact]
    public void AnAbandonedFreeDailyBattleLeavesTheNextRunFree()
    {
        using var game = new TestGame(0.02f);
        var daily = DailyRig.Boot(game, online: false);
        daily.Loop.Tap(daily.Card.playBtn!);
        Assert.True(game.Host.RunUntil(() => daily.Loop.Levels.state == EnumLevelState.Running, 200));

        // Going straight to the lobby skips EndBattle, the step after which the free run counts as
        // used.
        daily.Loop.Levels.SetState(EnumLevelState.Lobby);
        daily.Loop.WaitForLobbyToSettle();

        Assert.False(daily.Loop.Levels.freeDailyArenaPlayed);
        Assert.True(daily.Card.freePlayImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePeriodSurvivesARestartAndANewOneIsDrawnWhenItEndsOrTheClockGoesBack()
    {
        long end;
        string id;
        var clock = new ManualClock(Start);
        using (var game = new TestGame(0.02f))
        {
            // The record claims a used free run but sets no end time, so boot finds no running
            // period, draws one of 24 hours and clears the flag.
            var daily = DailyRig.Boot(game, online: false, record: DailyRig.Record(freeUsed: true), clock: clock);
            end = daily.Data.dailyLevelArenaEndTime;
            id = daily.Data.lastDailyLevelArenaID;
            Assert.Equal(Start.UtcTicks + 24 * TimeSpan.TicksPerHour, end);
            Assert.False(daily.Loop.Levels.freeDailyArenaPlayed);
            // The flag is set by hand and saved so that the restarted game can show that a running
            // period keeps it.
            daily.Loop.Levels.freeDailyArenaPlayed = true;
            game.Find<SaveAndLoadDataFeature>().TrySaveData();
            game.Host.RunSeconds(0.5f);

            using var restarted = game.Restart();
            clock.Advance(TimeSpan.FromHours(23));
            // The same clock is passed again because Boot would otherwise install a new one at
            // Start, and keepRecord stops the saved data from being replaced by a fresh record.
            var again = DailyRig.Boot(restarted, online: false, clock: clock, keepRecord: true);
            Assert.Equal((end, id), (again.Data.dailyLevelArenaEndTime, again.Data.lastDailyLevelArenaID));
            Assert.Equal(id, again.Card.levelRefs!.id);
            Assert.True(again.Loop.Levels.freeDailyArenaPlayed);

            // 23 + 1.01 hours lies just past the 24-hour end, so the next steps draw a new period
            // and make the run free again.
            clock.Advance(TimeSpan.FromHours(1.01));
            restarted.Host.Step(2);
            Assert.True(again.Data.dailyLevelArenaEndTime > end);
            Assert.False(again.Loop.Levels.freeDailyArenaPlayed);
            Assert.True(again.Card.freePlayImage!.SceneObject.ActiveSelf);

            var redrawn = again.Data.dailyLevelArenaEndTime;
            // The stored end is now about 62 days ahead, far over the 720-hour limit, so it counts
            // as not running and a new period is measured from the earlier time.
            clock.SetUtcNow(Start - TimeSpan.FromDays(60));
            restarted.Host.Step(2);
            Assert.Equal(clock.GetUtcNow().UtcTicks + 24 * TimeSpan.TicksPerHour, again.Data.dailyLevelArenaEndTime);
            Assert.NotEqual(redrawn, again.Data.dailyLevelArenaEndTime);
        }
    }

    /// <summary>
    /// Zero and negative hours would end a period at once, and 1e12 hours is about 3.6e22 ticks,
    /// more than a long can hold. For these values the period stays at 24 hours.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1e12)]
    public void AnUnusableRemoteRefreshTimeKeepsThePeriodAtTheSettingsHours(double hours)
    {
        var clock = new ManualClock(Start);
        using var game = new TestGame(0.02f);
        // The config file has to be in the data folder before boot, since the online game loads it
        // from there.
        File.WriteAllText(Path.Combine(game.DataFolder, LocalRemoteConfig.FileName),
            "{\"daily_arena_settings\":{\"forced_arena_id\":\"frost_ring\",\"refresh_time\":" + hours.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}");
        var daily = DailyRig.Boot(game, online: true, clock: clock);
        Assert.True(game.Host.RunUntil(() => daily.Config.isLoadedConfig, 1000));
        // The period drawn at boot lasts 24 hours; going 25 hours ahead forces a redraw after the
        // remote values have been loaded.
        clock.Advance(TimeSpan.FromHours(25));
        game.Host.Step(2);
        var end = daily.Data.dailyLevelArenaEndTime;

        // With a refresh time of zero taken literally, these steps would keep redrawing; the end
        // must stay put. The frost_ring check below proves that the file was really read.
        game.Host.Step(10);

        Assert.Equal(clock.GetUtcNow().UtcTicks + 24 * TimeSpan.TicksPerHour, end);
        Assert.Equal(end, daily.Data.dailyLevelArenaEndTime);
        Assert.Equal("frost_ring", daily.Card.levelRefs!.id);
    }

    [Fact]
    public void TheTimerTextIsRebuiltOnlyWhenItsSecondChanges()
    {
        var clock = new ManualClock(Start);
        using var game = new TestGame(0.02f);
        var daily = DailyRig.Boot(game, online: false, clock: clock);
        var timer = daily.Card.timerText!;
        // 23:59:59.5 remains, and the text drops the fraction.
        clock.Advance(TimeSpan.FromSeconds(0.5));
        game.Host.Step();
        var shown = timer.Value;
        Assert.Equal("23:59:59", shown);

        clock.Advance(TimeSpan.FromSeconds(0.4));
        game.Host.Step(20);
        // Assert.Same compares references, so an equal but newly built string would fail. At 0.9
        // seconds passed, 23:59:59.1 remains and the shown second has not changed.
        Assert.Same(shown, timer.Value);

        // In total 1.1 seconds have passed, leaving 23:59:58.9, so the second changes and the text
        // is rebuilt.
        clock.Advance(TimeSpan.FromSeconds(0.2));
        game.Host.Step();
        Assert.Equal("23:59:58", timer.Value);
    }

    /// <summary>
    /// The card is hidden at two battles and appears after the third, even though that battle is
    /// lost without a hit.
    /// </summary>
    [Fact]
    public void TheCardWaitsForTheThirdBattle()
    {
        using var game = new TestGame(0.02f);
        var daily = DailyRig.Boot(game, online: false, record: new StoredData { isTutorialComplete = true, battlesCount = 2 });
        Assert.False(daily.Card.SceneObject.ActiveSelf);

        daily.Loop.StartBattle(0);
        daily.Loop.EndBattle(0, 0, false);
        daily.Loop.Tap(daily.Loop.Buttons.moneyBtn!);
        daily.Loop.WaitForLobbyToSettle();

        Assert.True(daily.Card.SceneObject.ActiveSelf);
    }

    /// <summary>A booted game past its third battle, with the card, its logic and the hubs at hand.</summary>
    private sealed class DailyRig
    {
        public BattleLoopDriver Loop = null!;
        public DailyLevelViewLogic Logic = null!;
        public Knockabout.Frame.Device.ConfigFeature Config = null!;
        public AdsFeature Ads = null!;
        /// <summary>
        /// Taken once at boot and read again later, so the tests rely on the game updating this
        /// same object.
        /// </summary>
        public StoredData Data = null!;

        public DailyLevelPreviewRefs Card => Logic.refs!.dailyLevelPreview!;

        /// <summary>
        /// Three battles is the smallest count at which the card shows. No period is stored, so a
        /// boot with this record draws one and clears freeUsed unless the caller adds an end time.
        /// </summary>
        public static StoredData Record(bool freeUsed = false) => new() { isTutorialComplete = true, battlesCount = 3, freeDailyArenaPlayed = freeUsed };

        /// <summary>
        /// With keepRecord the record argument is ignored, and the game starts from what its data
        /// folder already holds.
        /// </summary>
        public static DailyRig Boot(TestGame game, bool online, StoredData? record = null, ManualClock? clock = null, bool keepRecord = false)
        {
            game.Engine.Clock = clock ?? new ManualClock(Start);
            var loop = keepRecord ? BootKeepingRecord(game, online) : BattleLoopDriver.Boot(game, online: online, record: record ?? Record());
            var rig = new DailyRig
            {
                Loop = loop,
                Logic = game.Find<DailyLevelViewLogic>(),
                Config = game.Find<Knockabout.Frame.Device.ConfigFeature>(),
                Ads = game.Find<AdsFeature>(),
                Data = game.Find<SaveAndLoadDataFeature>().data,
            };
            loop.WaitForLobbyToSettle();
            return rig;
        }

        /// <summary>
        /// Reachability is forced before Boot so that the game starts with it. The driver then only
        /// wraps the running game and writes no record.
        /// </summary>
        private static BattleLoopDriver BootKeepingRecord(TestGame game, bool online)
        {
            ((Knockabout.Platform.Device.DesktopDevice)game.Engine.Device).ForcedReachability = online;
            game.Boot();
            return new BattleLoopDriver(game);
        }
    }
}
