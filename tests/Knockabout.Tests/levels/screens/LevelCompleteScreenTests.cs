/*
 * Checks the leaderboard on the level-complete screen in a booted game: which rows show, where the
 * player appears, and when the board counts as watched. Fighters with known scores replace the
 * battle's own before it ends, because the ranking shown is read right after EndBattle.
 */
using System.Linq;
using Knockabout.Fighters;

namespace Knockabout.Tests.Levels.Screens;

public class LevelCompleteScreenTests
{
    /// <summary>
    /// Five rows are created but only four entries are allowed, so the last row stays hidden.
    /// </summary>
    private static readonly bool[] FourRowsShown = { true, true, true, true, false };
    /// <summary>
    /// The fourth row shows the player's true place, 7, in place of the fighter ranked fourth.
    /// </summary>
    private static readonly string[] ShownPlaces = { "1", "2", "3", "7" };
    private static readonly bool[] PlayerOnTheLastRow = { false, false, false, true };

    [Fact]
    public void APlayerRankedSeventhShowsOnTheLastVisibleRowWithTheRealPlace()
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.Complete.settings.maxCharacterViewCount = 5;
        loop.Complete.settings.maxLeaderboardEntriesCount = 4;
        loop.StartBattle(0);
        var fighters = Enumerable.Range(0, 8).Select(i => Fighter(game, i)).ToArray();
        loop.Characters.SetAllCharacters(fighters);

        loop.EndBattle(hits: 3, kills: 0, won: true); // ties the last bot and goes first on the tie: 7th

        var rows = loop.Complete.leaderboardRefs!.leaderboardEntries;
        Assert.Equal(5, rows.Count);
        Assert.Equal(FourRowsShown, rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal(ShownPlaces, rows.Take(4).Select(r => r.rankText!.Value));
        Assert.Equal("Player (You)", rows[3].nameText!.Value);
        Assert.Equal(PlayerOnTheLastRow, rows.Take(4).Select(r => r.playerOutline!.ActiveSelf));
        Assert.True(loop.Complete.IsActive);
    }

    /// <summary>
    /// Showing the board counts nothing; leaving it counts once, and the second click must not
    /// raise the event again.
    /// </summary>
    [Fact]
    public void TheLeaderboardCountsAsWatchedOnceWhenThePlayerLeavesIt()
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        var watched = 0;
        loop.Complete.OnLevelCompleteLeaderboardWatched += () => watched++;
        loop.StartBattle(0);
        loop.EndBattle(hits: 1, kills: 0, won: true);
        Assert.Equal(0, watched);

        loop.Tap(loop.Buttons.moneyBtn!);
        loop.Buttons.moneyBtn!.Click();

        Assert.Equal(1, watched);
    }

    /// <summary>
    /// Index 0 is the player, without hits until EndBattle. Bots 1 to 7 get 9 down to 3 hits, so a
    /// player with 3 has six bots above and ties Bot 7.
    /// </summary>
    private static CharacterRefs Fighter(TestGame game, int index)
    {
        var fighter = game.Engine.CreateObject("Fighter " + index).AddComponent<CharacterRefs>();
        fighter.isPlayer = index == 0;
        fighter.name = index == 0 ? "" : "Bot " + index;
        fighter.hitsCount = index == 0 ? 0 : 10 - index;
        return fighter;
    }
}
