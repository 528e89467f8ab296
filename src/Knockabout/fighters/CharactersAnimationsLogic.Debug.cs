using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    /// <summary>Key 4 gives the player an instant super attack, whatever its state; only in debug mode.</summary>
    private void TryDebugSuperAttack()
    {
        if (!DebugSettings.Of(Engine).debugMode || !Engine.Input.GetKeyDown(Key.Digit4)) return;
        var player = characters.player;
        if (!player.Exists()) return;
        if (!characters.SetCharacterState(player!, EnumCharacterState.SupperAttack, EnumCharacterStateChangeCause.DebugSuperAttack))
            return;
        if (assets != null) PlaySuperAttack(player!, assets.SuperAttack);
    }

    private static void PlaySuperAttack(CharacterRefs fighter, FighterAttack attack)
    {
        fighter.bodyPartTypesThanCanAttack = [.. attack.AttackingParts];
        if (fighter.animatorController != null) fighter.animatorController[AttackSlot] = attack.Clip;
        foreach (var part in fighter.ragdollParts) part.acitve = System.Array.IndexOf(fighter.bodyPartTypesThanCanAttack, part.type) >= 0;
        fighter.attackClipDuration = attack.Clip.Length;
        fighter.animator?.SetFloat(AttackSpeed, 1);
        fighter.animator?.SetTrigger(ToAttack);
    }
}
