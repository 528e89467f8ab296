using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>The fighters' tuning: movement, attacks, AI, timings, slow motion, battle levels, super attack, boost and content.</summary>
public sealed class CharactersSettings
{
    // PARAMETERS
    /// <summary>A squared distance to the target above which the fighter runs instead of walking.</summary>
    public float minDistanceForRunning = 9f;

    public float movementLerpCoef = 6f;
    public float attackImpulse = 1200f;

    /// <summary>The flag shown for a country code that has none.</summary>
    public string defaultCountryCode = "us";

    /// <summary>
    /// The walk's playback speed and its blend value at once: 1 walks the clip at its own pace; the run blends
    /// in only above 1 (speed bonuses) and only far from the target.
    /// </summary>
    public float baseMovementSpeed = 1f;

    /// <summary>Metres below the death zone past which a dead AI fighter is gone for good and leaves the world.</summary>
    public float fallenBodyDepth = 15f;
    public float minCharacterMovementSpeed = 0.6f;
    public float baseAttackSpeed = 1f;

    /// <summary>Percent of speed per bonus point.</summary>
    public float movementSpeedBonusMultiplier = 3f;

    public float attackSpeedBonusMultiplier = 3f;
    public float lookAtRotationSpeed = 10f;
    public float minDistanceForChangingLookAtTarget = 4f;

    /// <summary>
    /// Strongest first: a blow counts only when the attacking part stands before the part it hits. Fists and feet
    /// are not listed: a blow on a raised glove is blocked, while a fist or a foot beats every listed part.
    /// </summary>
    public EnumBodyPart[] bodyPartsPriorityDecreasing =
    [
        EnumBodyPart.LowerArmLeft, EnumBodyPart.LowerArmRight, EnumBodyPart.LowerLegLeft, EnumBodyPart.LowerLegRight,
        EnumBodyPart.UpperArmLeft, EnumBodyPart.UpperArmRight, EnumBodyPart.UpperLegLeft, EnumBodyPart.UpperLegRight,
        EnumBodyPart.Head, EnumBodyPart.Chest, EnumBodyPart.Stomach, EnumBodyPart.Hip,
    ];

    /// <summary>
    /// The most speed a blow gives the part it lands on (metres per second): the push that throws a fighter by
    /// the head or chest would tear a light forearm off its joints.
    /// </summary>
    public float maxHitPartSpeedChange = 110f;

    public CharactersAISettings ai = new();
    /// <summary>A layer mask: what the lying and grounding rays look for, the floors and the props standing on them.</summary>
    public int lyingSideRaycastLayer = FighterLayers.GroundMask | 1 << 0;
    public float timeScaleAtSlowMo = 0.2f;
    public float slowMoTime = 0.35f;
    public float slowMoFadeOutTime = 0.25f;
    public string basePlayerSkinId = FighterSkins.FirstSkinId;
    public float knockOutDuration = 2f;
    public float standUpDuration = 1f;
    public float lookAtTargetDelayAfterStandUp = 0.15f;

    /// <summary>Longer than the turning delay above, so a fighter turns to its target between two attacks.</summary>
    public float attackDelayFromLastAttack = 0.2f;
    public float attackIsNotDangerousAtStartTime = 0.12f;
    public Vector3 levelViewOffset = new(0, 0.55f, 0);
    public Vector3 levelViewWithHelmOffset = new(0, 0.8f, 0);
    public Vector3 levelViewWithTallHelmOffset = new(0, 1.05f, 0);
    public float levelViewPosSmooth = 12f;
    public float experienceForSuccessfulHit = 10f;
    public float experienceForTakingDamage = 3f;
    public Vector2 minMaxExperienceForLevelUp = new(20f, 120f);
    public int maxLevel = AttackClipSettings.UsageColumns - 1;
    public float minFillAmountForCharacterLevelView = 0.05f;

    /// <summary>Seconds before AI fighters join a battle: x = earliest, y = latest.</summary>
    public Vector2 spawnDelayRange = new(1.5f, 4f);

    public int reviveCountDownSeconds = 5;
    public int giveUpCountDownSeconds = 3;
    public int maxAttacksInARowForPortrait = 3;

    /// <summary>
    /// Metres within which a held attack swings again. A press always swings; holding on swings only with an
    /// enemy this near, so a player who holds the attack while walking in arrives ready, not in the pause
    /// after a swing at the air.
    /// </summary>
    public float heldAttackReach = 1.3f;
    public int enemiesAtZeroWins = 1;
    public float playerAttackPowerKoef = 1.1f;
    public float playerArmorKoef = 0.9f;
    public CountryChanceSettings[] countryChances = CountryFlags.CreateCountryChances();
    // The probe for what a fighter stands on (a moving floor carries it): a sphere dropped from above the feet
    // to a little below them, starting clear of the floor.
    public float groundCheckRaycastDistance = 0.6f;
    public float groundCheckSpherecastRadius = 0.2f;
    public float groundCheckSpherecastOriginOffset = 0.5f;

    // Boost
    public int playerBoostBonusLevels = 2;
    public int battlesCountToEnableBoost = 3;

    // Difficult Correction
    public float levelDifferencePowerMultiplier = 0.5f;
    public CurveSettings levelDifferencePowerCurve = CurveSettings.Linear(0, 1);
    public CurveSettings experienceForLevelUpAtLevelsCurve = CurveSettings.Linear(0, 1);
    public int maxBattlesForPowerCorrection = 3;
    public float playerAttackImpulceCoefForPowerCorrection = 1.3f;
    public float aiAttackImpulceCoefForPowerCorrection = 0.8f;
    public int maxBattlseCountForAIAttackSpeedCorrection = 3;
    public float aiAttackSpeedCorrection = 0.8f;
    public int maxBattlesCountForAIMovementSpeedCorrection = 3;
    public float aiMovementSpeedCorrection = 0.85f;

    // Player Super Attack
    public int battlesCountForSuperAttackAccess = 2;
    public bool aiCanSuperAttack;
    public float pointsForSuperAttack = 100f;
    public float superAttackPointsForHit = 20f;
    public float superAttackPointsForHitAtFirstLevelPlaying = 34f;
    public float superAttackPointsForTakingDamage = 8f;
    /// <summary>Both fists swing; the animator plays the clip at this speed.</summary>
    public AttackClipSettings superAttackClip = new()
    {
        clip = "SuperPunch",
        attackingParts = [EnumBodyPart.HandLeft, EnumBodyPart.LowerArmLeft, EnumBodyPart.HandRight, EnumBodyPart.LowerArmRight],
        additionalSpeed = 1f,
    };

    public Template? superAttackTrailPrefab;
    public Template? superAttackGlowPrefab;
    public float superAttackHorizontalImpulse = 60f;
    public float superAttackVerticalImpulse = 25f;

    // Cloth Equip Settings
    public bool enableAdditionalEquipData;
    public bool enableClothOpeningByLevelWins = true;
    public List<CharactersClothesEquipData> charactersClothesEquipData = new();

    // PREFABS & RESOURCES
    /// <summary>The body every sumo fighter wears under its skin's head.</summary>
    public CharacterSkinSettings sumoCharacter = FighterSkins.CreateSumo();

    /// <summary>All skins in shop order; the first is the fallback skin.</summary>
    public CharacterSkinSettings[] characters = FighterSkins.CreateShopSkins();

    public ClothSettings[] clothes = FighterClothes.Create();
    public BonusIconSettings[] bonusIcons = CreateBonusIcons();

    /// <summary>The opponent names text, relative to the content folder.</summary>
    public string opponentNamesAndCountriesTextAsset = "texts/opponent_names.txt";

    /// <summary>Flags named by lower-case country code.</summary>
    public CountryFlagSettings[] atlasWithFlags = CountryFlags.Create();

    public Template? hitPlayerEffectPrefab;
    public Template? hitEnemyByPlayerEffectPrefab;
    public Template? hitEnemyByEnemyEffectPrefab;
    public Template? bloodEffectPrefab;
    public Template? superPunchEffectPrefab;
    public Template? fatalityEffectPrefab;
    public Template? superAttackHitPrefab;

    /// <summary>The attack-clip editor's saved table.</summary>
    public string attackClipsSettings = "";

    /// <summary>
    /// Before the first fight begins the player's steering holds it on the arena: it stops where the floor
    /// ends within <see cref="edgeGuardMargin"/> metres ahead, and as far again as the body covers in
    /// <see cref="edgeGuardLookAheadSeconds"/> at its speed (a fast body swings on after the walk stops).
    /// </summary>
    public float edgeGuardMargin = 1.5f;

    /// <summary>
    /// An AI fighter's stop short of a moving floor's edge, in metres ahead: under its reach for a blow, so a
    /// player standing at the rim is still within its arm.
    /// </summary>
    public float aiEdgeGuardMargin = 0.6f;

    public float edgeGuardLookAheadSeconds = 0.3f;

    /// <summary>How far below the main body the guard still finds the floor (metres).</summary>
    public float edgeGuardFloorDepth = 3f;

    /// <summary>The guard lets the walking body get at most this far (metres) ahead of the ragdoll's chest.</summary>
    public float edgeGuardBodyLead = 1f;

    public AttackClipSettings[] attackClips = CreateAttackClips();
    public string[] victoryAnimations = ["Victory", "VictoryDance"];

    private static BonusIconSettings[] CreateBonusIcons() =>
    [
        new() { type = EnumBonusType.MovementSpeed, sprite = "bonus_movement_speed" },
        new() { type = EnumBonusType.AttackSpeed, sprite = "bonus_attack_speed" },
        new() { type = EnumBonusType.AttackPower, sprite = "bonus_attack_power" },
        new() { type = EnumBonusType.Armor, sprite = "bonus_armor" },
        new() { type = EnumBonusType.HelmDurability, sprite = "bonus_helm_durability" },
    ];

    private static AttackClipSettings[] CreateAttackClips() =>
    [
        new AttackClipSettings { clip = "Jab", attackingParts = [EnumBodyPart.HandLeft, EnumBodyPart.LowerArmLeft] }
            .UsableAtStep(0),
        new AttackClipSettings { clip = "Cross", attackingParts = [EnumBodyPart.HandRight, EnumBodyPart.LowerArmRight] }
            .UsableAtStep(1),
        new AttackClipSettings { clip = "Hook", attackingParts = [EnumBodyPart.HandRight, EnumBodyPart.LowerArmRight] }
            .UsableAtStep(2),
    ];
}
