/*
 * Drives the debug panel through a DebugRig and reads the outcome back from the view, the shop,
 * the level hub or the engine clock. The tests cover which group of buttons is shown for a level
 * state, how typed arguments are parsed, and how the list and the slow key change and restore the
 * time scale. Commands are pressed with Tap, which opens the list first, while the open and close
 * buttons are clicked directly. A test that builds a rig holds it in a using declaration, so the
 * engine is shut down when the test ends.
 */
using System.Linq;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services.Debug;

using Knockabout.Tests.Frame.Helpers;

namespace Knockabout.Tests.Services.Debug;

public class DebugPanelTests
{
    /// <summary>
    /// Joins the distinct types of the buttons that are switched on, so a single name in the result
    /// means that all the visible buttons share that type.
    /// </summary>
    private static string Shown(DebugRig rig) =>
        string.Join(",", rig.View.debugCommandViewRefs.Where(b => b.SceneObject.ActiveSelf).Select(b => b.availiableType).Distinct());

    [Fact]
    public void The_panel_shows_the_buttons_of_the_state_after_each_arena_is_set()
    {
        using var rig = new DebugRig();
        // The view holds all twelve buttons whatever the state; only their active flags differ.
        Assert.Equal(12, rig.View.debugCommandViewRefs.Count);
        Assert.Equal("Lobby", Shown(rig));

        rig.Levels.SetState(EnumLevelState.Running);
        rig.Levels.SetLevel(rig.Engine.CreateObject("Arena").AddComponent<LevelRefs>());
        Assert.Equal("Running", Shown(rig));

        // No new arena is set this time: opening the list is enough to refresh the buttons, and
        // LevelComplete shows the Lobby group.
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        rig.Debug.OpenDebugCommands(false);
        Assert.Equal("Lobby", Shown(rig));
    }

    [Fact]
    public void Without_debug_mode_the_panel_stays_hidden_and_makes_no_buttons()
    {
        using var rig = new DebugRig(debugMode: false);
        rig.Debug.OpenDebugCommands(true);

        Assert.False(rig.View.SceneObject.ActiveSelf);
        Assert.Empty(rig.View.debugCommandViewRefs);
        // A scale still at 1 shows that the refused opening did not pause the game either.
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    /// <summary>
    /// "-5" leaves 0 coins without an error, so it is not a parse failure; "abc", "1.5" and the
    /// empty text also leave 0 but log the refused text.
    /// </summary>
    [Theory]
    [InlineData("25", 25, null)]
    [InlineData("-5", 0, null)]
    [InlineData("abc", 0, "Cannot parse text to int : abc")]
    [InlineData("1.5", 0, "Cannot parse text to int : 1.5")]
    [InlineData("", 0, "Cannot parse text to int : ")]
    public void Add_money_reads_a_whole_number_and_passes_zero_otherwise(string typed, int coins, string? error)
    {
        using var rig = new DebugRig();
        rig.Shop.money = 0;
        var button = rig.Button("Add money");
        button.actionInputField!.Value = typed;
        using var capture = Log.Capture();
        rig.Tap("Add money");

        Assert.Equal(coins, rig.Shop.money);
        // The field is emptied after the click even when its text was refused.
        Assert.Equal("", button.actionInputField.Value);
        Assert.Equal(error, capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).FirstOrDefault());
    }

    /// <summary>
    /// A comma is neither a decimal point nor skipped, so "1,5" gives 0 and not 15; "1e40" is
    /// beyond the float range of about 3.4e38 and gives 0 instead of infinity.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("1e40", 0f)]
    public void Float_arguments_use_the_invariant_culture_and_refuse_non_numbers(string text, float expected) =>
        Assert.Equal(expected, DebugFeature.ParseFloat(text));

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Closing_the_paused_list_gives_back_the_time_scale_from_before(float before, float after)
    {
        using var rig = new DebugRig();
        ClockBefore.Set(rig.Time, before);
        rig.View.openWithStopTimeBtn!.Click();
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        Assert.True(rig.View.closeBtn!.SceneObject.ActiveSelf);

        rig.View.closeBtn.Click();
        Assert.Equal(after, rig.Engine.Time.TimeScale);
        Assert.True(rig.View.openBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_list_opened_without_pause_leaves_the_time_scale_alone()
    {
        using var rig = new DebugRig();
        // Starting from 0 exposes a close that would put back a fixed speed of 1.
        rig.Engine.Time.TimeScale = 0f;
        rig.View.openBtn!.Click();
        rig.View.closeBtn!.Click();
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
    }

    /// <summary>
    /// From 0.5 the first toggle gives SlowTimeScale and the second gives 0.5 again; from 0 both
    /// toggles leave 0, so the key cannot end a pause.
    /// </summary>
    [Theory]
    [InlineData(1f, DebugFeature.SlowTimeScale, 1f)]
    [InlineData(0.5f, DebugFeature.SlowTimeScale, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    public void The_slow_key_goes_back_to_the_speed_from_before_and_leaves_a_pause(float before, float slowed, float after)
    {
        using var rig = new DebugRig();
        ClockBefore.Set(rig.Time, before);
        rig.Debug.ToggleSlowTime();
        Assert.Equal(slowed, rig.Engine.Time.TimeScale);
        rig.Debug.ToggleSlowTime();
        Assert.Equal(after, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void Unlock_all_levels_adds_the_medals_to_the_arena_and_the_total()
    {
        using var rig = new DebugRig();
        var arena = rig.Engine.CreateObject("Arena").AddComponent<LevelRefs>();
        rig.Levels.SetLevel(arena);
        var debugWindowEvents = 0;
        // Subscribed before the tap so that the count covers it; the event must come once although
        // two counts change.
        rig.Levels.OnWinsCountSetByDebugWindow += () => debugWindowEvents++;

        rig.Tap("Unlock All Levels");

        Assert.Equal(DebugFeature.UnlockAllLevelsMedals, arena.winsCount);
        Assert.Equal(DebugFeature.UnlockAllLevelsMedals, rig.Levels.WinsCount);
        Assert.Equal(1, debugWindowEvents);
    }
}
