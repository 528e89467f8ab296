using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>One state being played: its resolved motion and its normalized time this frame and the last.</summary>
internal sealed class StatePlayback
{
    // Just below 0 so that an event at the very start fires on entry, once.
    private const float BeforeStart = -1e-6f;

    public StatePlayback(AnimatorState state, Motion motion, float startTime) => Reset(state, motion, startTime);

    public AnimatorState State { get; private set; } = null!;
    public Motion Motion { get; private set; } = null!;
    public float Time { get; private set; }
    public float PreviousTime { get; private set; }

    /// <summary>Starts playing another state (layers reuse their playbacks from one state to the next).</summary>
    public void Reset(AnimatorState state, Motion motion, float startTime)
    {
        State = state;
        Motion = motion;
        Time = startTime;
        PreviousTime = startTime > 0 ? startTime : BeforeStart;
    }

    public float Speed(AnimatorParameters parameters) => State.SpeedNow(parameters);

    public void Advance(AnimatorParameters parameters, float deltaTime)
    {
        PreviousTime = Time;
        var length = Motion.Length(parameters);
        Time += deltaTime * Speed(parameters) / length;
    }

    /// <summary>Seconds of play past a normalized time (the part of a frame that belongs to the next state).</summary>
    public float SecondsPast(AnimatorParameters parameters, float normalizedTime)
    {
        var speed = Speed(parameters);
        if (speed <= 0 || Time <= normalizedTime) return 0;
        return (Time - normalizedTime) * Motion.Length(parameters) / speed;
    }

    public Vector3 FrameTravel(AnimatorParameters parameters) =>
        Motion.RootTravel(parameters, PreviousTime < 0 ? 0 : PreviousTime, Time);

    public void FrameEvents(AnimatorParameters parameters, List<AnimationEvent> passed) =>
        Motion.CollectEvents(parameters, PreviousTime, Time, passed);

    public AnimatorStateInfo Info(AnimatorParameters parameters) =>
        new(State, Motion, Time, Motion.Length(parameters), Speed(parameters));
}
