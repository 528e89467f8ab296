/*
 * Turns a contact that Hit has accepted and recorded into a knock-out or a death, and works out
 * how hard the victim is pushed. Normal blows go through Outcome, which picks the rule by the kind
 * of arena, after which Hit pushes the damaged part with GetAttackImpulse. Super attacks go to
 * SuperAttackHit instead, which sets the state and does its own pushing. RecordHit has to run
 * first, because the ring rule and the super attack's kill credit read what it stores.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

public sealed partial class CharactersTakeDamageLogic
{
    /// <summary>The push of a landed blow: by the level difference, the early-battle correction and the player's factors.</summary>
    public float GetAttackImpulse(CharacterRefs attacker, CharacterRefs victim)
    {
        var s = characters.settings;
        // Level difference as a share of maxLevel, held within -1 to 1: level 7 against level 2
        // with a maxLevel of 10 gives 0.5. A maxLevel of zero or less gives 0, which avoids the
        // division.
        var a = s.maxLevel <= 0 ? 0 : Math.Clamp((attacker.level - victim.level) / (float)s.maxLevel, -1f, 1f);
        // The curve is read at the size of the difference and the sign is put back outside it.
        // With a at -0.5, a curve value of 0.4 and a multiplier of 0.5, m is 1 - 0.2 = 0.8.
        var m = 1 + (a >= 0 ? 1 : -1) * s.levelDifferencePowerCurve.Evaluate(Math.Abs(a)) * s.levelDifferencePowerMultiplier;
        var k = 1f;
        // The correction lasts up to and including maxBattlesForPowerCorrection; between two AI
        // fighters k stays 1.
        if (levels.battlesCount <= s.maxBattlesForPowerCorrection)
        {
            if (attacker.isPlayer) k = s.playerAttackImpulceCoefForPowerCorrection;
            if (victim.isPlayer) k = s.aiAttackImpulceCoefForPowerCorrection;
        }
        var force = m * k * s.attackImpulse;
        if (attacker.isPlayer) force *= s.playerAttackPowerKoef;
        if (victim.isPlayer) force *= s.playerArmorKoef;
        return force;
    }

    /// <summary>The player's super attack throws the victim back and up, away from the attacking part.</summary>
    public Vector3 GetSupperAttackImpulse(Vector3 from, Vector3 to)
    {
        var s = characters.settings;
        var d = from - to;
        // Height is dropped so that the lift comes from the vertical setting alone. From (3, 2, 4)
        // to (0, 1, 0) leaves (3, 0, 4), length 5, and so the direction (0.6, 0, 0.8). Points
        // straight above each other give only the lift.
        d.Y = 0;
        var length = d.Length();
        var direction = length <= 1e-5f ? Vector3.Zero : d / length;
        return direction * s.superAttackHorizontalImpulse + Vector3.UnitY * s.superAttackVerticalImpulse;
    }

    private void Outcome(CharacterRefs attacker, CharacterRefs victim, RagdollPartRefs hitPart)
    {
        var c = characters;
        var level = levels.currentLevel;
        if (levels.IsRingArena) { OnRingArenaHit(attacker, victim, level!.hitsForKO); return; }
        if (level?.mortalCombatGameSettings is { } rounds)
        {
            OnMortalCombatArenaHit(attacker, victim, hitPart, rounds.hitsToFatality);
            return;
        }
        if (attacker.state == EnumCharacterState.Attacking) c.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
    }

    /// <summary>
    /// Through Hit, hitsCount already includes this blow. With hitsForKO at 3, the first two blows
    /// knock out, the second also brings the super punch effect, and the third kills.
    /// </summary>
    public void OnRingArenaHit(CharacterRefs attacker, CharacterRefs victim, int hitsForKO)
    {
        var c = characters;
        if (attacker.hitsCount >= hitsForKO)
        {
            // The reason and the kill count are set before the state, so that handlers of the
            // death find them filled in.
            victim.deathReason = ECharacterDeathReason.Character;
            c.SetCharacterKillsCount(attacker, attacker.killsCount + 1, victim);
            c.SetCharacterState(victim, EnumCharacterState.Dead, EnumCharacterStateChangeCause.FighterHit);
        }
        else c.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        c.CharacterStackKOAttackCount(attacker);
        if (hitsForKO == attacker.hitsCount + 1) c.DressedSuperPunchEffect(attacker);
    }

    /// <summary>
    /// Unlike hitsCount, fatalityHitCount is raised here, after the check. With hitsToFatality at
    /// 3, three blows knock out, the third activates the fatality attack, and the fourth kills and
    /// starts the count again.
    /// </summary>
    public void OnMortalCombatArenaHit(CharacterRefs attacker, CharacterRefs victim, RagdollPartRefs hitPart, int hitsToFatality)
    {
        var c = characters;
        if (attacker.fatalityHitCount < hitsToFatality)
        {
            c.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
            attacker.fatalityHitCount++;
        }
        else
        {
            victim.deadByFatality = true;
            victim.deathReason = ECharacterDeathReason.Character;
            c.SetCharacterKillsCount(attacker, attacker.killsCount + 1, victim);
            c.SetCharacterState(victim, EnumCharacterState.Dead, EnumCharacterStateChangeCause.FighterHit);
            c.ShowXRayOnDamagedBodyPart(victim, hitPart, attacker);
            attacker.fatalityHitCount = 0;
        }
        c.CharacterStackFatalityAttackCount(attacker);
        if (attacker.fatalityHitCount == hitsToFatality) c.ActivateFatalityAttack(attacker);
    }

    /// <summary>
    /// The player's super attack kills, crediting the kill before the state changes so that every listener of
    /// the death reads the record; an AI fighter's only knocks out.
    /// </summary>
    private void SuperAttackHit(CharacterRefs attacker, RagdollPartRefs attackingPart, CharacterRefs victim, RagdollPartRefs hitPart)
    {
        var c = characters;
        var head = Array.Find(victim.ragdollParts, p => p.type == EnumBodyPart.Head) ?? hitPart;
        victim.lastDamagedRagdollPart = hitPart;
        if (attacker.isPlayer)
        {
            // This impulse goes straight to the head's body, without the speed cap that Push
            // applies; a missing body skips the throw but not the kill.
            if (head.body != null && attackingPart.body != null)
                head.body.AddForce(GetSupperAttackImpulse(head.body.Position, attackingPart.body.Position), ForceMode.Impulse);
            victim.deathReason = ECharacterDeathReason.Character;
            // RecordHit has just stored the attacker here, so the kill goes to the one who landed
            // this blow.
            if (victim.lastAttackedByCharacter.Exists())
                c.SetCharacterKillsCount(victim.lastAttackedByCharacter!, victim.lastAttackedByCharacter!.killsCount + 1, victim);
            c.SetCharacterState(victim, EnumCharacterState.Dead, EnumCharacterStateChangeCause.FighterHit);
            return;
        }
        c.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        Push(head, attackingPart, GetAttackImpulse(attacker, victim));
    }
}
