using System;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Helpers;

/// <summary>
/// The one writer of the game's time scale and physics step. Callers hold named pauses, run one slow motion at a
/// time and, in debug runs, a slow-down key; the scale is 0 while any pause is held, else the debug slow-down,
/// else the slow motion's value, else 1. The physics step follows a running slow motion (its scale times the step
/// it asked for) and is the normal step whenever none runs.
/// </summary>
/// <remarks>
/// The hub writes the engine's clock only when its own state changes, so a clock set by hand (a test, a
/// fast-forward) is left alone until the next request. A slow motion holds and fades on real seconds, and its
/// clock stands still while a pause is held.
/// </remarks>
public sealed class TimeScaleFeature : Component
{
    public const float NormalFixedStep = 0.02f;

    private readonly bool[] _held = new bool[Enum.GetValues<ETimePause>().Length];
    private int _heldCount;
    private float _debugSlowScale;
    private bool _slowMotion;
    private float _slowScale;
    private float _slowStepPerScale;
    private float _slowHold;
    private float _slowFade;
    private float _slowElapsed;

    /// <summary>Raised after the hub has written a new time scale or step.</summary>
    public event Action? OnTimeScaleSet;

    /// <summary>Any pause is held: the game stands still.</summary>
    public bool IsPaused => _heldCount > 0;

    /// <summary>A slow motion is held or fading.</summary>
    public bool IsSlowMotion => _slowMotion;

    /// <summary>The running slow motion's current scale, or 1 when none runs.</summary>
    public float SlowMotionScale { get; private set; } = 1f;

    public bool IsHeld(ETimePause pause) => _held[(int)pause];

    /// <summary>
    /// Stops the game until <see cref="Release"/>. The revive offer and a rewarded ad also end any slow motion: the
    /// moment it slowed is over, and the game comes back at full speed.
    /// </summary>
    public void Hold(ETimePause pause)
    {
        if (pause != ETimePause.DebugPanel) ClearSlowMotion();
        if (!_held[(int)pause])
        {
            _held[(int)pause] = true;
            _heldCount++;
        }
        Apply();
    }

    public void Release(ETimePause pause)
    {
        if (!_held[(int)pause]) return;
        _held[(int)pause] = false;
        _heldCount--;
        Apply();
    }

    /// <summary>
    /// Replaces any running slow motion: <paramref name="scale"/> held for <paramref name="holdSeconds"/>, then
    /// faded linearly to 1 over <paramref name="fadeSeconds"/>, both real seconds; the physics step meanwhile is
    /// the current scale times <paramref name="stepPerScale"/>.
    /// </summary>
    public void StartSlowMotion(float scale, float holdSeconds, float fadeSeconds, float stepPerScale)
    {
        _slowMotion = true;
        _slowScale = float.IsFinite(scale) ? Math.Clamp(scale, 0f, 1f) : 1f;
        _slowHold = Math.Max(0f, holdSeconds);
        _slowFade = Math.Max(0f, fadeSeconds);
        _slowStepPerScale = stepPerScale > 0f && float.IsFinite(stepPerScale) ? stepPerScale : NormalFixedStep;
        _slowElapsed = 0f;
        SlowMotionScale = _slowScale;
        Apply();
    }

    /// <summary>Ends any slow motion at once: scale 1 (unless paused) and the normal physics step.</summary>
    public void EndSlowMotion()
    {
        ClearSlowMotion();
        Apply();
    }

    /// <summary>The debug slow-down key: a fixed scale over everything but a pause; 0 or below switches it off.</summary>
    public void SetDebugSlowDown(float scale)
    {
        _debugSlowScale = float.IsFinite(scale) && scale > 0f ? scale : 0f;
        Apply();
    }

    public bool IsDebugSlowDown => _debugSlowScale > 0f;

    protected override void Update()
    {
        if (!_slowMotion || IsPaused) return;
        _slowElapsed += Time.UnscaledDeltaTime;
        if (_slowElapsed >= _slowHold + _slowFade)
        {
            EndSlowMotion();
            return;
        }
        if (_slowElapsed <= _slowHold) return;
        var t = (_slowElapsed - _slowHold) / _slowFade;
        SlowMotionScale = _slowScale + (1f - _slowScale) * t;
        Apply();
    }

    private void ClearSlowMotion()
    {
        _slowMotion = false;
        SlowMotionScale = 1f;
    }

    private void Apply()
    {
        var time = Time;
        time.TimeScale = IsPaused ? 0f : _debugSlowScale > 0f ? _debugSlowScale : SlowMotionScale;
        time.FixedDeltaTime = _slowMotion ? SlowMotionScale * _slowStepPerScale : NormalFixedStep;
        OnTimeScaleSet?.Invoke();
    }
}
