/*
 * Turns a fighter's new state into animator parameters and a ragdoll blend. The stand-up, revive,
 * knock-out and death handlers test the state themselves and return when it is not theirs. The win
 * celebration instead requests a state change and then schedules itself again.
 */
using Knockabout.Frame.Helpers;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    public const float ReviveBlendDelay = 0.2f;

    private Routine? winRepeat;

    private void TryMakeCharacterStandUp(CharacterRefs fighter)
    {
        if (fighter.state == EnumCharacterState.StandingUp)
        {
            // While this is false, releasing the controls does not make the player attack.
            fighter.canAttackAfterSpawn = false;
            fighter.attacksInARow = 0;
            fighter.animator?.SetTrigger(ToStandUp);
            // The lying side is measured only while the fighter is knocked out, so this is the
            // last reading before it began to rise: 0 on its back, 1 otherwise.
            fighter.animator?.SetInteger(StandUpIndex, fighter.isLyingOnBack ? 0 : 1);
            fighter.animator?.SetBool(IsFalling, false);
            fighter.isFalling = false;
            fighter.ragdollAndAnimatorMixer?.SetState(BlendDefault);
            return;
        }
        // A knock-out ended by another rule (a new round, the win) must leave the falling pose too.
        if (fighter.state == EnumCharacterState.None && fighter.prevState == EnumCharacterState.KnockedOut)
        {
            fighter.animator?.SetBool(IsFalling, false);
            fighter.ragdollAndAnimatorMixer?.SetState(BlendDefault);
        }
    }

    private void MakePlayerRevive(CharacterRefs fighter)
    {
        // NextRound may also take a dead player to None, so this runs then as well as after
        // Revive.
        if (!fighter.isPlayer || fighter.state != EnumCharacterState.None || fighter.prevState != EnumCharacterState.Dead) return;
        fighter.canAttackAfterSpawn = false;
        fighter.attacksInARow = 0;
        var mixer = fighter.ragdollAndAnimatorMixer;
        mixer?.SetState(BlendVeryDead);
        // Completes the blend just requested, before the delayed call asks for the default one.
        mixer?.CompleteBlend();
        fighter.animator?.SetBool(IsDead, false);
        fighter.animator?.SetBool(IsFalling, false);
        fighter.isFalling = false;
        DelayedCallUtil.DelayedCall(this, ReviveBlendDelay, () =>
        {
            // The fighter may have been destroyed during the delay.
            if (fighter.Exists()) fighter.ragdollAndAnimatorMixer?.SetState(BlendDefault);
        });
    }

    private void MakeCharacterKnockOut(CharacterRefs fighter)
    {
        if (fighter.state != EnumCharacterState.KnockedOut) return;
        // Standing up needs knockOutDuration of grounded time, and the counter keeps its value
        // after a knock-out; without the reset the next one could end at once.
        fighter.groundedTime = 0;
        fighter.animator?.SetBool(IsFalling, true);
        fighter.ragdollAndAnimatorMixer?.SetState(BlendDead);
    }

    private void MakeCharacterDead(CharacterRefs fighter)
    {
        if (fighter.state != EnumCharacterState.Dead) return;
        // Only one of the two flags is raised, so a revive has to clear both.
        fighter.animator?.SetBool(fighter.isFalling ? IsFalling : IsDead, true);
        fighter.ragdollAndAnimatorMixer?.SetState(BlendDead);
    }

    private void PlayIntroAnimation()
    {
        if (levels.state == EnumLevelState.Lobby && characters.player.Exists()) characters.player!.animator?.SetTrigger(Lobby);
    }

    /// <summary>The player celebrates at the end of a battle, a new victory clip every few seconds while it lasts.</summary>
    private void TryPlayWinAnimationOfPlayer()
    {
        // Drops the pending repeat first, so a call from elsewhere cannot leave two chains
        // running. Returning below without a new one ends the celebration.
        StopRoutine(winRepeat);
        winRepeat = null;
        var player = characters.player;
        if (levels.state != EnumLevelState.LevelComplete || !player.Exists() || player!.state == EnumCharacterState.Dead) return;
        // Victory is allowed from any state but Dead, which the check above has already turned
        // away.
        characters.SetCharacterState(player, EnumCharacterState.None, EnumCharacterStateChangeCause.Victory);
        var winCamera = levels.SceneRefs.winCamera;
        if (winCamera.Exists()) player.lookAtTarget = winCamera!.Transform;
        var victories = characters.settings.victoryAnimations;
        // The clip goes into its slot before the trigger fires; if none is found, the slot is left
        // alone and the trigger still fires.
        if (victories.Length > 0 && player.animatorController != null
            && assets?.FindClip(RandomHelper.RandomElement(victories)) is { } clip)
            player.animatorController[VictorySlot] = clip;
        player.animator?.SetTrigger(ToWin);
        if (player.animator != null)
        {
            player.animator.ApplyRootMotion = false;
            player.animator.SetFloat(MovementSpeed, 0);
        }
        winRepeat = DelayedCallUtil.DelayedCall(this, WinAnimationRepeatSeconds, TryPlayWinAnimationOfPlayer);
    }
}
