/*
 * Checks when a fallen fighter is taken out of the world and when it is put back, with
 * CharactersFallenBodiesLogic running in a headless rig. The constructor gives the level hub a
 * death zone first. Each test then registers one fighter at a chosen height, sets its state and
 * steps a single frame before it looks at the fighter's object.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class FallenBodiesTests
{
    private readonly FightLogicRig<CharactersFallenBodiesLogic> rig = new();

    public FallenBodiesTests() => rig.Levels.SceneRefs.deathZone = rig.Engine.CreateObject("Death Zone").AddComponent<CollisionCatcher>();

    [Theory]
    [InlineData(false, S.Dead, -20f, false)] // fell past the zone: gone
    [InlineData(false, S.Dead, -10f, true)] // still falling through it
    [InlineData(false, S.KnockedOut, -20f, true)] // only the dead go
    [InlineData(true, S.Dead, -20f, true)] // the player may be revived
    public void ADeadAIFighterFarBelowTheDeathZoneLeavesTheWorld(bool isPlayer, S state, float height, bool stays)
    {
        var fighter = rig.Fighter(new Vector3(0, height, 0), isPlayer);
        rig.SetAll(fighter);
        // Assigned directly, not through SetCharacterState, so the removal has to come from the
        // frame step below.
        fighter.state = state;

        rig.Host.Step();

        Assert.Equal(stays, fighter.SceneObject.ActiveSelf);
        Assert.Equal(stays, fighter.mainBody!.IsActiveAndEnabled);
    }

    [Fact]
    public void AFighterBroughtBackToLifeComesBackIntoTheWorld()
    {
        var fighter = rig.Fighter(new Vector3(0, -20f, 0));
        rig.SetAll(fighter);
        fighter.state = S.Dead;
        rig.Host.Step();

        rig.Characters.SetCharacterState(fighter, S.None, Knockabout.Fighters.EnumCharacterStateChangeCause.Revive);

        Assert.True(fighter.SceneObject.ActiveSelf);
    }
}
