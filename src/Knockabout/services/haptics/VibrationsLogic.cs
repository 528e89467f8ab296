using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;

namespace Knockabout.Services.Haptics;

/// <summary>
/// Gives a haptic impact when a knock-out or a death concerns the player, and one when haptics are switched
/// on. Nothing plays while the switch is off.
/// </summary>
public sealed class VibrationsLogic : Component
{
    [SimpleInject] private VibrationsFeature _vibrations = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private IHaptics _haptics = null!;

    protected override void Awake() => _haptics = Knockabout.Platform.Device.Haptics.Of(Engine);

    protected override void OnEnable()
    {
        _characters.OnCharacterStateSet += PlayForState;
        _vibrations.OnActiveSet += PlaySwitchedOn;
    }

    protected override void OnDisable()
    {
        _characters.OnCharacterStateSet -= PlayForState;
        _vibrations.OnActiveSet -= PlaySwitchedOn;
    }

    public void PlayLightImpact() => Play(HapticImpact.Light);

    public void PlayMediumImpact() => Play(HapticImpact.Medium);

    public void PlayHeavyImpact() => Play(HapticImpact.Heavy);

    /// <summary>
    /// The impact for a fighter whose state was just set, the first matching case winning: a death after a
    /// super attack, or by a fighter in a round-mode or ring arena, is medium for anyone; the player's other
    /// deaths are heavy; the player knocked out is medium; the player knocking out another fighter is light.
    /// </summary>
    public static HapticImpact? ImpactFor(CharacterRefs fighter, bool roundOrRingArena)
    {
        var attacker = fighter.lastAttackedByCharacter;
        switch (fighter.state)
        {
            case EnumCharacterState.Dead:
                if (attacker.Exists() && (attacker!.state == EnumCharacterState.SupperAttack || roundOrRingArena)) return HapticImpact.Medium;
                return fighter.isPlayer ? HapticImpact.Heavy : null;
            case EnumCharacterState.KnockedOut:
                if (fighter.damageSource != EnumDamageSourceType.Character) return fighter.isPlayer ? HapticImpact.Medium : null;
                if (attacker.Exists() && attacker!.isPlayer) return HapticImpact.Light;
                return fighter.isPlayer ? HapticImpact.Medium : null;
            default:
                return null;
        }
    }

    private void PlayForState(CharacterRefs fighter)
    {
        if (ImpactFor(fighter, _levels.IsMortalCombatArena || _levels.IsRingArena) is { } impact) Play(impact);
    }

    private void PlaySwitchedOn()
    {
        if (_vibrations.IsActive) PlayMediumImpact();
    }

    private void Play(HapticImpact impact)
    {
        if (_vibrations.IsActive) _haptics.Impact(impact);
    }
}
