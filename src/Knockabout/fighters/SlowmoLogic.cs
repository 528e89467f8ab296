using System.Collections;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Slows the game down while a round-mode fatality is shown: the arena's time scale, held and then faded back
/// to normal, both on real seconds. The player as victim has its own hold and fade.
/// </summary>
public sealed class SlowmoLogic : Component
{
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private Routine? _fatality;

    /// <summary>A fatality's slow-down is running (held or fading).</summary>
    public bool IsFatalitySlowMotion => _fatality != null;

    protected override void OnEnable()
    {
        _characters.OnShowXRayFatality += TryEnableFatalitySlowMotion;
        _levels.OnStateSet += StopOutsideBattle;
    }

    protected override void OnDisable()
    {
        _characters.OnShowXRayFatality -= TryEnableFatalitySlowMotion;
        _levels.OnStateSet -= StopOutsideBattle;
        StopFatality();
    }

    public void TryEnableFatalitySlowMotion(CharacterRefs victim)
    {
        var rounds = _levels.currentLevel?.mortalCombatGameSettings;
        if (rounds == null || victim.state != EnumCharacterState.Dead) return;
        if (victim.isPlayer && !rounds.fatalityToPlayer) return;
        var hold = victim.isPlayer ? rounds.playerInFatalitySlowMotionDuration : rounds.slowMotionDuration;
        var fade = victim.isPlayer ? rounds.playerInFatalitySlowMotionFadeout : rounds.slowMotionFadeout;
        StopRoutine(_fatality);
        _fatality = StartRoutine(FatalitySlowMotion(rounds.timeScaleWhileFatality, hold, fade));
    }

    private IEnumerator FatalitySlowMotion(float scale, float hold, float fade)
    {
        Time.TimeScale = scale;
        yield return Wait.RealSeconds(hold);
        for (var t = 0f; t < fade; t += Time.UnscaledDeltaTime)
        {
            // A pause (the revive offer, an ad) owns the time scale while it lasts.
            if (Time.TimeScale > 0f) Time.TimeScale = scale + (1f - scale) * (t / fade);
            yield return null;
        }
        if (Time.TimeScale > 0f) Time.TimeScale = 1f;
        _fatality = null;
    }

    private void StopOutsideBattle()
    {
        if (_levels.state != EnumLevelState.Running) StopFatality();
    }

    private void StopFatality()
    {
        if (_fatality == null) return;
        StopRoutine(_fatality);
        _fatality = null;
        if (Time.TimeScale > 0f) Time.TimeScale = 1f;
    }
}
