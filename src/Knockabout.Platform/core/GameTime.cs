using System;

namespace Knockabout.Platform.Core;

/// <summary>The engine's clocks: game time (scaled), real time (unscaled) and the fixed physics step.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private float deltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start (stands still at time scale 0).</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Game seconds reached by fixed steps.</summary>
    public double FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>A frame longer than this counts as this long (a stall must not explode the physics).</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>How far the frame stands between the last physics step and the next, from 0 to 1.</summary>
    public float FixedStepAlpha { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsFinite(value) && value > 0.0001f ? value : 0.0001f;
    }

    private double accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = Math.Min(realDelta, MaxDeltaTime);
        deltaTime = UnscaledDeltaTime * timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += deltaTime;
        FrameCount++;
        accumulator += deltaTime;
    }

    /// <summary>Takes one fixed step off the accumulator when one is due.</summary>
    internal bool TryBeginFixedStep(int stepsSoFar)
    {
        if (accumulator < fixedDeltaTime || stepsSoFar >= MaxFixedStepsPerFrame)
        {
            if (stepsSoFar >= MaxFixedStepsPerFrame) accumulator = Math.Min(accumulator, fixedDeltaTime);
            FixedStepAlpha = (float)Math.Clamp(accumulator / fixedDeltaTime, 0, 1);
            return false;
        }
        accumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
