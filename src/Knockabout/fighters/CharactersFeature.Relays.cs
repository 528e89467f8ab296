/*
 * Lets code outside the hub raise its fighter events. The methods keep no state and test nothing:
 * a call hands its arguments to SafeInvoke, and what follows is up to the subscribers.
 * CharactersLevelsLogic, for one, turns a bonus or a dynamite hit into a change of experience.
 */
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

// Calls that only announce something to the listeners, with their arguments as given.
public sealed partial class CharactersFeature
{
    public void DressedSuperPunchEffect(CharacterRefs character) => OnCharacterDressedSuperPunchEffect.SafeInvoke(character);

    public void ActivateFatalityAttack(CharacterRefs character) => OnCharacterCanFatalityAttack.SafeInvoke(character);

    public void RemoveFatalityAttack(CharacterRefs character) => OnCharacterRemoveFatalityAttack.SafeInvoke(character);

    /// <summary>
    /// Part and attacker may be null and are passed on like that, so a listener has to cope with
    /// either being absent.
    /// </summary>
    public void ShowXRayOnDamagedBodyPart(CharacterRefs victim, RagdollPartRefs? part, CharacterRefs? attacker) =>
        OnPrepareToShowXRayFatality.SafeInvoke(victim, part, attacker);

    public void ShowXRayOnCharacter(CharacterRefs victim) => OnShowXRayFatality.SafeInvoke(victim);

    public void CharacterGetBonus(CharacterRefs character, EnumTileBonus bonus) => OnCharacterGetBonus.SafeInvoke(character, bonus);

    public void CharacterDamagedByDynamite(CharacterRefs character) => OnCharacterDamagedByDynamite.SafeInvoke(character);

    public void RefreshCameraPosition() => OnCameraRefreshed.SafeInvoke();

    public void ReviveViewShowed() => OnPlayerReviveViewShowed.SafeInvoke();

    public void CharacterStackKOAttackCount(CharacterRefs character) => OnCharacterStackKOAttackCount.SafeInvoke(character);

    public void CharacterStackFatalityAttackCount(CharacterRefs character) =>
        OnCharacterStackFatalityAttackCount.SafeInvoke(character);
}
