using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Objects;

/// <summary>
/// One bonus tile, beside its <see cref="TileBonusRef"/> and its trigger: lit by the generator, it gives the
/// first living fighter to step on it its bonus (clothes on or off, half a level up or down, or a dynamite
/// charge that blows after its fuse and knocks down everybody near), and goes out when its time is up or the
/// battle ends.
/// </summary>
public sealed class TileBonusLogic : Component, ITriggerListener
{
    /// <summary>A fighter back from the dead picks nothing up this soon.</summary>
    public const float ReviveGraceSeconds = 1f;

    /// <summary>Seconds the flash and the blast stay before they are removed.</summary>
    public const float EffectSeconds = 2f;

    public const float FlashScale = 0.5f;

    /// <summary>Heads closer to the blast than this are pushed straight up not at all, as the direction is unknown.</summary>
    private const float SamePlace = 0.00001f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    private TileBonusRef? _tile;
    private BoxCollider? _trigger;
    private bool _triggerLooked;

    private TileBonusRef? Tile => _tile ??= GetComponent<TileBonusRef>();

    /// <summary>The tile's trigger, whose footprint also counts a fighter already standing there when it lights.</summary>
    private BoxCollider? Trigger
    {
        get
        {
            if (!_triggerLooked) (_trigger, _triggerLooked) = (GetComponent<BoxCollider>(), true);
            return _trigger;
        }
    }

    private TileBonusSettings Settings => _levels.settings.tileBonusSettings;

    /// <summary>Lights the tile for its life time.</summary>
    public void Activate()
    {
        var tile = Tile;
        if (tile == null) return;
        tile.isActive = true;
        tile.visibleObject?.SetActive(true);
        tile.dynamite?.SetActive(false);
        tile.tile?.SetActive(true);
        tile.timeLife = Settings.timeLife;
        tile.timeDetonate = 0;
    }

    /// <summary>Puts the tile out.</summary>
    public void Hide()
    {
        var tile = Tile;
        if (tile == null) return;
        tile.isActive = false;
        tile.visibleObject?.SetActive(false);
        tile.dynamite?.SetActive(false);
        tile.tile?.SetActive(true);
    }

    protected override void Update()
    {
        var tile = Tile;
        if (tile == null || !tile.isActive) return;
        if (_levels.state != EnumLevelState.Running)
        {
            Hide();
            return;
        }
        var dt = Time.DeltaTime;
        if (tile.timeDetonate > 0)
        {
            tile.timeDetonate -= dt;
            if (tile.timeDetonate > 0) return;
            Explode();
            Hide();
            return;
        }
        tile.timeLife -= dt;
        if (tile.timeLife <= 0)
        {
            Hide();
            return;
        }
        TryPickUpStanding();
    }

    /// <summary>
    /// A fighter already standing on the tile when it lit up never enters its trigger: it gets the bonus as
    /// well, or an AI fighter sent there would wait on the tile until it goes out.
    /// </summary>
    private void TryPickUpStanding()
    {
        var trigger = Trigger;
        if (trigger == null) return;
        var half = trigger.Size * Transform.LossyScale * 0.5f;
        var center = Transform.TransformPoint(trigger.Center);
        foreach (var fighter in _characters.allCharacters)
        {
            if (!fighter.Exists() || fighter.mainBody == null || !fighter.SceneObject.ActiveInHierarchy) continue;
            var d = fighter.mainBody.Position - center;
            if (System.MathF.Abs(d.X) > half.X || System.MathF.Abs(d.Z) > half.Z || System.MathF.Abs(d.Y) > half.Y + 1f) continue;
            TryPickUp(fighter);
            if (!Tile!.isActive || Tile.timeDetonate > 0) return;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        var fighter = other.SceneObject.GetComponentInParent<CharacterRefs>();
        if (fighter != null) TryPickUp(fighter);
    }

    public void OnTriggerExit(Collider other) { }

    /// <summary>A fighter steps on the tile: nothing for the dead, the just revived, outside a battle or on an armed charge.</summary>
    public void TryPickUp(CharacterRefs fighter)
    {
        var tile = Tile;
        if (tile == null || !tile.isActive || tile.timeDetonate > 0 || _levels.state != EnumLevelState.Running) return;
        if (fighter.state == EnumCharacterState.Dead) return;
        if (fighter.state == EnumCharacterState.None && fighter.prevState == EnumCharacterState.Dead
            && fighter.timeFromLastStateChange < ReviveGraceSeconds) return;
        var kind = tile.type == EnumTileBonus.Random ? (EnumTileBonus)RandomHelper.Random((int)EnumTileBonus.Count) : tile.type;
        if (kind == EnumTileBonus.Dynamite)
        {
            tile.timeDetonate = Settings.timeDetonate;
            tile.tile?.SetActive(false);
            tile.dynamite?.SetActive(true);
            return;
        }
        var announced = Give(fighter, kind);
        if (announced is >= EnumTileBonus.DressGlove and < EnumTileBonus.Dynamite) _characters.CharacterGetBonus(fighter, announced);
        Flash(fighter);
        Hide();
    }

    /// <summary>Puts on or takes off clothes; returns the kind to announce.</summary>
    private EnumTileBonus Give(CharacterRefs fighter, EnumTileBonus kind)
    {
        switch (kind)
        {
            case EnumTileBonus.DressGlove or EnumTileBonus.DressHelm:
            {
                var clothes = _characters.settings.clothes;
                if (clothes.Length == 0) return kind;
                var cloth = clothes[RandomHelper.Random(clothes.Length)];
                _characters.DressedClothes(fighter, cloth, cloth.type);
                return cloth.type == EnumClothType.Gloves ? EnumTileBonus.DressGlove : EnumTileBonus.DressHelm;
            }
            case EnumTileBonus.UndressGlove or EnumTileBonus.UndressHelm:
            {
                var worn = 0;
                foreach (var c in fighter.cloths)
                    if (c.Exists()) worn++;
                if (worn == 0) return kind;
                var pick = RandomHelper.Random(worn);
                foreach (var c in fighter.cloths)
                {
                    if (!c.Exists() || pick-- > 0) continue;
                    var type = c.type;
                    _characters.DressedClothes(fighter, null, type);
                    return type == EnumClothType.Gloves ? EnumTileBonus.UndressGlove : EnumTileBonus.UndressHelm;
                }
                return kind;
            }
            default:
                return kind;
        }
    }

    private void Flash(CharacterRefs fighter)
    {
        var template = Settings.buffPrefab;
        var at = fighter.model ?? fighter.Transform;
        if (template == null) return;
        var flash = template.Instantiate(at.Position, Quaternion.Identity, at);
        flash.Transform.LocalScale = new Vector3(FlashScale);
        Engine.Destroy(flash, EffectSeconds);
    }

    /// <summary>Knocks down every living fighter whose body is within reach, its head thrown away and up.</summary>
    public void Explode()
    {
        var center = Transform.Position;
        var s = Settings;
        foreach (var fighter in _characters.allCharacters)
        {
            if (!fighter.Exists() || fighter.state == EnumCharacterState.Dead) continue;
            var body = fighter.model ?? fighter.Transform;
            if (Vector3.Distance(body.Position, center) > s.radiusDetonator) continue;
            var head = fighter.HeadPart();
            if (head?.body != null) head.body.AddForce(BlastImpulse(center, head.body.Position, s.impulseDetonator), ForceMode.Impulse);
            fighter.lastDamagedRagdollPart = head;
            fighter.dontMoveAndAttackTillHit = false;
            fighter.damageSource = EnumDamageSourceType.Dynamite;
            _characters.SetCharacterState(fighter, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.DynamiteBlast);
            _characters.CharacterDamagedByDynamite(fighter);
        }
        if (s.explosionPrefab != null)
        {
            var effect = s.explosionPrefab.Instantiate(center, Quaternion.Identity, _levels.currentLevel.Exists() ? _levels.currentLevel!.Transform : null);
            Engine.Destroy(effect, EffectSeconds);
        }
        _audio.PlaySound(EnumSound.DynamiteExplosion, 0f);
    }

    /// <summary>The push on a head: away from the blast, its upward part half as strong again.</summary>
    public static Vector3 BlastImpulse(Vector3 blast, Vector3 head, float impulse)
    {
        var d = head - blast;
        var length = d.Length();
        if (length < SamePlace) return Vector3.Zero;
        d /= length;
        return impulse * new Vector3(d.X, 1.5f * d.Y, d.Z);
    }
}
