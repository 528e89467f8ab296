/*
 * Checks falls into the death zone and the two ray tests that judge a lying body. The zone tests
 * call DeathZoneTriggerEnter directly with a collider on the fighter's main body, so no real fall
 * is simulated. The ray tests call static methods of CharactersAnimationsLogic against a floor box
 * in the physics world.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class FallTests
{
    private readonly FightLogicRig<CharactersDeathLogic> rig = new();

    /// <summary>
    /// The last attacker is set in each case, yet only a Character source earns the kill; with None
    /// or Turret the count stays 0.
    /// </summary>
    [Theory]
    [InlineData(EnumDamageSourceType.Character, true)]
    [InlineData(EnumDamageSourceType.None, false)]
    [InlineData(EnumDamageSourceType.Turret, false)]
    public void AFallIntoTheZoneKillsAndCreditsTheLastAttackersBlow(EnumDamageSourceType source, bool credited)
    {
        rig.Levels.state = EnumLevelState.Running;
        var (attacker, victim) = (rig.Fighter(Vector3.Zero), rig.Fighter(Vector3.UnitX));
        victim.state = S.KnockedOut;
        victim.damageSource = source;
        victim.lastAttackedByCharacter = attacker;

        rig.Logic.DeathZoneTriggerEnter(victim.mainBody!.SceneObject.AddComponent<SphereCollider>());

        Assert.Equal((S.Dead, true, ECharacterDeathReason.DeathZone), (victim.state, victim.isFalling, victim.deathReason));
        Assert.Equal(credited ? 1 : 0, attacker.killsCount);
    }

    /// <summary>
    /// After a revive the player is spared at 0.5 s and dies at 1.5 s, so the grace period ends
    /// somewhere between. The sparing outside a battle is for the player only.
    /// </summary>
    [Theory]
    [InlineData(EnumLevelState.Running, false, S.None, S.None, 5f, true)]
    [InlineData(EnumLevelState.Lobby, true, S.None, S.None, 5f, false)] // the player is safe outside a battle
    [InlineData(EnumLevelState.LevelComplete, false, S.None, S.None, 5f, true)] // AI fighters are not
    [InlineData(EnumLevelState.Running, true, S.None, S.Dead, 0.5f, false)] // just revived inside the zone
    [InlineData(EnumLevelState.Running, true, S.None, S.Dead, 1.5f, true)]
    public void TheZoneSparesThePlayerOutsideABattleAndJustAfterARevive(EnumLevelState level, bool isPlayer, S state, S prev,
        float sinceChange, bool dies)
    {
        rig.Levels.state = level;
        var fighter = rig.Fighter(Vector3.Zero, isPlayer);
        (fighter.state, fighter.prevState, fighter.timeFromLastStateChange) = (state, prev, sinceChange);
        rig.Logic.DeathZoneTriggerEnter(fighter.mainBody!.SceneObject.AddComponent<SphereCollider>());
        Assert.Equal(dies, fighter.state == S.Dead);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.4f, true)]
    [InlineData(2.5f, false)] // still in the air
    public void ABodyIsGroundedWithTheFloorWithinReachBelowItsChestOrHip(float height, bool grounded)
    {
        var floor = rig.Engine.CreateObject("Floor");
        floor.Layer = FighterLayers.Ground;
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        floor.AddComponent<BoxCollider>();
        rig.Host.Step();
        var world = PhysicsWorld.Of(rig.Engine);
        var mask = rig.Characters.settings.lyingSideRaycastLayer;
        // The floor's top is at 0.5, half its height of 1, so height is the gap between the body
        // point and the surface.
        var chest = new Vector3(0, 0.5f + height, 0);
        // The floor reaches 10 units from its centre, so a point moved by 30 has nothing below it.
        // Swapping the two points shows that either the chest or the hip over the floor is enough.
        Assert.Equal(grounded, CharactersAnimationsLogic.IsGrounded(world, chest, chest + new Vector3(30, 0, 0), mask));
        Assert.Equal(grounded, CharactersAnimationsLogic.IsGrounded(world, chest + new Vector3(30, 0, 0), chest, mask));
    }

    [Theory]
    [InlineData(-90f, true)] // chest facing up: its back is to the floor
    [InlineData(90f, false)] // face down
    public void AFighterLiesOnItsBackWhenARayOutOfItsBackMeetsTheFloor(float pitch, bool onBack)
    {
        var floor = rig.Engine.CreateObject("Floor");
        floor.Layer = FighterLayers.Ground;
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        floor.AddComponent<BoxCollider>();
        var chest = rig.Engine.CreateObject("Chest").Transform;
        // This is 0.3 above the floor's top, close enough that the result depends on the pitch.
        chest.Position = new Vector3(0, 0.8f, 0);
        chest.Rotation = Knockabout.Platform.Core.MathUtil.Euler(pitch, 0, 0);
        rig.Host.Step();
        Assert.Equal(onBack, CharactersAnimationsLogic.IsLyingOnBack(PhysicsWorld.Of(rig.Engine), chest, rig.Characters.settings.lyingSideRaycastLayer));
    }
}
