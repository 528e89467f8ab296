/*
 * Checks a fight's effects at two depths. The theories on the flash, its place and the blood
 * direction boot no game: they fill in a victim by hand in a Bare scene and call static functions
 * of BattleEffectsLogic. The other tests boot a BattleRig, cause a knock-out, a shatter or a glow,
 * and read the effects' pool, where inUse tells what is out now and made tells how many instances
 * exist. Comparing made before and after separates reuse from creation, so it has to be read
 * before the effects under test begin or while they are worn.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

/// <summary>The fight's effects: which flash shows where, blood on head hits, shatter flashes, glows and the pool behind them.</summary>
public class BattleEffectsLogicTests
{
    /// <summary>
    /// Nobody leaves the victim without an attacking fighter, as in the turret and dynamite rows,
    /// so choosing the flash and its place must cope with a null attacker.
    /// </summary>
    public enum Who { Player, AI, Nobody }

    /// <summary>
    /// The two places differ on all three axes, so a result can match only one of them; from fist
    /// to head is (3, 3, 3).
    /// </summary>
    private static readonly Vector3 FistAt = new(1, 2, 3);
    private static readonly Vector3 HeadAt = new(4, 5, 6);

    /// <summary>
    /// An engine and settings with no game around them, enough for functions that only read a
    /// victim's fields.
    /// </summary>
    private sealed class Bare
    {
        public readonly Engine Engine = new();
        /// <summary>
        /// The templates are told apart by name alone. Their builders are empty because the tests
        /// on this scene compare the chosen template and do not show it.
        /// </summary>
        public readonly CharactersSettings Settings = new()
        {
            hitPlayerEffectPrefab = new Template("hitPlayer", _ => { }),
            hitEnemyByPlayerEffectPrefab = new Template("hitEnemyByPlayer", _ => { }),
            hitEnemyByEnemyEffectPrefab = new Template("hitEnemyByEnemy", _ => { }),
            superAttackHitPrefab = new Template("superAttackHit", _ => { }),
        };

        /// <summary>
        /// Gives the fighter a single ragdoll part, so ragdollParts[0] is the part placed at
        /// partAt, whether it serves as the struck head or the striking fist.
        /// </summary>
        public CharacterRefs Fighter(bool isPlayer, Vector3 partAt, EnumBodyPart type)
        {
            var fighter = Engine.CreateObject(isPlayer ? "player" : "ai").AddComponent<CharacterRefs>();
            fighter.isPlayer = isPlayer;
            var part = Engine.CreateObject("part", fighter.SceneObject).AddComponent<RagdollPartRefs>();
            part.type = type;
            part.Transform.Position = partAt;
            fighter.ragdollParts = [part];
            return fighter;
        }
    }

    /// <summary>The victim, the blow's source, who struck and in what state: the flash and where it shows.</summary>
    [Theory]
    [InlineData(Who.Player, EnumDamageSourceType.Character, Who.AI, EnumCharacterState.Attacking, "hitPlayer", true)]
    [InlineData(Who.AI, EnumDamageSourceType.Character, Who.Player, EnumCharacterState.Attacking, "hitEnemyByPlayer", true)]
    [InlineData(Who.AI, EnumDamageSourceType.Character, Who.Player, EnumCharacterState.SupperAttack, "superAttackHit", true)]
    [InlineData(Who.AI, EnumDamageSourceType.Character, Who.Player, EnumCharacterState.None, "hitPlayer", true)]
    [InlineData(Who.AI, EnumDamageSourceType.Character, Who.Player, EnumCharacterState.KnockedOut, "hitPlayer", true)]
    [InlineData(Who.AI, EnumDamageSourceType.Character, Who.AI, EnumCharacterState.Attacking, "hitEnemyByEnemy", true)]
    [InlineData(Who.AI, EnumDamageSourceType.Character, Who.AI, EnumCharacterState.None, "hitEnemyByEnemy", true)]
    [InlineData(Who.AI, EnumDamageSourceType.LevelObject, Who.Player, EnumCharacterState.Attacking, "hitPlayer", false)]
    [InlineData(Who.AI, EnumDamageSourceType.Turret, Who.Nobody, EnumCharacterState.None, "hitPlayer", false)]
    [InlineData(Who.AI, EnumDamageSourceType.Dynamite, Who.Nobody, EnumCharacterState.None, "hitPlayer", false)]
    [InlineData(Who.Player, EnumDamageSourceType.LevelObject, Who.AI, EnumCharacterState.Attacking, "hitPlayer", false)]
    public void TheFlashIsChosenByWhoHitWhomAndShowsAtTheFistForAFightersBlow(Who victimIs, EnumDamageSourceType source, Who attackerIs,
        EnumCharacterState attackerState, string template, bool atFist)
    {
        var bare = new Bare();
        var victim = bare.Fighter(victimIs == Who.Player, HeadAt, EnumBodyPart.Head);
        var attacker = attackerIs == Who.Nobody ? null : bare.Fighter(attackerIs == Who.Player, FistAt, EnumBodyPart.HandRight);
        if (attacker != null)
        {
            // The attacker's state can change the flash: a player's blow on an AI gives
            // hitEnemyByPlayer when Attacking, superAttackHit in SupperAttack and hitPlayer in
            // None or KnockedOut. Between two AIs, Attacking and None give the same flash.
            attacker.state = attackerState;
            attacker.lastAttackingRagdollPart = attacker.ragdollParts[0];
        }
        // The LevelObject rows keep an attacker with a fist at FistAt, yet expect hitPlayer at the
        // head. They show that the damage source is decisive and that a remembered attacker must
        // not draw the flash to its fist.
        victim.damageSource = source;
        victim.lastAttackedByCharacter = attacker;
        victim.lastDamagedRagdollPart = victim.ragdollParts[0];

        Assert.Equal(template, BattleEffectsLogic.HitTemplate(bare.Settings, victim)?.Name);
        Assert.Equal(atFist ? FistAt : HeadAt, BattleEffectsLogic.HitPlace(victim));
    }

    [Theory]
    [InlineData(EnumDamageSourceType.Character)]
    [InlineData(EnumDamageSourceType.LevelObject)]
    [InlineData(EnumDamageSourceType.Turret)]
    public void BloodSpraysFromWhatStruckThroughTheHead(EnumDamageSourceType source)
    {
        // All three possible strikers are filled in at FistAt, so each source must lead to the
        // same direction, and a source whose striker was not looked up would show as a different
        // result.
        var bare = new Bare();
        var victim = bare.Fighter(false, HeadAt, EnumBodyPart.Head);
        var attacker = bare.Fighter(true, FistAt, EnumBodyPart.HandRight);
        attacker.lastAttackingRagdollPart = attacker.ragdollParts[0];
        // One prop serves as both the level object and the turret, since only its position matters
        // here.
        var prop = bare.Engine.CreateObject("prop").AddComponent<NoLogic>();
        prop.Transform.Position = FistAt;
        victim.damageSource = source;
        victim.lastAttackedByCharacter = attacker;
        victim.lastAttackedByLevelObject = prop;
        victim.lastAttackedByTurret = prop;
        victim.lastDamagedRagdollPart = victim.ragdollParts[0];

        // The direction is the plain difference, not scaled to length one: (4, 5, 6) - (1, 2, 3) =
        // (3, 3, 3).
        Assert.Equal(HeadAt - FistAt, BattleEffectsLogic.BloodDirection(victim));
    }

    /// <summary>
    /// A head hit gives one flash and one blood effect, a chest hit the flash alone, and a victim
    /// already falling gives neither.
    /// </summary>
    [Theory]
    [InlineData(EnumBodyPart.Head, false, 1, 1)]
    [InlineData(EnumBodyPart.Chest, false, 1, 0)]
    [InlineData(EnumBodyPart.Head, true, 0, 0)]  // falling: no flash, no blood
    public void APlayersKnockOutShowsItsFlashAndBloodOnAHeadHitForTwoSecondsOfGameTime(EnumBodyPart part, bool falling, int flashes, int blood)
    {
        using var rig = new BattleRig(0);
        var effects = rig.Game.Find<BattleEffectsLogic>();
        var s = rig.Characters.settings;
        var enemy = rig.Characters.allCharacters.First(c => !c.isPlayer);
        // Read before the blow, so the later comparison proves that the flash came from an
        // instance the pool already had.
        var made = effects.Pool.Count(s.hitEnemyByPlayerEffectPrefab).made;
        enemy.isFalling = falling;
        // Without the Attacking state a player's blow would choose the hitPlayer flash, and the
        // count read below would stay at 0.
        rig.Player.state = EnumCharacterState.Attacking;

        Blows.Land(rig.Characters, rig.Player, enemy, EnumCharacterState.KnockedOut, part: part);

        Assert.Equal(flashes, effects.Pool.Count(s.hitEnemyByPlayerEffectPrefab).inUse);
        Assert.Equal(blood, effects.Pool.Count(s.bloodEffectPrefab).inUse);
        Assert.Equal(made, effects.Pool.Count(s.hitEnemyByPlayerEffectPrefab).made);
        var start = rig.Game.Engine.Time.Time;
        // The lifetime is bracketed in engine time: the flash must still be out 0.1 seconds before
        // EffectSeconds and be back in the pool 0.05 seconds after it. Real time plays no part, so
        // a slow machine does not change the result.
        rig.Game.Host.RunUntil(() => rig.Game.Engine.Time.Time - start > BattleEffectsLogic.EffectSeconds - 0.1, 2000);
        Assert.Equal(flashes, effects.Pool.Count(s.hitEnemyByPlayerEffectPrefab).inUse);
        rig.Game.Host.RunUntil(() => rig.Game.Engine.Time.Time - start > BattleEffectsLogic.EffectSeconds + 0.05, 2000);
        // These hold for the falling row too, where nothing was taken from the pool to begin with.
        Assert.Equal(0, effects.Pool.Count(s.hitEnemyByPlayerEffectPrefab).inUse);
        Assert.Equal(0, effects.Pool.Count(s.bloodEffectPrefab).inUse);
    }

    [Fact]
    public void ManyBlowsReuseTheWarmedFlashesWithoutMakingNewOnes()
    {
        using var rig = new BattleRig(0);
        var effects = rig.Game.Find<BattleEffectsLogic>();
        var template = rig.Characters.settings.hitEnemyByEnemyEffectPrefab;
        var made = effects.Pool.Count(template).made;
        // The warmed stock must exist before the first blow; otherwise the final comparison would
        // not show that warming was enough.
        Assert.True(made >= BattleEffectsLogic.FlashesReady);
        var enemies = rig.Characters.allCharacters.Where(c => !c.isPlayer).ToArray();

        // Blows come 0.6 seconds apart while a flash lasts about two seconds, so several are out
        // together: one begun at 0 is still showing when those at 0.6, 1.2 and 1.8 begin. The pool
        // has to cover that overlap, not just one flash at a time.
        for (var round = 0; round < 6; round++)
        {
            // Each round starts from None because the round before left the victim knocked out.
            // The field is set directly, so this reset is not itself a state change that the game
            // handles.
            enemies[0].state = EnumCharacterState.None;
            Blows.Land(rig.Characters, enemies[1], enemies[0], EnumCharacterState.KnockedOut, part: EnumBodyPart.Chest);
            rig.Game.Host.RunSeconds(0.6f);
        }

        Assert.Equal(made, effects.Pool.Count(template).made);
    }

    [Theory]
    [InlineData(false, true, "hitEnemyByPlayer")]
    [InlineData(false, false, "hitEnemyByEnemy")]
    [InlineData(true, true, "")]
    public void AShatterFlashesByWhoBrokeItAndNotForAnObjectWithAnimatedParts(bool animatedParts, bool byPlayer, string shown)
    {
        using var rig = new BattleRig(0);
        var effects = rig.Game.Find<BattleEffectsLogic>();
        var s = rig.Characters.settings;
        // With byPlayer false, an AI breaks the crate, which selects the flash used between
        // enemies.
        var breaker = byPlayer ? rig.Player : rig.Characters.allCharacters.First(c => !c.isPlayer);
        var crate = rig.Game.Engine.CreateObject("crate").AddComponent<DestructionObjectRef>();
        crate.animatedParts = animatedParts;

        // The shatter is reported straight to the effects, so no physics or real breaking is
        // involved.
        effects.TryShowHitEffectForDestructionObjects(new DestructionObjectShatterData(breaker, Vector3.Zero, new Vector3(0, 1, 0), crate));

        // Both pools are counted in each row, so a wrong flash fails as surely as a missing one.
        // The row with animated parts expects 0 in both.
        Assert.Equal(shown == "hitEnemyByPlayer" ? 1 : 0, effects.Pool.Count(s.hitEnemyByPlayerEffectPrefab).inUse);
        Assert.Equal(shown == "hitEnemyByEnemy" ? 1 : 0, effects.Pool.Count(s.hitEnemyByEnemyEffectPrefab).inUse);
    }

    [Fact]
    public void GlowsHangOnTheGlovesAndFeetTwoFatalityAnnouncementsLeaveFourAndANewFighterSetTakesThemHome()
    {
        using var rig = new BattleRig(0);
        var effects = rig.Game.Find<BattleEffectsLogic>();
        var s = rig.Characters.settings;
        var fighter = rig.Player;

        // The super punch puts one glow on each hand, and these two must outlast the fatality
        // glows added and removed below.
        rig.Characters.DressedSuperPunchEffect(fighter);
        Assert.Equal(2, effects.GlowCount(fighter));
        var glove = effects.Pool.Count(s.superPunchEffectPrefab);
        Assert.Equal(2, glove.inUse);

        // Announced twice on purpose: the second call must not stack another four glows on the
        // same fighter.
        rig.Characters.ActivateFatalityAttack(fighter);
        rig.Characters.ActivateFatalityAttack(fighter);
        Assert.Equal(4, fighter.fatalityFX.Count);
        Assert.Equal(4, effects.Pool.Count(s.fatalityEffectPrefab).inUse);
        // The comparison is ordered, so fatalityFX must list left glove, right glove, left leg,
        // right leg.
        Assert.Equal([fighter.leftGlovePoint, fighter.rightGlovePoint, fighter.leftLegPoint, fighter.rightLegPoint],
            fighter.fatalityFX.Select(fx => fx.Transform.Parent));
        Assert.All(fighter.fatalityFX, fx => Assert.Equal(new Vector3(BattleEffectsLogic.GlowScale), fx.Transform.LocalScale));

        // Removing the fatality takes back only its own four glows; the super punch pair stays on.
        rig.Characters.RemoveFatalityAttack(fighter);
        Assert.Empty(fighter.fatalityFX);
        Assert.Equal(0, effects.Pool.Count(s.fatalityEffectPrefab).inUse);
        Assert.Equal(2, effects.GlowCount(fighter));

        // Both kinds of glow are out again when the fighter set is emptied, so one frame step must
        // bring home all six.
        rig.Characters.ActivateFatalityAttack(fighter);
        rig.Characters.SetAllCharacters([]);
        rig.Game.Host.Step();
        Assert.Equal(0, effects.Pool.Count(s.superPunchEffectPrefab).inUse);
        Assert.Equal(0, effects.Pool.Count(s.fatalityEffectPrefab).inUse);
        // The made count equals the one read while the gloves glowed, so the instances were
        // returned and not replaced by new ones.
        Assert.Equal(glove.made, effects.Pool.Count(s.superPunchEffectPrefab).made);
    }
}
