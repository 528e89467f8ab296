using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The particle effects of the fight: a flash where a blow lands (its kind by who hit whom), blood from head hits,
/// a flash where a breakable object shatters, glowing fists on a ring fighter whose next hit kills, and glowing
/// fists and feet on a round-mode fighter ready for a fatality. Every effect comes from the pool, warmed when a
/// battle's fighters are announced; flashes go back to it after a while, glows when they come off.
/// </summary>
public sealed class BattleEffectsLogic : Component
{
    /// <summary>Game seconds a flash or a spray of blood stays out before it goes back to the pool.</summary>
    public const float EffectSeconds = 2f;
    public const float GlowScale = 0.2f;

    /// <summary>Instances of each flash and of blood kept ready, for a busy couple of seconds.</summary>
    public const int FlashesReady = 4;

    /// <summary>Fatality glows kept ready: the four points of the player and of the enemy of the round.</summary>
    public const int FatalityGlowsReady = 8;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private DestructionObjectFeature _destruction = null!;

    private BattleEffectPool _pool = null!;
    private readonly List<(CharacterRefs fighter, BattleEffectPool.Effect glow)> _glows = new();

    public BattleEffectPool Pool => _pool;

    /// <summary>The super-punch and fatality glows on fighters now.</summary>
    public int GlowCount(CharacterRefs fighter)
    {
        var count = 0;
        foreach (var (owner, glow) in _glows)
            if (owner == fighter && glow.InUse) count++;
        return count;
    }

    /// <summary>The flash for the victim's blow: by default the one of a hit on the player.</summary>
    public static Template? HitTemplate(CharactersSettings s, CharacterRefs victim)
    {
        if (victim.damageSource != EnumDamageSourceType.Character || victim.isPlayer) return s.hitPlayerEffectPrefab;
        var attacker = victim.lastAttackedByCharacter;
        if (attacker == null) return s.hitPlayerEffectPrefab;
        if (!attacker.isPlayer) return s.hitEnemyByEnemyEffectPrefab;
        return attacker.state switch
        {
            EnumCharacterState.SupperAttack => s.superAttackHitPrefab,
            EnumCharacterState.Attacking => s.hitEnemyByPlayerEffectPrefab,
            _ => s.hitPlayerEffectPrefab,
        };
    }

    /// <summary>Where the flash shows: at the attacker's striking part for a fighter's blow, else at the victim's hit part.</summary>
    public static Vector3 HitPlace(CharacterRefs victim)
    {
        if (victim.damageSource == EnumDamageSourceType.Character && victim.lastAttackedByCharacter?.lastAttackingRagdollPart is { } fist && fist.Exists())
            return fist.Transform.Position;
        return victim.lastDamagedRagdollPart.Exists() ? victim.lastDamagedRagdollPart!.Transform.Position : victim.Transform.Position;
    }

    /// <summary>
    /// Which way blood sprays: from what struck the head through the head. For a fighter's blow the flash stands at the
    /// fist itself, so the spray is aimed from the fist through the victim's head rather than along a zero direction.
    /// </summary>
    public static Vector3 BloodDirection(CharacterRefs victim)
    {
        var head = victim.lastDamagedRagdollPart.Exists() ? victim.lastDamagedRagdollPart!.Transform.Position : victim.Transform.Position;
        var source = victim.damageSource switch
        {
            EnumDamageSourceType.Turret when victim.lastAttackedByTurret.Exists() => victim.lastAttackedByTurret!.Transform.Position,
            EnumDamageSourceType.LevelObject when victim.lastAttackedByLevelObject.Exists() => victim.lastAttackedByLevelObject!.Transform.Position,
            EnumDamageSourceType.Character when victim.lastAttackedByCharacter?.lastAttackingRagdollPart is { } fist && fist.Exists() => fist.Transform.Position,
            _ => Vector3.Zero,
        };
        return head - source;
    }

    protected override void Awake() => _pool = new BattleEffectPool(Transform);

    protected override void OnEnable()
    {
        _characters.OnCharacterStateSet += TryShowHitEffectForCharacters;
        _characters.OnCharacterDressedSuperPunchEffect += DressSuperPunchEffect;
        _characters.OnCharacterCanFatalityAttack += DressUpFatalityEffect;
        _characters.OnCharacterRemoveFatalityAttack += UndressFatalityEffect;
        _characters.OnAllCharactersSet += PrepareForFighters;
        _destruction.OnShatterObject += TryShowHitEffectForDestructionObjects;
    }

    protected override void OnDisable()
    {
        _characters.OnCharacterStateSet -= TryShowHitEffectForCharacters;
        _characters.OnCharacterDressedSuperPunchEffect -= DressSuperPunchEffect;
        _characters.OnCharacterCanFatalityAttack -= DressUpFatalityEffect;
        _characters.OnCharacterRemoveFatalityAttack -= UndressFatalityEffect;
        _characters.OnAllCharactersSet -= PrepareForFighters;
        _destruction.OnShatterObject -= TryShowHitEffectForDestructionObjects;
    }

    protected override void Update() => _pool.Tick(Time.Time);

    public void TryShowHitEffectForCharacters(CharacterRefs victim)
    {
        if (victim.state != EnumCharacterState.KnockedOut && victim.state != EnumCharacterState.Dead) return;
        if (victim.isFalling || !victim.lastDamagedRagdollPart.Exists()) return;
        var s = _characters.settings;
        var place = HitPlace(victim);
        ShowFor(EffectSeconds, HitTemplate(s, victim), place, Quaternion.Identity);
        if (victim.lastDamagedRagdollPart!.type != EnumBodyPart.Head) return;
        ShowFor(EffectSeconds, s.bloodEffectPrefab, place, MathUtil.LookRotation(BloodDirection(victim)));
    }

    public void TryShowHitEffectForDestructionObjects(DestructionObjectShatterData data)
    {
        if (data.destructionObject.animatedParts) return;
        var s = _characters.settings;
        var template = data.character is CharacterRefs { isPlayer: true } ? s.hitEnemyByPlayerEffectPrefab : s.hitEnemyByEnemyEffectPrefab;
        ShowFor(EffectSeconds, template, data.shatterPoint, Quaternion.Identity);
    }

    public void DressSuperPunchEffect(CharacterRefs fighter)
    {
        var template = _characters.settings.superPunchEffectPrefab;
        Hang(fighter, template, fighter.leftGlovePoint);
        Hang(fighter, template, fighter.rightGlovePoint);
    }

    public void DressUpFatalityEffect(CharacterRefs fighter)
    {
        UndressFatalityEffect(fighter);
        var template = _characters.settings.fatalityEffectPrefab;
        AddFatalityGlow(fighter, Hang(fighter, template, fighter.leftGlovePoint));
        AddFatalityGlow(fighter, Hang(fighter, template, fighter.rightGlovePoint));
        AddFatalityGlow(fighter, Hang(fighter, template, fighter.leftLegPoint));
        AddFatalityGlow(fighter, Hang(fighter, template, fighter.rightLegPoint));
    }

    public void UndressFatalityEffect(CharacterRefs fighter)
    {
        foreach (var glow in fighter.fatalityFX) _pool.GiveBack(glow);
        fighter.fatalityFX.Clear();
        for (var i = _glows.Count - 1; i >= 0; i--)
            if (!_glows[i].glow.InUse) _glows.RemoveAt(i);
    }

    /// <summary>A new fighter set: glows of fighters that left come home, and the pool is topped up for the battle.</summary>
    private void PrepareForFighters()
    {
        var fighters = _characters.allCharacters;
        for (var i = _glows.Count - 1; i >= 0; i--)
        {
            var (owner, glow) = _glows[i];
            if (System.Array.IndexOf(fighters, owner) >= 0 && glow.InUse) continue;
            owner.fatalityFX.Remove(glow.Instance);
            _pool.GiveBack(glow);
            _glows.RemoveAt(i);
        }
        var s = _characters.settings;
        _pool.Prepare(s.hitPlayerEffectPrefab, FlashesReady);
        _pool.Prepare(s.hitEnemyByPlayerEffectPrefab, FlashesReady);
        _pool.Prepare(s.hitEnemyByEnemyEffectPrefab, FlashesReady);
        _pool.Prepare(s.superAttackHitPrefab, FlashesReady);
        _pool.Prepare(s.bloodEffectPrefab, FlashesReady);
        _pool.Prepare(s.superPunchEffectPrefab, 2 * fighters.Length);
        _pool.Prepare(s.fatalityEffectPrefab, FatalityGlowsReady);
        if (_glows.Capacity < 2 * fighters.Length + FatalityGlowsReady) _glows.Capacity = 2 * fighters.Length + FatalityGlowsReady;
    }

    private void ShowFor(float seconds, Template? template, Vector3 position, Quaternion rotation) =>
        _pool.GiveBackAt(_pool.Take(template, position, rotation), Time.Time + seconds);

    private BattleEffectPool.Effect? Hang(CharacterRefs fighter, Template? template, Transform? point)
    {
        var glow = _pool.Attach(template, point, GlowScale);
        if (glow != null) _glows.Add((fighter, glow));
        return glow;
    }

    private static void AddFatalityGlow(CharacterRefs fighter, BattleEffectPool.Effect? glow)
    {
        if (glow != null) fighter.fatalityFX.Add(glow.Instance);
    }
}
