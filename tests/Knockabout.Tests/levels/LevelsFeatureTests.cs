/*
 * Checks the LevelsFeature hub on a bare engine without booting the game: its state events, the
 * binding of scene parts, unlocking, medals and the current level. The constructor subscribes to
 * the three state events and writes what it hears into one list, so a test can compare the whole
 * order of a change. Tests that make a change only to prepare the hub clear that list before the
 * step they examine. Listener order matters throughout, since events run their handlers in the
 * order of subscription and the constructor's come first.
 */
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Levels;

public class LevelsFeatureTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the engine, hub and list
    /// are not shared between tests.
    /// </summary>
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly LevelsFeature hub;
    private readonly List<string> heard = new();

    public LevelsFeatureTests()
    {
        host = new HeadlessHost(engine);
        hub = engine.CreateObject("levels").AddComponent<LevelsFeature>();
        // The state is read when the handler runs. An entry "before Lobby" therefore means that
        // the hub already holds the new state when OnBeforeStateSet is raised.
        hub.OnBeforeStateSet += () => heard.Add("before " + hub.state);
        hub.OnStateSet += () => heard.Add("set " + hub.state);
        hub.OnAfterStateSet += () => heard.Add("after " + hub.state);
    }

    private static readonly string[] LobbyFromNone = { "init", "before Lobby", "set Lobby", "after Lobby" };

    [Fact]
    public void InitRaisesOnInitThenEntersTheLobbyFromNone()
    {
        // Subscribed before Init, because Init raises OnInit itself and goes on into the lobby
        // within the same call.
        hub.OnInit += () => heard.Add("init");
        hub.Init();
        Assert.Equal(LobbyFromNone, heard);
        Assert.Equal(EnumLevelState.None, hub.prevState);
    }

    private static readonly string[] LobbyAgain = { "before Lobby", "set Lobby", "after Lobby" };

    [Fact]
    public void ANewSceneStartsItsPlayAfreshAndKeepsTheRunsCounters()
    {
        hub.Init();
        hub.battlesCount = 3;
        hub.WinsCount = 2;
        hub.SetState(EnumLevelState.Running);
        heard.Clear();

        hub.Bind(new LevelsSceneRefs());
        // A second Init on the same hub must enter the lobby as if from None, although the state
        // was Running. The counters 3 and 2 belong to the run and survive. No handler listens to
        // OnInit here, so "init" is absent from the expected list.
        hub.Init();

        Assert.Equal(LobbyAgain, heard);
        Assert.Equal(EnumLevelState.None, hub.prevState);
        Assert.Equal((3, 2), (hub.battlesCount, hub.WinsCount));
    }

    [Fact]
    public void AGoingSceneTakesBackOnlyItsOwnParts()
    {
        var old = new LevelsSceneRefs();
        var current = new LevelsSceneRefs();
        hub.Bind(old);
        hub.Bind(current);

        // By now the hub holds the newer parts, so a late Unbind from the old scene must leave
        // them alone. Only unbinding the parts in use takes them away.
        hub.Unbind(old);
        Assert.Same(current, hub.SceneRefs);
        hub.Unbind(current);
        Assert.NotSame(current, hub.SceneRefs);
    }

    [Fact]
    public void AnUnchangedStateRaisesNothingAndKeepsTheTimerRunning()
    {
        hub.SetState(EnumLevelState.Lobby);
        // Thirty steps come to about half a second, hence the range 0.45 to 0.55 below. A timer
        // restarted by the repeated SetState would read near zero.
        host.Step(30);
        heard.Clear();
        hub.SetState(EnumLevelState.Lobby);
        Assert.Empty(heard);
        Assert.InRange(hub.timeFromLastStateChange, 0.45f, 0.55f);
    }

    /// <summary>
    /// The first two entries belong to the outer change to Running and the next four to the nested
    /// one. The last two are the outer change going on: its remaining listeners read the state at
    /// that moment, so they too report LevelComplete.
    /// </summary>
    private static readonly string[] NestedChangeOrder =
    {
        "before Running", "set Running",
        "before LevelComplete", "set LevelComplete", "late listener sees LevelComplete", "after LevelComplete",
        "late listener sees LevelComplete", "after LevelComplete",
    };

    [Fact]
    public void ANestedChangeCompletesBeforeTheOuterDispatchGoesOn()
    {
        hub.SetState(EnumLevelState.Lobby);
        heard.Clear();
        // Lets the nested change happen once. The handler is subscribed after the constructor's,
        // so "set Running" is already written when it calls SetState.
        var nested = true;
        hub.OnStateSet += () =>
        {
            if (!nested || hub.state != EnumLevelState.Running) return;
            nested = false;
            hub.SetState(EnumLevelState.LevelComplete);
        };
        hub.OnStateSet += () => heard.Add("late listener sees " + hub.state);
        hub.SetState(EnumLevelState.Running);
        Assert.Equal(NestedChangeOrder, heard);
        // The nested change came from Running, and the outer one must not put its own previous
        // state, Lobby, back when it resumes.
        Assert.Equal(EnumLevelState.Running, hub.prevState);
    }

    [Fact]
    public void TheStateTimerStandsStillAtTimeScaleZero()
    {
        hub.SetState(EnumLevelState.Running);
        // The timer follows scaled time: thirty steps at scale 0 must add exactly nothing.
        engine.Time.TimeScale = 0;
        host.Step(30);
        Assert.Equal(0f, hub.timeFromLastStateChange);
    }

    [Fact]
    public void SettersRaiseTheirEventEvenForTheSameValue()
    {
        // One counter serves the three events, so 3 stands for one raise from each setter below,
        // although the hub is new and the values written are the ones it already has.
        var raised = 0;
        hub.OnLevelSelectionViewActiveSet += () => raised++;
        hub.OnIsBackBtnViewActiveSet += () => raised++;
        hub.OnWinsCountSet += () => raised++;
        hub.IsLevelSelectionViewActive = false;
        hub.IsBackBtnViewActive = false;
        hub.WinsCount = 0;
        Assert.Equal(3, raised);
    }

    [Fact]
    public void UnlockingRaisesOnceAndIgnoresUnknownArenas()
    {
        hub.levelStoredDatas.Add(new LevelStoredData("forest"));
        var raised = 0;
        hub.OnNewLevelUnlocked += () => raised++;
        // The first call unlocks and raises. The second finds the arena unlocked already and the
        // third finds no record with that id, so the count stays at 1.
        hub.UnlockLevel("forest");
        hub.UnlockLevel("forest");
        hub.UnlockLevel("nowhere");
        Assert.Equal(1, raised);
        Assert.True(hub.levelStoredDatas[0].unlocked);
    }

    [Fact]
    public void ArenaQueriesAndMedalsWithoutAnArenaAreHarmless()
    {
        // No level has been set on this hub. The query must answer false, and AddMedals must leave
        // the wins at 0 instead of adding 3.
        Assert.False(hub.IsRingArena);
        using var log = Log.Capture();
        hub.AddMedals(3);
        Assert.Equal(0, hub.WinsCount);
    }

    [Fact]
    public void MedalsNeverTakeTheWinsBelowZero()
    {
        var level = engine.CreateObject("arena").AddComponent<LevelRefs>();
        hub.SetLevel(level);
        // The wins go from 0 to 2, and 2 - 5 = -3 is then held at 0. The hub's total and the
        // level's own count both follow this rule.
        hub.AddMedals(2);
        hub.AddMedals(-5);
        Assert.Equal(0, hub.WinsCount);
        Assert.Equal(0, level.winsCount);
    }

    private static readonly string[] EarlyAndLateViews = { "early sees none", "level set", "late sees forest" };

    [Fact]
    public void SetLevelInsideOnStateSetIsSeenByLaterListenersOnly()
    {
        var seen = new List<string>();
        var arena = engine.CreateObject("arena").AddComponent<LevelRefs>();
        arena.id = "forest";
        hub.OnStateSet += () => seen.Add("early sees " + (hub.currentLevel?.id ?? "none"));
        // SetLevel raises OnLevelSet within the call, so "level set" falls between the two views.
        // A listener that needs the new level must subscribe after the one that sets it.
        hub.OnStateSet += () => hub.SetLevel(arena);
        hub.OnStateSet += () => seen.Add("late sees " + (hub.currentLevel?.id ?? "none"));
        hub.OnLevelSet += () => seen.Add("level set");
        hub.SetState(EnumLevelState.Running);
        Assert.Equal(EarlyAndLateViews, seen);
        Assert.Equal("forest", hub.lastPlayedLevelId);
    }

    [Fact]
    public void TheLevelTypeFollowsTheDailyFlag()
    {
        Assert.Equal("normal", hub.GetLevelType());
        hub.dailyLevelReward = true;
        Assert.Equal("daily", hub.GetLevelType());
    }
}
