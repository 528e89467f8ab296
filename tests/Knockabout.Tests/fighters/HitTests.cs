/*
 * Tests how CharactersTakeDamageLogic turns a contact between two body parts into a knock-out, a
 * kill or nothing. Most tests set the fighters' fields by hand and call Hit, Outranks or
 * GetAttackImpulse directly, so no physics or frame step is involved. The last one goes through
 * the hub instead, because changing team is a reaction to the state change. Expected impulses are
 * computed from the settings, so tuning the numbers there does not break them.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using P = Knockabout.Settings.EnumBodyPart;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class HitTests
{
    private readonly FightLogicRig<CharactersTakeDamageLogic> rig = new();

    [Theory]
    [InlineData(S.Attacking, S.None, P.HandRight, P.Head, 0.5f, true)]
    [InlineData(S.Attacking, S.Attacking, P.HandRight, P.Chest, 0.5f, true)]
    [InlineData(S.None, S.None, P.HandRight, P.Head, 0.5f, false)]
    [InlineData(S.Attacking, S.KnockedOut, P.HandRight, P.Head, 0.5f, false)]
    [InlineData(S.Attacking, S.StandingUp, P.HandRight, P.Head, 0.5f, false)]
    [InlineData(S.Attacking, S.None, P.FootRight, P.Head, 0.5f, false)] // not a part of this attack
    [InlineData(S.Attacking, S.None, P.HandRight, P.HandLeft, 0.5f, false)] // hands are not listed: never hit
    [InlineData(S.Attacking, S.None, P.HandRight, P.Head, 0.05f, false)] // the harmless start of the swing
    public void AContactCountsOnlyForAnAttackingPartOnAStandingVictimAfterTheStart(S attackerState, S victimState,
        P attackingPart, P hitPart, float secondsIntoAttack, bool counts)
    {
        var (attacker, victim) = (rig.Fighter(Vector3.Zero), rig.Fighter(Vector3.UnitZ));
        attacker.state = attackerState;
        victim.state = victimState;
        attacker.bodyPartTypesThanCanAttack = [P.HandRight, P.LowerArmRight];
        // The contact is judged by the time since the attack began: 0.05 is too early to count,
        // 0.5 is late enough.
        attacker.timeFromLastStateChange = secondsIntoAttack;

        rig.Logic.Hit(attacker, rig.Part(attacker, attackingPart), victim, rig.Part(victim, hitPart));

        // A rejected contact must leave no trace: both counters stay at 0 and the victim keeps the
        // state it had.
        Assert.Equal(counts ? (1, 1, S.KnockedOut) : (0, 0, victimState),
            (attacker.hitsCount, victim.damageCount, victim.state));
        Assert.Equal(counts, victim.lastAttackedByCharacter == attacker);
    }

    /// <summary>
    /// The order is strict: a part neither hurts its own kind nor one listed before it, and a part
    /// missing from the list cannot be hurt at all.
    /// </summary>
    [Theory]
    [InlineData(P.HandRight, P.Head, true)]
    [InlineData(P.Head, P.Chest, true)]
    [InlineData(P.Chest, P.Head, false)]
    [InlineData(P.Head, P.Head, false)]
    [InlineData(P.HandRight, P.HandLeft, false)]
    public void APartHurtsOnlyPartsListedAfterIt(P attacking, P hit, bool hurts) =>
        Assert.Equal(hurts, CharactersTakeDamageLogic.Outranks(rig.Characters.settings.bodyPartsPriorityDecreasing, attacking, hit));

    /// <summary>
    /// Each row isolates one factor of the impulse. The curve is read at 0 for equal levels and at
    /// 1 for the full gap of maxLevel; its share is added to 1 when the attacker is at least level
    /// and subtracted when the victim leads.
    /// </summary>
    public static IEnumerable<object[]> Impulses()
    {
        var s = new Knockabout.Settings.CharactersSettings();
        var same = 1 + s.levelDifferencePowerCurve.Evaluate(0) * s.levelDifferencePowerMultiplier;
        var top = 1 + s.levelDifferencePowerCurve.Evaluate(1) * s.levelDifferencePowerMultiplier;
        var bottom = 1 - s.levelDifferencePowerCurve.Evaluate(1) * s.levelDifferencePowerMultiplier;
        // attacker level, victim level, battles, who is the player (0 none, 1 attacker, 2 victim), expected
        yield return [0, 0, 10, 0, same * s.attackImpulse];
        yield return [s.maxLevel, 0, 10, 0, top * s.attackImpulse];
        yield return [0, s.maxLevel, 10, 0, bottom * s.attackImpulse];
        // One battle played but no player involved: the early-battle correction must not apply
        // between two AI fighters.
        yield return [0, 0, 1, 0, same * s.attackImpulse];
        yield return [0, 0, 1, 1, same * s.playerAttackImpulceCoefForPowerCorrection * s.attackImpulse * s.playerAttackPowerKoef];
        yield return [0, 0, 1, 2, same * s.aiAttackImpulceCoefForPowerCorrection * s.attackImpulse * s.playerArmorKoef];
        // After ten battles the correction is gone, while the player's permanent attack factor
        // remains. Compare the row for one battle, which has both.
        yield return [0, 0, 10, 1, same * s.attackImpulse * s.playerAttackPowerKoef];
    }

    [Theory]
    [MemberData(nameof(Impulses))]
    public void TheImpulseFollowsTheLevelsTheEarlyBattlesAndThePlayersFactors(int attackerLevel, int victimLevel, int battles,
        int player, float expected)
    {
        var (attacker, victim) = (rig.Fighter(Vector3.Zero, player == 1), rig.Fighter(Vector3.UnitZ, player == 2));
        (attacker.level, victim.level) = (attackerLevel, victimLevel);
        rig.Levels.battlesCount = battles;

        Assert.Equal(expected, rig.Logic.GetAttackImpulse(attacker, victim), 3);
    }

    [Fact]
    public void ThePlayersSuperAttackCreditsTheKillBeforeTheDeathIsAnnounced()
    {
        var (attacker, victim) = (rig.Fighter(Vector3.Zero, isPlayer: true), rig.Fighter(Vector3.UnitZ));
        attacker.state = S.SupperAttack;
        attacker.timeFromLastStateChange = 1;
        attacker.bodyPartTypesThanCanAttack = [P.HandRight];
        // Starts at -1 to tell two failures apart: -1 at the end means no death was announced, 0
        // that it was announced before the kill was credited.
        var killsSeenAtDeath = -1;
        rig.Characters.OnCharacterStateSet += c => { if (c == victim && c.state == S.Dead) killsSeenAtDeath = attacker.killsCount; };

        // The same call with an ordinary attack only knocks out; SupperAttack by the player kills
        // at once.
        rig.Logic.Hit(attacker, rig.Part(attacker, P.HandRight), victim, rig.Part(victim, P.Chest));

        Assert.Equal((S.Dead, 1, 1), (victim.state, attacker.killsCount, killsSeenAtDeath));
    }

    [Fact]
    public void AKnockedOutTeamAfterHitFighterJoinsItsAttackersTeam()
    {
        var (attacker, victim) = (rig.Fighter(Vector3.Zero), rig.Fighter(Vector3.UnitZ));
        attacker.teamId = 3;
        victim.teamAfterHit = true;
        // Filled in by hand, because the state is changed through the hub and Hit, which otherwise
        // records the attacker, is not called.
        victim.lastAttackedByCharacter = attacker;
        rig.Characters.SetCharacterState(victim, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit);

        Assert.Equal((true, 3), (victim.inTeam, victim.teamId));
    }
}
