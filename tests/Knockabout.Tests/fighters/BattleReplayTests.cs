using Knockabout.Platform.Physics;

namespace Knockabout.Tests.Fighters;

[Collection(PlayedAlone.Name)]
public class BattleReplayTests
{
    /// <summary>With the physics on one thread, one seed plays one battle: every fighter where it was, every blow counted alike.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ASeededBattlePlaysTheSameTwice(int arena) => Assert.Equal(Play(arena), Play(arena));

    private static string Play(int arena)
    {
        using var rig = new BattleRig(arena);
        PhysicsWorld.Of(rig.Game.Engine).MultiThreaded = false;
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 8);
        return rig.Describe();
    }
}
