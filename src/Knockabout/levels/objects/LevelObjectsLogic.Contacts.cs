using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Objects;

public sealed partial class LevelObjectsLogic
{
    private readonly FighterContacts contacts = new(
        "Level Object logic try init NULLED character", "Level Object logic try interact with nulled ragdoll part");

    private readonly List<LevelObjectRefs> linkedProps = new();
    private readonly List<(ParticleEmitter emitter, int burst)> puffs = new();
    private readonly Action<Collision> propsCollision;
    private int nextPuff;

    /// <summary>The fighters are set: every body part's contacts go through the contact rules.</summary>
    public void Init() => contacts.Connect(characters.allCharacters, BodyPartTriggerEntered);

    /// <summary>
    /// A fighter's body part touched something. An attacking fighter kicks a resting ball and remembers the
    /// first level object it struck until its next attack; a fighter on its feet touched by an active ball goes
    /// down, pushed away from the ball.
    /// </summary>
    public void BodyPartTriggerEntered(Collision collision, RagdollPartRefs ragdollPart, CharacterRefs character)
    {
        if (!character.Exists())
        {
            Log.Error("Level Object logic try interact with NULLED character");
            return;
        }
        var levelObject = collision.SceneObject.GetComponentInParent<LevelObjectRefs>();
        if (levelObject != null) Touch(levelObject, ragdollPart, character);
    }

    /// <summary>The contact rules between one body part of a fighter and a level object it touched.</summary>
    public void Touch(LevelObjectRefs levelObject, RagdollPartRefs ragdollPart, CharacterRefs character)
    {
        if (character.lastDamagedLevelObject != null) return;
        if (character.state == EnumCharacterState.Attacking)
        {
            if (levelObject.IsBall && !levelObject.activated) Kick(levelObject, character);
            character.lastAttackingRagdollPart = ragdollPart;
            characters.SetLastDamagedLevelObject(character, levelObject);
            return;
        }
        if (!levelObject.IsBall || !levelObject.IsActive) return;
        // Knocked-out and dead fighters stay down; the state machine would refuse them anyway.
        if (!CharacterStateTransitions.IsAllowed(EnumCharacterStateChangeCause.BallHit, character.state, EnumCharacterState.KnockedOut)) return;
        KnockOut(levelObject, ragdollPart, character);
    }

    /// <summary>A fighter's new attack lets it strike level objects again.</summary>
    public static void ResetLastDamagedLevelObject(CharacterRefs character)
    {
        if (character.state == EnumCharacterState.Attacking) character.lastDamagedLevelObject = null;
    }

    /// <summary>The puff where a fighter's part or a ball strikes a knock-out prop (the floor under it shows none).</summary>
    public void OnPropsCollision(Collision collision)
    {
        if (!Layers.Contains(levels.settings.propsEffectLayers, collision.Layer) || collision.ContactPoints.Count == 0) return;
        if (puffs.Count == 0) return;
        var (emitter, burst) = puffs[nextPuff];
        nextPuff = (nextPuff + 1) % puffs.Count;
        if (!emitter.Exists()) return;
        var rotation = MathUtil.LookRotation(Vector3.UnitZ, collision.Normal);
        emitter.Transform.SetPositionAndRotation(collision.ContactPoints[0] + new Vector3(0, 0.1f, 0), rotation);
        emitter.Burst(burst);
    }

    private void Kick(LevelObjectRefs ball, CharacterRefs kicker)
    {
        var forward = kicker.mainBody != null ? kicker.mainBody.Transform.Forward : Vector3.Zero;
        forward.Y = 0;
        var strength = ball.type == EnumLevelObjectType.FootballBall ? levels.settings.hitFootballBallImpulse : levels.settings.hitBeachBallImpulse;
        ball.body?.AddForce(forward * strength, ForceMode.Impulse);
        ball.activated = true;
        ball.activatedByCharacter = kicker;
        kickResets.Add(ball, KickActiveSeconds);
    }

    private void KnockOut(LevelObjectRefs ball, RagdollPartRefs part, CharacterRefs victim)
    {
        var kicker = ball.activatedByCharacter;
        if (kicker == victim || !kicker.Exists()) kicker = null;
        victim.lastDamagedRagdollPart = part;
        victim.damageSource = EnumDamageSourceType.LevelObject;
        victim.lastAttackedByLevelObject = ball;
        victim.lastAttackedByLevelObjectActivator = kicker;
        if (kicker != null) kicker.hitsCount++;
        if (!characters.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.BallHit)) return;
        if (part.body == null || ball.body == null) return;
        var toBall = ball.body.Position - part.body.Position;
        var length = toBall.Length();
        var direction = length <= 1e-5f ? Vector3.Zero : toBall / length;
        direction.Y = 0;
        var strength = ball.type == EnumLevelObjectType.FallGuysBall
            ? levels.settings.hitFallGuysBallCharacterImpulse
            : levels.settings.hitFootballBallCharacterImpulse;
        part.body.AddForce(-direction * strength, ForceMode.Impulse);
    }

    private void LinkPropEffect(LevelObjectRefs prop)
    {
        if (prop.collisionCatcher == null) return;
        prop.collisionCatcher.OnCollisionEnterEvent += propsCollision;
        linkedProps.Add(prop);
    }

    private void UnlinkPropEffects()
    {
        foreach (var prop in linkedProps)
            if (prop.collisionCatcher != null) prop.collisionCatcher.OnCollisionEnterEvent -= propsCollision;
        linkedProps.Clear();
        puffs.Clear();
        nextPuff = 0;
    }

    /// <summary>The puffs of an arena with knock-out props, made with it and used in turn.</summary>
    private void PrepareEffects(LevelRefs level)
    {
        var template = levels.settings.collisionWithPropsVFXPrefab;
        if (template == null || !HasKnockOutProps(level)) return;
        for (var i = 0; i < levels.settings.levelObjectsPoolSize; i++)
        {
            var emitter = template.Instantiate(level.Transform).GetComponentInChildren<ParticleEmitter>();
            if (emitter == null) return;
            // The puff bursts when a prop is struck, not where it was made.
            puffs.Add((emitter, emitter.BurstOnStart));
            emitter.BurstOnStart = 0;
        }
    }

    private static bool HasKnockOutProps(LevelRefs level)
    {
        foreach (var arenaObject in level.levelObjects)
            if (arenaObject is LevelObjectRefs { type: EnumLevelObjectType.KnockOutObject, collisionCatcher: not null }) return true;
        return false;
    }
}
