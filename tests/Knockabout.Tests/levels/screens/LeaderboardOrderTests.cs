using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

public class LeaderboardOrderTests
{
    private static readonly LevelCompleteViewSettings Settings = new() { moneyForHit = 2, moneyForKill = 10 };
    private readonly Engine engine = new();

    /// <summary>Each fighter as "name:state:seconds:hits:kills", player marked with a leading '*', in registry order.</summary>
    [Theory]
    [InlineData("a:alive:5:0:0 b:alive:5:3:1 c:alive:5:1:0", "b c a")]             // best score first
    [InlineData("a:alive:5:1:0 b:alive:5:1:0 c:alive:5:1:0", "a b c")]             // ties keep the registry order
    [InlineData("a:dead:1:9:9 b:alive:40:0:0", "b a")]                              // the living before the dead
    [InlineData("a:dead:9:0:0 b:dead:2:0:0 c:alive:1:0:0", "c b a")]               // the last to die first
    [InlineData("*p:dead:3:0:0 a:dead:3:0:0", "a p")]                               // a dead player after a dead opponent on a tie
    [InlineData("a:dead:3:0:0 *p:alive:30:0:0 b:knocked:30:0:0", "p b a")]         // knocked out counts as living
    public void FightersRankByScoreTimeAndDeath(string fighters, string expected)
    {
        var all = fighters.Split(' ').Select(Fighter).ToArray();
        var sorted = LeaderboardOrder.Sort(all, Settings);
        Assert.Equal(expected, string.Join(" ", sorted.Select(f => f.name)));
    }

    [Theory]
    [InlineData(5, 4, 6, new[] { 0, 1, 2, 6, 4 })]   // a player ranked 7th shows on the last visible row
    [InlineData(5, 4, 1, new[] { 0, 1, 2, 3, 4 })]   // a player among the shown stays in place
    [InlineData(5, 4, 3, new[] { 0, 1, 2, 3, 4 })]   // on the last visible row already
    [InlineData(3, 3, -1, new[] { 0, 1, 2 })]        // no player
    public void ThePlayerIsAlwaysOnAVisibleRow(int rows, int shown, int playerPlace, int[] expected) =>
        Assert.Equal(expected, LeaderboardOrder.RowPlaces(rows, shown, playerPlace));

    private CharacterRefs Fighter(string row)
    {
        var parts = row.Split(':');
        var fighter = engine.CreateObject(parts[0]).AddComponent<CharacterRefs>();
        fighter.isPlayer = parts[0].StartsWith('*');
        fighter.name = parts[0].TrimStart('*');
        fighter.state = parts[1] switch { "dead" => EnumCharacterState.Dead, "knocked" => EnumCharacterState.KnockedOut, _ => EnumCharacterState.None };
        fighter.timeFromLastStateChange = float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
        fighter.hitsCount = int.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture);
        fighter.killsCount = int.Parse(parts[4], System.Globalization.CultureInfo.InvariantCulture);
        return fighter;
    }
}
