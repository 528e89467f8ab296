using System;
using System.Linq;
using Knockabout.Platform.Input;
using Knockabout.Platform.Physics;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels;

public class ArenaEdgeTests
{
    private const float MinSecondsToEdge = 3f;

    /// <summary>A player who holds the stick from any spawn point has three seconds before the floor ends.</summary>
    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void EverySpawnPointIsThreeSecondsOfFullStickFromTheEdge(string arena)
    {
        using var rig = new BattleRig(GameArenas.IndexOf(arena));
        rig.Characters.aiIngorePlayer = true;
        foreach (var fighter in rig.Characters.allCharacters.Where(c => !c.isPlayer)) fighter.peaceMode = true;
        rig.Game.Host.Step(2); // the lobby's arena is gone
        var world = PhysicsWorld.Of(rig.Game.Engine);
        var nearest = ArenaMeasure.ArenaPoints(rig.Levels).Min(p => ArenaMeasure.DistanceToEdge(world, p.Transform.Position));

        var speed = FullStickSpeed(rig);

        Assert.True(nearest / speed >= MinSecondsToEdge, $"{nearest:F2} m at {speed:F2} m/s is {nearest / speed:F2} s");
    }

    /// <summary>Metres per second of a player holding W once past the battle's start and the first steps.</summary>
    private static float FullStickSpeed(BattleRig rig)
    {
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay);
        rig.Game.Input.Hold(Key.W);
        rig.Game.Host.RunSeconds(1f);
        var from = rig.Player.mainBody!.Position;
        const float seconds = 1.5f;
        rig.Game.Host.RunSeconds(seconds);
        return Knockabout.Fighters.CharactersAILogic.HorizontalDistance(from, rig.Player.mainBody.Position) / seconds;
    }
}
