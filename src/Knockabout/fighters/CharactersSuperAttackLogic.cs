using System;
using System.Collections;
using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Fighters;

/// <summary>
/// The super attack: a meter filled by knock-outs given and taken, glowing hands once it is full, and then
/// one swing of both fists with trails on the hands. Whether to swing is the player's control's and the AI's
/// call; this starts the clip when a fighter enters the super attack and ends it when the clip is over.
/// </summary>
public sealed class CharactersSuperAttackLogic : Component
{
    /// <summary>Seconds the hand effects stay after a super attack starts.</summary>
    public const float EffectsSeconds = 1f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private IFighterAssets assets = null!;

    public readonly Dictionary<CharacterRefs, List<SceneObject>> charactersGlows = new();
    public readonly Dictionary<CharacterRefs, List<SceneObject>> charactersTrails = new();

    protected override void OnEnable()
    {
        characters.OnAllCharactersSet += Init;
        characters.OnCharacterStateSet += TryAddSuperAttackPoints;
        characters.OnCharacterStateSet += MakeCharacterSuperAttack;
        characters.OnCharacterSuperAttackReady += CreateHandsGlows;
    }

    protected override void OnDisable()
    {
        characters.OnAllCharactersSet -= Init;
        characters.OnCharacterStateSet -= TryAddSuperAttackPoints;
        characters.OnCharacterStateSet -= MakeCharacterSuperAttack;
        characters.OnCharacterSuperAttackReady -= CreateHandsGlows;
    }

    protected override void Update() => TryGoToNoneStateAfterAttack();

    /// <summary>A new fighter set: one empty effect list per fighter (the old effects went with their fighters).</summary>
    public void Init()
    {
        charactersGlows.Clear();
        charactersTrails.Clear();
        foreach (var fighter in characters.allCharacters)
        {
            charactersGlows[fighter] = new List<SceneObject>();
            charactersTrails[fighter] = new List<SceneObject>();
        }
    }

    /// <summary>Points for the victim of a knock-out and for the fighter credited with it; the victim first.</summary>
    public void TryAddSuperAttackPoints(CharacterRefs character)
    {
        if (!character.Exists() || character.state != EnumCharacterState.KnockedOut) return;
        var s = characters.settings;
        var credit = KnockOutCredit.Of(character);
        if (credit.VictimGains) AddSuperPunchPoints(character, s.superAttackPointsForTakingDamage);
        if (credit.Credited == null) return;
        var firstBattle = levels.battlesCount == s.battlesCountForSuperAttackAccess;
        AddSuperPunchPoints(credit.Credited, firstBattle ? s.superAttackPointsForHitAtFirstLevelPlaying : s.superAttackPointsForHit);
    }

    /// <summary>Whether the fighter's meter may move now.</summary>
    public bool CanGain(CharacterRefs character)
    {
        var s = characters.settings;
        return levels.battlesCount >= s.battlesCountForSuperAttackAccess
            && (character.isPlayer || s.aiCanSuperAttack)
            && !character.superAttackReady
            && character.state != EnumCharacterState.SupperAttack
            && levels.isControlsTutorialCompleted
            && !levels.IsMortalCombatArena
            && !levels.IsRingArena;
    }

    /// <summary>Adds points to the meter, up to its size; a full meter makes the fighter ready.</summary>
    public void AddSuperPunchPoints(CharacterRefs character, float points)
    {
        if (!CanGain(character)) return;
        var size = characters.settings.pointsForSuperAttack;
        character.superAttackPoints = Math.Clamp(character.superAttackPoints + points, 0, size);
        if (character.superAttackPoints >= size && !character.superAttackReady)
        {
            character.superAttackReady = true;
            characters.OnCharacterSuperAttackReady.SafeInvoke(character);
        }
        characters.OnCharacterSuperAttackPointsChanged.SafeInvoke(character);
    }

    /// <summary>Starts the clip and the trails of a fighter entering the super attack, and empties its meter.</summary>
    public void MakeCharacterSuperAttack(CharacterRefs character)
    {
        if (!character.Exists() || character.state != EnumCharacterState.SupperAttack) return;
        var attack = characters.settings.superAttackClip;
        character.animator?.SetTrigger(ToAttack);
        character.bodyPartTypesThanCanAttack = attack.attackingParts;
        foreach (var part in character.ragdollParts) part.acitve = Array.IndexOf(attack.attackingParts, part.type) >= 0;
        var clip = assets.FindClip(attack.clip);
        if (character.animatorController != null && clip != null) character.animatorController[AttackSlot] = clip;
        character.attackClipDuration = clip?.Length ?? 0;
        character.animator?.SetFloat(AttackSpeed, attack.additionalSpeed);
        DestroyCharacterParticles(character, charactersTrails);
        CreateHandsTrail(character);
        StartRoutine(DestroyEffectsLater(character));
        character.superAttackPoints = 0;
        character.superAttackReady = false;
        characters.OnCharacterSuperAttackPointsChanged.SafeInvoke(character);
    }

    /// <summary>A super attack ends once its clip has played.</summary>
    public void TryGoToNoneStateAfterAttack()
    {
        foreach (var fighter in characters.allCharacters)
            if (fighter.state == EnumCharacterState.SupperAttack && fighter.timeFromLastStateChange >= fighter.attackClipDuration)
                characters.SetCharacterState(fighter, EnumCharacterState.None, EnumCharacterStateChangeCause.AttackEnded);
    }

    public void CreateHandsGlows(CharacterRefs character) =>
        CreateOnHands(character, characters.settings.superAttackGlowPrefab, charactersGlows);

    public void CreateHandsTrail(CharacterRefs character) =>
        CreateOnHands(character, characters.settings.superAttackTrailPrefab, charactersTrails);

    /// <summary>Destroys the fighter's effects of one map that still exist, and forgets them all.</summary>
    public void DestroyCharacterParticles(CharacterRefs character, Dictionary<CharacterRefs, List<SceneObject>> map)
    {
        if (!map.TryGetValue(character, out var list)) return;
        foreach (var effect in list)
            if (effect.Exists()) Engine.Destroy(effect);
        list.Clear();
    }

    public void DestroyAllCharacterParticles(CharacterRefs character)
    {
        DestroyCharacterParticles(character, charactersGlows);
        DestroyCharacterParticles(character, charactersTrails);
    }

    // The fighter may be gone by then (a new fighter set): its maps are new, and only what still exists is destroyed.
    private IEnumerator DestroyEffectsLater(CharacterRefs character)
    {
        yield return Wait.Seconds(EffectsSeconds);
        DestroyAllCharacterParticles(character);
    }

    private static void CreateOnHands(CharacterRefs character, Template? template, Dictionary<CharacterRefs, List<SceneObject>> map)
    {
        if (template == null || !character.Exists()) return;
        if (!map.TryGetValue(character, out var list)) map[character] = list = new List<SceneObject>();
        foreach (var part in character.ragdollParts)
        {
            if (part == null || part.type is not (EnumBodyPart.HandLeft or EnumBodyPart.HandRight)) continue;
            var effect = template.Instantiate(character.Transform.Position, System.Numerics.Quaternion.Identity, part.Transform);
            effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            list.Add(effect);
        }
    }
}
