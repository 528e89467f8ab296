using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// One fighter: the authored description its template gives it and its live battle state. The state is
/// changed only through <see cref="CharactersFeature.SetCharacterState"/>; the kill records only through
/// <see cref="CharactersFeature.SetCharacterKillsCount"/>.
/// </summary>
public sealed class CharacterRefs : Component
{
    // Identity and shop data.
    public string id = "";
    public bool isGirl;
    public int cost;
    public string sprite = "";
    public BonusData[] bonusesOfCharacter = [];
    public bool ignoreInShop;
    public EHeroPathLeagueType leagueType;
    public int leagueDivision;

    // Attachment points.
    public List<SceneObject> toDisableWithHelm = new();
    public List<SceneObject> toAdditionalDisableWithFullHeadHelm = new();
    public Transform? helmPoint;
    public Vector3 helmOffset;
    public Transform? helmFullHeadPoint;
    public Transform? ragdoll;
    public Transform? model;
    public Transform? leftGlovePoint;
    public Transform? rightGlovePoint;
    public Transform? leftLegPoint;
    public Transform? rightLegPoint;
    public Transform? headBone;
    public SceneObject? headGO;

    // Ragdoll and animation.
    public RagdollPartRefs[] ragdollParts = [];
    public RagdollPartRefs? chestRagdollPart;
    public RagdollPartRefs? hipRagdollPart;
    public Rigidbody? mainBody;
    public Animator? animator;

    /// <summary>The fighter's own override controller, whose "Attack" and "Victory" slots change at run time.</summary>
    public AnimatorOverrideController? animatorController;

    /// <summary>Pins the ragdoll to the animated pose; blend states "default", "dead" and "very_dead".</summary>
    public RagdollBlender? ragdollAndAnimatorMixer;

    // Live state.
    public EnumCharacterState state;
    public EnumCharacterState prevState;

    /// <summary>Why the state last changed.</summary>
    public EnumCharacterStateChangeCause stateChangeCause;
    public float timeFromLastStateChange;
    public bool isPlayer;
    public bool isFalling;
    public Transform? lookAtTarget;
    public Vector3 movementDirection;
    public List<BonusData> totalBonuses = new();
    public CharacterRefs? lastAttackedByCharacter;
    public bool canAttackAfterSpawn;
    public float attackClipDuration;
    public string name = "";
    public string countryCode = "";
    public CountryFlagSettings? countryFlag;
    public int fatalityHitCount;
    public bool deadByFatality;
    public int hitsCount;
    public int hitsPerAttackCount;
    public int damageCount;
    public int killsCount;
    public List<CharacterRefs> killedCharacters = new();
    public bool isLyingOnBack;
    public float groundedTime;
    public int level;
    public float experience;
    public int attacksInARow;
    public int attackId;
    public bool inTeam;
    public int teamId;
    public bool teamAfterHit;
    public bool dontMoveAndAttack;
    public bool dontMoveAndAttackTillHit;
    public bool peaceMode;
    public float superAttackPoints;
    public bool superAttackReady;

    // The AI's record of a lock: blows started on one target since the fighter last landed one, and the target
    // it broke off from (left alone until the game time given).
    public int aiStrikesWithoutHit;
    public int aiHitsAtLastStrike;
    public CharacterRefs? aiStrikeTarget;
    public CharacterRefs? aiBrokeOffFrom;
    public double aiBrokeOffUntil;

    /// <summary>The squared distance from the main body to the look-at target.</summary>
    public float distanceToTarget;

    public EnumDamageSourceType damageSource;
    public List<CharacterRefs> damagedCharacters = new();
    public List<ClothRefs> cloths = new();
    public RagdollPartRefs? lastDamagedRagdollPart;
    public RagdollPartRefs? lastAttackingRagdollPart;
    public ECharacterDeathReason deathReason;
    public Component? lastDamagedLevelObject;
    public Component? lastAttackedByLevelObject;

    /// <summary>Who set off the level object that last knocked this fighter down (never the fighter itself); a fall that follows is theirs.</summary>
    public CharacterRefs? lastAttackedByLevelObjectActivator;
    public Component? lastAttackedByTurret;
    public Component? levelView;
    public CharacterCountryAndNameViewRefs? countryAndNameView;
    public EnumBodyPart[] bodyPartTypesThanCanAttack = [];
    public bool waterSplashSpawned;

    /// <summary>Place at the end of a battle, 0 = first.</summary>
    public int placeAtLeaderboard;

    /// <summary>When the player was last revived, by the local clock.</summary>
    public DateTime reviveTime;

    /// <summary>When the player was last revived, in the engine's real seconds, which no clock change moves.</summary>
    public double reviveRealTime = double.NegativeInfinity;

    /// <summary>The lit bonus tile the AI sent this fighter to, if any.</summary>
    public TileBonusRef? wantedBonus;
    public CharacterAttackAnimationInfo attackAnimationInfo = new();
    public List<SceneObject> fatalityFX = new();

    /// <summary>Takes the identity and shop data of the skin this fighter is made from; the bonuses are copied.</summary>
    public void TakeIdentityFrom(CharacterSkinSettings skin)
    {
        id = skin.id;
        isGirl = skin.isGirl;
        cost = skin.cost;
        sprite = skin.sprite;
        bonusesOfCharacter = Array.ConvertAll(skin.bonusesOfCharacter, b => b.Clone());
        ignoreInShop = skin.ignoreInShop;
        leagueType = skin.leagueType;
        leagueDivision = skin.leagueDivision;
    }

    /// <summary>The fighter's total of a bonus kind; a kind it has no entry for counts as 0.</summary>
    public int GetBonus(EnumBonusType type) => BonusData.ValueOf(totalBonuses, type);

    /// <summary>The head's ragdoll part, or nothing for a fighter built without one.</summary>
    public RagdollPartRefs? HeadPart()
    {
        foreach (var part in ragdollParts)
            if (part != null && part.type == EnumBodyPart.Head) return part;
        return null;
    }

    /// <summary>The first worn cloth of a kind, or nothing.</summary>
    public ClothRefs? GetCloth(EnumClothType type)
    {
        foreach (var cloth in cloths)
            if (cloth != null && cloth.type == type) return cloth;
        return null;
    }
}
