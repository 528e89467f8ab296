using System;
using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Fighters;

public sealed partial class CharactersFeature
{
    /// <summary>A new fighter set is stored and <see cref="player"/> points into it.</summary>
    public event Action? OnAllCharactersSet;

    /// <summary>Every listener of <see cref="OnAllCharactersSet"/> has run.</summary>
    public event Action? OnAfterAllCharactersSet;

    /// <summary>The new state, the previous one and the zeroed timer are stored; no state listener has run yet.</summary>
    public event Action<CharacterRefs>? OnBeforeCharacterStateSet;

    public event Action<CharacterRefs>? OnCharacterStateSet;
    public event Action? OnPlayerCharacterIdSet;
    public event Action? OnClothesIdsOnPlayerSet;
    public event Action? OnPlayerCountryCodeSet;
    public event Action? OnIsAttackBtnActiveSet;
    public event Action<CharacterRefs>? OnLastDamageLevelObjectSet;
    public event Action? OnPlayerRevivedSet;
    public event Action? OnCameraRefreshed;

    /// <summary>A fighter is instantiated with its spawn-point fields set and is not yet in <see cref="allCharacters"/>.</summary>
    public event Action<CharacterRefs>? OnCharacterSpawned;

    public event Action<CharacterRefs>? OnCharacterLevelSet;

    /// <summary>The fighter and whether its level rose or stayed.</summary>
    public event Action<CharacterRefs, bool>? OnCharacterLevelSetFromBonus;

    public event Action<CharacterRefs>? OnCharacterKillsCountSet;

    /// <summary>The fighter, the cloth to put on (nothing: take off the worn one) and the cloth's kind.</summary>
    public event Action<CharacterRefs, ClothSettings?, EnumClothType>? OnCharacterDressedClothes;

    public event Action? OnCharacterChangeClothes;
    public event Action<CharacterRefs, EnumTileBonus>? OnCharacterGetBonus;
    public event Action<CharacterRefs>? OnCharacterDamagedByDynamite;
    public event Action<CharacterRefs>? OnCharacterDressedSuperPunchEffect;
    public event Action<CharacterRefs>? OnCharacterCanFatalityAttack;
    public event Action<CharacterRefs>? OnCharacterStackKOAttackCount;
    public event Action<CharacterRefs>? OnCharacterStackFatalityAttackCount;
    public event Action<CharacterRefs>? OnCharacterRemoveFatalityAttack;

    /// <summary>The victim, its part that took the blow, and the attacker.</summary>
    public event Action<CharacterRefs, RagdollPartRefs?, CharacterRefs?>? OnPrepareToShowXRayFatality;

    public event Action<CharacterRefs>? OnShowXRayFatality;
    public event Action<CharacterRefs>? OnCharacterActivated;
    public event Action? OnPlayerReviveViewShowed;

    // The super-attack logic combines into these directly, so they are plain delegates rather than events.
    public Action<CharacterRefs>? OnCharacterSuperAttackReady;
    public Action<CharacterRefs>? OnCharacterSuperAttackPointsChanged;
    public Action<CharacterRefs>? OnCharacterUsedSuperAttack;
}
