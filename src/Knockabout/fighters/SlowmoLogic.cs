using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Fighters;

/// <summary>
/// Slows the game for a moment when the player knocks out or kills an opponent, and further while a round-mode
/// fatality is shown. Each is one request to the clock hub, which holds and fades it on real seconds; a new one
/// replaces the running one, and an ad, the end of the battle or a new arena ends it at normal speed.
/// </summary>
public sealed class SlowmoLogic : Component
{
    /// <summary>The physics step per unit of time scale: a hit keeps the usual step, a fatality takes bigger ones.</summary>
    public const float HitStepPerScale = 0.02f;
    public const float FatalityStepPerScale = 0.04f;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private TimeScaleFeature _time = null!;

    protected override void OnEnable()
    {
        _characters.OnCharacterStateSet += TryEnableSlowMo;
        _characters.OnShowXRayFatality += TryEnableFatalitySlowMotion;
        _ads.OnTriggered += TryKillSlowMotion;
        _levels.OnStateSet += StopOutsideBattle;
        _levels.OnBeforeLevelSet += TryKillSlowMotion;
    }

    protected override void OnDisable()
    {
        _characters.OnCharacterStateSet -= TryEnableSlowMo;
        _characters.OnShowXRayFatality -= TryEnableFatalitySlowMotion;
        _ads.OnTriggered -= TryKillSlowMotion;
        _levels.OnStateSet -= StopOutsideBattle;
        _levels.OnBeforeLevelSet -= TryKillSlowMotion;
        TryKillSlowMotion();
    }

    /// <summary>Whether this state change is the player's knock-out or kill that slows time.</summary>
    public static bool SlowsTime(CharacterRefs fighter, bool roundModeArena)
    {
        var knockOut = fighter.state == EnumCharacterState.KnockedOut;
        var kill = fighter.state == EnumCharacterState.Dead && fighter.deathReason == ECharacterDeathReason.Character;
        if (!knockOut && !kill) return false;
        if (fighter.damageSource != EnumDamageSourceType.Character) return false;
        if (fighter.lastAttackedByCharacter is not { isPlayer: true }) return false;
        // In a round-mode arena the killing blow belongs to the fatality's slow-down.
        return !(kill && roundModeArena);
    }

    public void TryEnableSlowMo(CharacterRefs fighter)
    {
        if (!SlowsTime(fighter, _levels.currentLevel?.mortalCombatGameSettings != null)) return;
        var settings = _characters.settings;
        _time.StartSlowMotion(settings.timeScaleAtSlowMo, settings.slowMoTime, settings.slowMoFadeOutTime, HitStepPerScale);
    }

    public void TryEnableFatalitySlowMotion(CharacterRefs victim)
    {
        var rounds = _levels.currentLevel?.mortalCombatGameSettings;
        if (rounds == null || victim.state != EnumCharacterState.Dead) return;
        if (victim.isPlayer && !rounds.fatalityToPlayer) return;
        var hold = victim.isPlayer ? rounds.playerInFatalitySlowMotionDuration : rounds.slowMotionDuration;
        var fade = victim.isPlayer ? rounds.playerInFatalitySlowMotionFadeout : rounds.slowMotionFadeout;
        _time.StartSlowMotion(rounds.timeScaleWhileFatality, hold, fade, FatalityStepPerScale);
    }

    /// <summary>Ends a running slow motion at the normal step; nothing when none runs.</summary>
    public void TryKillSlowMotion()
    {
        if (_time.IsSlowMotion) _time.EndSlowMotion();
    }

    private void StopOutsideBattle()
    {
        if (_levels.state != EnumLevelState.Running) TryKillSlowMotion();
    }
}
