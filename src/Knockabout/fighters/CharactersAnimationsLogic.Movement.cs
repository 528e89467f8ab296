/*
 * Turns fighters towards their targets and feeds the animator its movement parameters; positions
 * are not written here. In each frame MakeCharactersLookAtTarget has to run before MoveCharacters,
 * because it stores distanceToTarget, which Move reads to blend between walking and running.
 * Fighters that may not walk get a zero speed instead of a call to Move.
 */
using System;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    private const float RunBlend = 1.2f;
    private const float WalkBlend = 1f;

    /// <summary>Movement speed from the bonus (never below the minimum); early-battle AI fighters move at the corrected speed.</summary>
    public float GetCharacterMovementSpeed(CharacterRefs fighter)
    {
        var s = characters.settings;
        if (!fighter.isPlayer && levels.battlesCount <= s.maxBattlesCountForAIMovementSpeedCorrection)
            return s.aiMovementSpeedCorrection;
        var bonus = fighter.GetBonus(EnumBonusType.MovementSpeed);
        // The bonus works as a percentage: base 2, bonus 10 and multiplier 1 give 2 * 110 / 100 =
        // 2.2.
        return MathF.Max(s.baseMovementSpeed * (bonus * s.movementSpeedBonusMultiplier + 100) / 100, s.minCharacterMovementSpeed);
    }

    private void MakeCharactersLookAtTarget(float dt)
    {
        if (levels.state == EnumLevelState.Lobby) return;
        var s = characters.settings;
        foreach (var fighter in characters.allCharacters)
        {
            if (fighter.state != EnumCharacterState.None || fighter.timeFromLastStateChange < s.lookAtTargetDelayAfterStandUp) continue;
            if (fighter.lookAtTarget == null || fighter.mainBody == null) continue;
            var body = fighter.mainBody;
            // Kept squared, so 3 units apart is stored as 9 and minDistanceForRunning is compared
            // with that square. It is refreshed before the peaceMode check, so peaceful fighters
            // have a current distance although they do not turn.
            fighter.distanceToTarget = Vector3.DistanceSquared(body.Position, fighter.lookAtTarget.Position);
            if (fighter.peaceMode) continue;
            var flat = Horizontal(fighter.lookAtTarget.Position - body.Position);
            if (flat == Vector3.Zero) continue;
            var wanted = MathUtil.LookRotation(flat, Vector3.UnitY);
            // The clamp stops a long frame at the full turn; a share of 0.1 closes a tenth of the
            // remaining angle.
            body.Rotation = Quaternion.Slerp(body.Rotation, wanted, Math.Clamp(s.lookAtRotationSpeed * dt, 0, 1));
        }
    }

    private void MoveCharacters(float dt)
    {
        foreach (var fighter in characters.allCharacters)
        {
            var animator = fighter.animator;
            if (animator == null || fighter.mainBody == null) continue;
            if (fighter.state != EnumCharacterState.None || fighter.peaceMode
                || (fighter.isPlayer && levels.state != EnumLevelState.Running))
            {
                // The animator would otherwise keep the speed of the last Move call.
                animator.SetFloat(MovementSpeed, 0);
                continue;
            }
            Move(fighter, dt);
        }
    }

    private void Move(CharacterRefs fighter, float dt)
    {
        var animator = fighter.animator!;
        var s = characters.settings;
        var forward = fighter.mainBody!.Transform.Forward;
        var direction = fighter.movementDirection;
        var angle = forward == Vector3.Zero || direction == Vector3.Zero ? 0 : MathUtil.SignedAngle(forward, direction, Vector3.UnitY);
        animator.SetFloat(Direction, angle / 180f);
        var speed = GetCharacterMovementSpeed(fighter);
        animator.SetFloat(WalkAnimationSpeed, speed);
        animator.SetFloat(MovementSpeed, speed * direction.Length());
        var target = fighter.distanceToTarget > s.minDistanceForRunning ? RunBlend : WalkBlend;
        var current = animator.GetFloat(MaxMovementSpeed);
        // Eases towards the target, so crossing the distance limit does not snap the blend: from 1
        // to 1.2 with a share of 0.25 gives 1.05.
        animator.SetFloat(MaxMovementSpeed, current + (target - current) * Math.Clamp(dt * s.movementLerpCoef, 0, 1));
        // Only a non-zero direction unlocks attacking after a spawn and restarts the attack count;
        // standing still leaves both as they were.
        if (direction == Vector3.Zero) return;
        fighter.canAttackAfterSpawn = true;
        fighter.attacksInARow = 0;
    }

    /// <summary>The vector with its height dropped, normalized; zero when it is (almost) zero.</summary>
    public static Vector3 Horizontal(Vector3 v)
    {
        v.Y = 0;
        var length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : v / length;
    }
}
