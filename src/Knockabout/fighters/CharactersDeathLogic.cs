/*
 * Ends or interrupts a fighter's life through two routes: a collider entering the death zone, and
 * a ragdoll part touching a deadly or knock-out prop, reported through FighterContacts. Both
 * routes first write the damage fields and any kill credit, then call SetCharacterState, so state
 * listeners find them filled in. A knock-out also records who set the prop off, which CreditFall
 * reads if the victim then drops into the zone. Zone and contacts are bound again on each level
 * init and each new fighter set.
 */
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>
/// Kills fighters that fall into the death zone under the arena, crediting the fighter whose blow (or whose
/// level object) sent them there; deadly and knock-out props act through <see cref="ILevelObject"/>.
/// </summary>
public sealed class CharactersDeathLogic : Component
{
    /// <summary>A player revived this recently is still inside the zone's volume and must not die again.</summary>
    public const float ReviveGraceSeconds = 1f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    private readonly FighterContacts contacts = new();
    private CollisionCatcher? deathZone;

    protected override void OnEnable()
    {
        levels.OnInit += Init;
        characters.OnAllCharactersSet += ConnectToCollisionEvents;
        // The hub may have started before this scene; the zone is bound by then.
        Init();
        ConnectToCollisionEvents();
    }

    protected override void OnDisable()
    {
        levels.OnInit -= Init;
        characters.OnAllCharactersSet -= ConnectToCollisionEvents;
        if (deathZone != null) deathZone.OnTriggerEnterEvent -= DeathZoneTriggerEnter;
        deathZone = null;
        contacts.Disconnect();
    }

    public void Init()
    {
        // Init runs from OnEnable and again on OnInit, so the old handler is removed first;
        // otherwise the same zone would call it twice for one entry.
        if (deathZone != null) deathZone.OnTriggerEnterEvent -= DeathZoneTriggerEnter;
        deathZone = levels.SceneRefs.deathZone;
        if (deathZone != null) deathZone.OnTriggerEnterEvent += DeathZoneTriggerEnter;
    }

    public void ConnectToCollisionEvents() => contacts.Connect(characters.allCharacters, TryDieOnDeathObjects);

    public void DeathZoneTriggerEnter(Collider other)
    {
        var fighter = other.SceneObject.GetComponentInParent<CharacterRefs>();
        // A body can enter with several colliders; once the first has set Dead, the others stop
        // here and the fall is credited once.
        if (fighter == null || fighter.state == EnumCharacterState.Dead) return;
        // Matches only a fighter whose last change was from Dead to None: 0.4 seconds after it the
        // entry is ignored, at 1 second it kills again.
        if (fighter.state == EnumCharacterState.None && fighter.prevState == EnumCharacterState.Dead
            && fighter.timeFromLastStateChange < ReviveGraceSeconds) return;
        if (fighter.isPlayer && levels.state != EnumLevelState.Running) return;
        CreditFall(fighter);
        fighter.isFalling = true;
        fighter.deathReason = ECharacterDeathReason.DeathZone;
        characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeathZoneFall);
    }

    public void TryDieOnDeathObjects(Collision collision, RagdollPartRefs ragdollPart, CharacterRefs fighter)
    {
        var levelObject = collision.SceneObject.GetComponentInParent<ILevelObject>();
        if (levelObject == null || levelObject.Kind is not (EnumLevelObjectType.DeathObject or EnumLevelObjectType.KnockOutObject)) return;
        if (fighter.isPlayer && levels.state != EnumLevelState.Running) return;
        // A knock-out prop needs a fighter in state None and must be active; a death object is
        // held to neither condition.
        if (levelObject.Kind == EnumLevelObjectType.KnockOutObject
            && (fighter.state != EnumCharacterState.None || !levelObject.IsActive)) return;
        fighter.lastDamagedRagdollPart = ragdollPart;
        // Overwrites an earlier Character source, so a later fall credits the prop's activator and
        // not the last puncher.
        fighter.damageSource = EnumDamageSourceType.LevelObject;
        if (levelObject.Kind == EnumLevelObjectType.DeathObject) DieOnObject(fighter);
        else KnockOutByObject(collision, ragdollPart, fighter, levelObject);
    }

    private void CreditFall(CharacterRefs fighter)
    {
        var killer = fighter.damageSource switch
        {
            EnumDamageSourceType.Character => fighter.lastAttackedByCharacter,
            // The object's own credit ends with its activation; the victim keeps who set it off.
            EnumDamageSourceType.LevelObject => fighter.lastAttackedByLevelObjectActivator,
            _ => null,
        };
        if (killer.Exists()) characters.SetCharacterKillsCount(killer!, killer!.killsCount + 1, fighter);
    }

    private void DieOnObject(CharacterRefs fighter)
    {
        // Reads the last attacker directly, since the caller has just set damageSource to
        // LevelObject. The state check keeps a corpse that touches the prop again from adding
        // another kill.
        if (fighter.lastAttackedByCharacter.Exists() && fighter.state != EnumCharacterState.Dead)
            characters.SetCharacterKillsCount(fighter.lastAttackedByCharacter!, fighter.lastAttackedByCharacter!.killsCount + 1, fighter);
        characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
    }

    private void KnockOutByObject(Collision collision, RagdollPartRefs part, CharacterRefs fighter, ILevelObject levelObject)
    {
        fighter.lastAttackedByLevelObject = levelObject as Component;
        var activator = levelObject.ActivatedByCharacter;
        // A victim that set the prop off itself is stored as null, so its fall earns it no kill;
        // null also clears the activator of an earlier hit.
        fighter.lastAttackedByLevelObjectActivator = activator != fighter && activator.Exists() ? activator : null;
        characters.SetCharacterState(fighter, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.KnockOutObject);
        // The knock-out already stands at this point; without a body or a contact point only the
        // push is left out.
        if (part.body == null || collision.ContactPoints.Count == 0) return;
        var away = part.body.Position - collision.ContactPoints[0];
        var length = away.Length();
        var direction = length <= 1e-5f ? System.Numerics.Vector3.Zero : away / length;
        // Height is dropped after normalizing and the length is not restored, so steep contacts
        // push less: (0, 3, 4) becomes (0, 0.6, 0.8), then (0, 0, 0.8), which is 80% of the
        // impulse.
        direction.Y = 0;
        part.body.AddForce(direction * levelObject.KnockOutImpulse, ForceMode.Impulse);
    }
}
