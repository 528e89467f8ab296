using System.Linq;
using Knockabout.Fighters;
using Xunit.Abstractions;

namespace Knockabout.Tests.Fighters;

public class BattleExploreTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Explore(int arena)
    {
        using var rig = new BattleRig(arena);
        var ended = rig.FightToTheEnd(90);
        foreach (var c in rig.Characters.allCharacters)
            output.WriteLine($"{c.id} player={c.isPlayer} state={c.state} hits={c.hitsCount} dmg={c.damageCount} kills={c.killsCount} pos={c.mainBody?.Position}");
        output.WriteLine("ended " + ended + " t=" + rig.Game.Engine.Time.Time);
    }
}
