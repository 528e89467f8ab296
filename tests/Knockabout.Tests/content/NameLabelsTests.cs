/*
 * Checks how the player's name is drawn: that it fits one line in the lobby field, the leaderboard
 * row and the overhead label, and when the overhead label is up. The first class drives the battle
 * loop to the state where the wanted label exists, through Label, then measures the lines it laid
 * out. The second runs game time up to the end of the start delay and compares the label's screen
 * box with the fighter's helm point. Each test builds its own TestGame and disposes it at the end.
 */
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.UI;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>A long player name keeps to one line everywhere it is shown, cut with an ellipsis; a short one is shown whole.</summary>
public class NameLabelsTests
{
    private const string LongName = "Wolfgang Amadeus Mozart";

    [Theory]
    [InlineData("lobby name field", LongName, true)]
    [InlineData("leaderboard row", LongName, true)]
    [InlineData("overhead label", LongName, true)]
    [InlineData("lobby name field", "Mia", false)]
    [InlineData("leaderboard row", "Mia", false)]
    [InlineData("overhead label", "Mia", false)]
    public void ANameKeepsToOneLine(string place, string name, bool cut)
    {
        using var game = new TestGame();
        // The name enters through the saved record, and the record has battles behind it, since a
        // first fight creates no overhead names.
        var loop = BattleLoopDriver.Boot(game, record: new StoredData { isTutorialComplete = true, battlesCount = 2, playerName = name });
        var label = Label(loop, place);

        var lines = label.Lines();
        Assert.Single(lines);
        Assert.Equal(cut, lines[0].EndsWith(TextLayout.EllipsisMark, System.StringComparison.Ordinal));
        Assert.StartsWith(cut ? LongName[..6] : name, lines[0], System.StringComparison.Ordinal);
        // The width is checked as well as the line count, because a single line could still run
        // past its box; 0.01 absorbs float rounding.
        Assert.True(label.Measure(lines[0]) <= label.RectTransform.Size.X + 0.01f, $"\"{lines[0]}\" is wider than its box");
    }

    private static Text Label(BattleLoopDriver loop, string place)
    {
        switch (place)
        {
            case "lobby name field":
                loop.WaitForLobbyToSettle();
                return loop.Levels.SceneRefs.bottomLobbyMenuView!.playerNameInputField!.TextComponent!;
            case "leaderboard row":
                loop.StartBattle(0);
                loop.EndBattle(1, 0, won: true);
                var rows = loop.Complete.leaderboardRefs!.leaderboardEntries;
                // The player's own row is the one with its outline switched on. The rows are
                // filled by the finished battle, so EndBattle has to come first.
                return rows.Find(r => r.playerOutline!.ActiveSelf)!.nameText!;
            default:
                loop.StartBattle(0);
                loop.Game.Host.Step();
                var view = loop.Characters.player!.countryAndNameView!;
                Assert.True(view.label!.SceneObject.ActiveInHierarchy, "the player's name is not shown");
                return view.nameText!;
        }
    }
}

/// <summary>The player's name and flag over its fighter for the first seconds of a battle, facing the screen; never in the first fight.</summary>
public class OverheadNameViewTests
{
    [Fact]
    public void ThePlayersLabelStandsOverItsHelmForTheStartDelayOnly()
    {
        using var game = new TestGame();
        var loop = BattleLoopDriver.Boot(game);
        loop.StartBattle(0);
        // Once the battle cameras have settled on the player.
        game.Host.RunSeconds(1);
        var characters = loop.Characters;
        var view = characters.player!.countryAndNameView!;

        // Every fighter has a view, but only the player's label may be active.
        Assert.Equal(characters.allCharacters.Length, characters.countyAndNameViews.Count);
        Assert.All(characters.countyAndNameViews, v => Assert.Equal(v.character!.isPlayer, v.label!.SceneObject.ActiveInHierarchy));
        Assert.NotNull(view.countryImage!.Sprite);
        var camera = loop.Levels.SceneRefs.camera!;
        var head = camera.WorldToScreen(characters.player.helmPoint!.Position);
        var label = view.label!.ScreenRect;
        Assert.InRange(head.X, label.X, label.Max.X);
        // Screen Y grows downwards, so the label's bottom edge is Max.Y. With the head at 300,
        // that edge must lie above 220 and no lower than 300.
        Assert.True(label.Max.Y <= head.Y, "the label should stand above the head");
        Assert.True(head.Y - label.Max.Y < 80, "the label should stand just above the head");

        // One second has already run, so this brings the total to the full start delay.
        game.Host.RunSeconds(loop.Levels.settings.startBattleDelay - 1);
        Assert.False(view.label.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheFirstFightShowsNoName()
    {
        using var game = new TestGame().Boot();
        game.Host.RunSeconds(0.5f);
        Assert.Empty(game.Find<CharactersFeature>().countyAndNameViews);
    }
}
