using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

public sealed partial class CharactersFeature
{
    /// <summary>
    /// The only writer of a fighter's state, and the one door of the state machine: a change its rules do not
    /// allow for this cause is refused and logged. The same state changes nothing; otherwise the cause, the
    /// previous state, the new one and the zeroed timer are stored before the two events. A listener may
    /// change the state again; listeners of the outer change that run later see the newer state.
    /// </summary>
    /// <returns>True when the state changed.</returns>
    public bool SetCharacterState(CharacterRefs character, EnumCharacterState state, EnumCharacterStateChangeCause cause)
    {
        if (character.state == state) return false;
        if (!CharacterStateTransitions.IsAllowed(cause, character.state, state))
        {
            Log.Warning($"Refused state change of {character.name}: {character.state} to {state} by {cause}");
            return false;
        }
        character.stateChangeCause = cause;
        character.prevState = character.state;
        character.state = state;
        character.timeFromLastStateChange = 0;
        OnBeforeCharacterStateSet.SafeInvoke(character);
        OnCharacterStateSet.SafeInvoke(character);
        return true;
    }

    /// <summary>
    /// Replaces the arena's fighters: the old ones are destroyed at the end of the frame (those carried into
    /// the new set stay), missing entries are left out, and the player is the first new fighter marked so.
    /// </summary>
    public void SetAllCharacters(CharacterRefs?[] newCharacters)
    {
        var kept = WithoutMissing(newCharacters);
        foreach (var old in allCharacters)
            if (old.Exists() && Array.IndexOf(kept, old) < 0) old.Engine.Destroy(old.SceneObject);
        allCharacters = kept;
        player = Array.Find(kept, c => c.isPlayer);
        OnAllCharactersSet.SafeInvoke();
        OnAfterAllCharactersSet.SafeInvoke();
    }

    public void ActivateCharacter(CharacterRefs character)
    {
        character.SceneObject.SetActive(true);
        OnCharacterActivated.SafeInvoke(character);
    }

    public void CharacterSpawned(CharacterRefs character) => OnCharacterSpawned.SafeInvoke(character);

    /// <summary>Stores the level within 0 and the settings' maximum.</summary>
    public void SetCharacterLevel(CharacterRefs character, int level)
    {
        character.level = Math.Clamp(level, 0, Math.Max(0, settings.maxLevel));
        OnCharacterLevelSet.SafeInvoke(character);
    }

    /// <summary>Stores the level as given and announces whether it rose or stayed.</summary>
    public void SetCharacterLevelFromBonus(CharacterRefs character, int level)
    {
        var raised = level >= character.level;
        character.level = level;
        OnCharacterLevelSetFromBonus.SafeInvoke(character, raised);
    }

    /// <summary>Every kill credit goes through here: SetCharacterKillsCount(killer, killer.killsCount + 1, victim).</summary>
    public void SetCharacterKillsCount(CharacterRefs character, int killsCount, CharacterRefs killedCharacter)
    {
        character.killsCount = killsCount;
        character.killedCharacters.Add(killedCharacter);
        OnCharacterKillsCountSet.SafeInvoke(character);
    }

    public void SetLastDamagedLevelObject(CharacterRefs character, Component? levelObject)
    {
        character.lastDamagedLevelObject = levelObject;
        OnLastDamageLevelObjectSet.SafeInvoke(character);
    }

    private static CharacterRefs[] WithoutMissing(CharacterRefs?[] characters)
    {
        var kept = new List<CharacterRefs>(characters.Length);
        foreach (var character in characters)
        {
            if (character.Exists() && !kept.Contains(character!)) kept.Add(character!);
            else Log.Warning("A missing or repeated fighter was left out of the new fighter set");
        }
        return kept.ToArray();
    }
}
