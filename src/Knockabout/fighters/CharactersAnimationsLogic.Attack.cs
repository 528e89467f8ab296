using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    /// <summary>The floor of the attack speed: a large negative bonus must not freeze a fighter in its attack.</summary>
    public const float MinAttackSpeed = 0.1f;

    /// <summary>Attack speed from the bonus plus the clip's own; early-battle AI fighters attack at the corrected speed.</summary>
    public float GetCharacterAttackSpeed(CharacterRefs fighter, AttackClipSettings clip)
    {
        var s = characters.settings;
        float speed;
        if (!fighter.isPlayer && levels.battlesCount <= s.maxBattlseCountForAIAttackSpeedCorrection)
            speed = clip.additionalSpeed + s.aiAttackSpeedCorrection;
        else
        {
            var bonus = fighter.GetBonus(EnumBonusType.AttackSpeed);
            speed = clip.additionalSpeed + s.baseAttackSpeed * (bonus * s.attackSpeedBonusMultiplier + 100) / 100;
        }
        return MathF.Max(speed, MinAttackSpeed);
    }

    private void TryMakeCharacterAttack(CharacterRefs fighter)
    {
        if (fighter.state != EnumCharacterState.Attacking || fighter.peaceMode || fighter.animator == null) return;
        fighter.animator.SetTrigger(ToAttack);
        var clip = AttackClipChooser.Choose(characters.settings.attackClips, fighter.attackId, fighter.level, fighter.attackAnimationInfo);
        if (clip == null) return;
        fighter.bodyPartTypesThanCanAttack = clip.attackingParts;
        var animation = assets?.FindClip(clip.clip);
        if (fighter.animatorController != null && animation != null) fighter.animatorController[AttackSlot] = animation;
        foreach (var part in fighter.ragdollParts) part.acitve = Array.IndexOf(clip.attackingParts, part.type) >= 0;
        var speed = GetCharacterAttackSpeed(fighter, clip);
        fighter.attackClipDuration = (animation?.Length ?? 0.6f) / speed;
        fighter.animator.SetFloat(AttackSpeed, speed);
        fighter.hitsPerAttackCount = 0;
        fighter.attacksInARow++;
        fighter.attackId = (fighter.attackId + 1) % 3;
        SetHelmCollidersTrigger(fighter, true);
    }

    // The super attack ends by its own logic.
    private void TryGoToNoneStateAfterAttack()
    {
        foreach (var fighter in characters.allCharacters)
            if (fighter.state == EnumCharacterState.Attacking && fighter.timeFromLastStateChange >= fighter.attackClipDuration)
                characters.SetCharacterState(fighter, EnumCharacterState.None, EnumCharacterStateChangeCause.AttackEnded);
    }

    private void TryEnableHelmCollidersAfterAttack(CharacterRefs fighter)
    {
        if (fighter.prevState == EnumCharacterState.Attacking) SetHelmCollidersTrigger(fighter, false);
    }

    // Reused at every attack.
    private readonly List<Collider> helmColliders = new();

    // A helm swung with the head must not shove the opponent as a solid block; only durable helms stay solid.
    private void SetHelmCollidersTrigger(CharacterRefs fighter, bool trigger)
    {
        foreach (var cloth in fighter.cloths)
        {
            if (!cloth.Exists() || cloth.type != EnumClothType.Helm || cloth.bonus.type == EnumBonusType.HelmDurability) continue;
            (cloth.colliders ?? cloth.SceneObject).GetComponentsInChildren(helmColliders, includeInactive: true);
            foreach (var collider in helmColliders) collider.IsTrigger = trigger;
            helmColliders.Clear();
        }
    }
}
