using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Decides whether a contact between two fighters' body parts is a hit, records it, knocks out or kills by
/// the kind of arena, and pushes the hit part. A knocked-out fighter of a "team after hit" point joins its
/// attacker's team.
/// </summary>
public sealed partial class CharactersTakeDamageLogic : Component
{
    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    private readonly FighterContacts contacts = new();

    // Parts of other fighters that touch a fighter's part now. Fighters pressed together keep touching, and a
    // physics contact starts only once: a touch that began before a swing became dangerous counts from then.
    private readonly List<(RagdollPartRefs part, CharacterRefs victim, SceneObject other)> touching = new();

    protected override void OnEnable()
    {
        characters.OnAllCharactersSet += Init;
        characters.OnBeforeCharacterStateSet += TryChangeTeamOnKnockOut;
        Init();
    }

    protected override void OnDisable()
    {
        characters.OnAllCharactersSet -= Init;
        characters.OnBeforeCharacterStateSet -= TryChangeTeamOnKnockOut;
        contacts.Disconnect();
        touching.Clear();
    }

    public void Init()
    {
        touching.Clear();
        contacts.Connect(characters.allCharacters, BodyPartTriggerEntered, BodyPartContactEnded);
    }

    protected override void Update()
    {
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var (part, victim, other) = touching[i];
            if (other.IsDestroyed || part.IsDestroyed) { touching.RemoveAt(i); continue; }
            TryHitFrom(other, part, victim);
        }
    }

    public static void TryChangeTeamOnKnockOut(CharacterRefs fighter)
    {
        if (fighter.state != EnumCharacterState.KnockedOut || !fighter.teamAfterHit || !fighter.lastAttackedByCharacter.Exists()) return;
        fighter.inTeam = true;
        fighter.teamId = fighter.lastAttackedByCharacter!.teamId;
    }

    public void BodyPartTriggerEntered(Collision collision, RagdollPartRefs damagedRagdollPart, CharacterRefs victim)
    {
        if (collision.SceneObject.GetComponentInParent<RagdollPartRefs>() != null)
            touching.Add((damagedRagdollPart, victim, collision.SceneObject));
        TryHitFrom(collision.SceneObject, damagedRagdollPart, victim);
    }

    private void BodyPartContactEnded(Collision collision, RagdollPartRefs damagedRagdollPart, CharacterRefs victim)
    {
        var other = collision.SceneObject;
        for (var i = touching.Count - 1; i >= 0; i--)
            if (touching[i].part == damagedRagdollPart && touching[i].other == other) touching.RemoveAt(i);
    }

    private void TryHitFrom(SceneObject other, RagdollPartRefs damagedRagdollPart, CharacterRefs victim)
    {
        var attacker = other.GetComponentInParent<CharacterRefs>();
        var attackingPart = other.GetComponentInParent<RagdollPartRefs>();
        if (attacker != null && attackingPart != null) Hit(attacker, attackingPart, victim, damagedRagdollPart);
    }

    /// <summary>A contact of an attacker's part on a victim's part: checked, recorded, then the outcome and the push.</summary>
    public void Hit(CharacterRefs attacker, RagdollPartRefs attackingPart, CharacterRefs victim, RagdollPartRefs damagedRagdollPart)
    {
        if (!CountsAsHit(attacker, attackingPart, victim, damagedRagdollPart)) return;
        RecordHit(attacker, attackingPart, victim, damagedRagdollPart);
        if (attacker.state == EnumCharacterState.SupperAttack) SuperAttackHit(attacker, attackingPart, victim, damagedRagdollPart);
        else
        {
            Outcome(attacker, victim, damagedRagdollPart);
            Push(damagedRagdollPart, attackingPart, GetAttackImpulse(attacker, victim));
        }
        if (!attacker.damagedCharacters.Contains(victim)) attacker.damagedCharacters.Add(victim);
    }

    /// <summary>States, attacking parts, part priority and the harmless start of an attack.</summary>
    public bool CountsAsHit(CharacterRefs attacker, RagdollPartRefs attackingPart, CharacterRefs victim, RagdollPartRefs damagedPart)
    {
        if (attacker == victim) return false;
        if (attacker.state is not (EnumCharacterState.Attacking or EnumCharacterState.SupperAttack)) return false;
        if (victim.state is not (EnumCharacterState.None or EnumCharacterState.Attacking)) return false;
        if (Array.IndexOf(attacker.bodyPartTypesThanCanAttack, attackingPart.type) < 0) return false;
        if (!Outranks(characters.settings.bodyPartsPriorityDecreasing, attackingPart.type, damagedPart.type)) return false;
        return attacker.timeFromLastStateChange >= characters.settings.attackIsNotDangerousAtStartTime;
    }

    /// <summary>A part outranks another standing before it in the list; an unlisted hit part is never hurt.</summary>
    public static bool Outranks(EnumBodyPart[] priority, EnumBodyPart attacking, EnumBodyPart hit)
    {
        var i = Array.IndexOf(priority, attacking);
        var j = Array.IndexOf(priority, hit);
        return i < j;
    }

    private static void RecordHit(CharacterRefs attacker, RagdollPartRefs attackingPart, CharacterRefs victim, RagdollPartRefs hitPart)
    {
        victim.lastAttackedByCharacter = attacker;
        attacker.lastAttackingRagdollPart = attackingPart;
        victim.lastDamagedRagdollPart = hitPart;
        attacker.hitsCount++;
        attacker.hitsPerAttackCount++;
        victim.dontMoveAndAttackTillHit = false;
        victim.damageSource = EnumDamageSourceType.Character;
        victim.damageCount++;
    }

    private void Push(RagdollPartRefs hitPart, RagdollPartRefs attackingPart, float force)
    {
        if (hitPart.body == null || attackingPart.body == null) return;
        var away = hitPart.body.Position - attackingPart.body.Position;
        var length = away.Length();
        var direction = length <= 1e-5f ? Vector3.Zero : away / length;
        hitPart.body.AddForce(direction * CappedImpulse(force, hitPart.body.Mass), ForceMode.Impulse);
    }

    /// <summary>The impulse, or less when it would speed the part up beyond the settings' cap.</summary>
    public float CappedImpulse(float force, float partMass) =>
        MathF.Min(force, characters.settings.maxHitPartSpeedChange * MathF.Max(partMass, 0));
}
