/*
 * Stages a fighter-hit blow for a test by writing the hit fields directly, with no physics
 * contact, and then asking CharactersFeature for the state change.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

/// <summary>A blow as the damage rules record it: the hit records first, then the state change that listeners hear.</summary>
internal static class Blows
{
    public static void Land(CharactersFeature characters, CharacterRefs? attacker, CharacterRefs victim, EnumCharacterState state,
        EnumDamageSourceType source = EnumDamageSourceType.Character, EnumBodyPart part = EnumBodyPart.Head,
        EnumBodyPart fist = EnumBodyPart.HandRight)
    {
        victim.damageSource = source;
        victim.lastAttackedByCharacter = attacker;
        // With no part of the asked type the first ragdoll part stands in; a fighter without parts
        // records null.
        victim.lastDamagedRagdollPart = victim.ragdollParts.FirstOrDefault(p => p.type == part) ?? victim.ragdollParts.FirstOrDefault();
        if (attacker != null) attacker.lastAttackingRagdollPart = attacker.ragdollParts.FirstOrDefault(p => p.type == fist) ?? attacker.ragdollParts.FirstOrDefault();
        // Set only for a fatal blow from a fighter; otherwise the victim keeps its earlier reason.
        victim.deathReason = state == EnumCharacterState.Dead && source == EnumDamageSourceType.Character ? ECharacterDeathReason.Character : victim.deathReason;
        characters.SetCharacterState(victim, state, EnumCharacterStateChangeCause.FighterHit);
    }
}
