/*
 * Checks the arena selection that shows a level per arena, with the arena played last marked by a
 * border. Boot starts a game from a saved record with three known arenas, and Cards and Expected
 * each turn the whole row of cards into one string in the same format. Comparing the strings
 * covers every card at once, including arenas the record does not mention, so a change to one
 * helper's format needs the same change in the other.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;

namespace Knockabout.Tests.Levels.Screens;

public class MedalArenaSelectionTests
{
    /// <summary>
    /// The label is wins plus one, held between 1 and the maximum: 4 wins give 5, 12 wins would
    /// give 13 but stop at 10, and -3 would give -2 but stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "Level 1/10")]
    [InlineData(4, 10, "Level 5/10")]
    [InlineData(9, 10, "Level 10/10")]
    [InlineData(12, 10, "Level 10/10")]
    [InlineData(-3, 10, "Level 1/10")]
    public void The_level_label_is_one_more_than_the_wins_up_to_the_maximum(int wins, int max, string label) =>
        Assert.Equal(label, LevelSelectionViewLogic.LevelLabel("Level", wins, max));

    private static TestGame Boot()
    {
        var game = new TestGame(0.02f, medalSelection: true).WithRecord(new StoredData
        {
            isTutorialComplete = true,
            battlesCount = 2,
            lastPlayedLevelId = "sunset_deck",
            levels = new List<LevelStoredData>
            {
                new() { id = "meadow", unlocked = true, winsCount = 4 },
                new() { id = "sunset_deck", unlocked = true, winsCount = 1 },
                new() { id = "frost_ring", unlocked = true, winsCount = 12 },
            },
        }).Boot();
        game.Host.RunSeconds(1f);
        return game;
    }

    /// <summary>Every arena's card in list order: the named ones as given, every other at level 1 without the border.</summary>
    private static string Expected(params (string id, string shown)[] named) => string.Join(" | ", GameArenas.All.Select(a =>
        a.id + " " + (named.FirstOrDefault(n => n.id == a.id).shown ?? "Level 1/10")));

    /// <summary>
    /// The border and locked suffixes appear only when they apply. Expected never writes the locked
    /// one by itself, so a match also proves that the play buttons can be pressed.
    /// </summary>
    private static string Cards(LevelSelectionViewLogic selection) => string.Join(" | ", selection.refs!.levelsPreviews.Select(c =>
        $"{c.levelRefs!.id} {c.levelText!.Value}{(c.border!.ActiveSelf ? " border" : "")}{(c.playBtn!.IsInteractable ? "" : " locked")}"));

    [Fact]
    public void Every_card_shows_its_arena_level_and_the_arena_played_last_has_the_border()
    {
        using var game = Boot();
        var selection = game.Find<LevelSelectionViewLogic>();

        // The two class names differ by one letter: the setting must bring in
        // LevelSelectionViewLogic and leave LevelsSelectionViewLogic out of the scene.
        Assert.Null(game.Engine.FindFirst<LevelsSelectionViewLogic>());
        Assert.True(game.Find<LevelsFeature>().settings.useMedalArenaSelection);
        Assert.Equal(Expected(("meadow", "Level 5/10"), ("sunset_deck", "Level 2/10 border"), ("frost_ring", "Level 10/10")), Cards(selection));
        Assert.All(selection.refs!.levelsPreviews, c => Assert.False(c.lockImage!.ActiveSelf));
    }

    [Fact]
    public void After_a_won_battle_the_border_and_the_level_follow_the_arena_played()
    {
        using var game = Boot();
        var selection = game.Find<LevelSelectionViewLogic>();
        var levels = game.Find<LevelsFeature>();
        var battlesBefore = levels.battlesCount;

        selection.Play(selection.refs!.levelsPreviews[0]);
        // Read before any time runs, so the lock has to come with the press itself and not with
        // the start of the battle.
        Assert.Contains("locked", Cards(selection));
        game.Host.RunSeconds(1.2f);
        Assert.Equal(EnumLevelState.Running, levels.state);
        Assert.Equal("meadow", levels.currentLevel!.id);
        // The win is entered by hand, once for the arena and once for the total. The arena's count
        // goes from 4 to 5, which is why its card reads level 6 at the end.
        levels.currentLevel.winsCount++;
        levels.WinsCount++;
        levels.SetState(EnumLevelState.LevelComplete);
        game.Host.RunSeconds(0.5f);
        levels.SetState(EnumLevelState.Lobby);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(battlesBefore + 1, levels.battlesCount);
        Assert.Equal(Expected(("meadow", "Level 6/10 border"), ("sunset_deck", "Level 2/10"), ("frost_ring", "Level 10/10")), Cards(selection));
    }
}
