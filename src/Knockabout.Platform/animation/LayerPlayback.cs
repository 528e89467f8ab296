/*
 * Plays one animator layer: Evaluate moves time on, takes at most one transition, then writes the
 * frame's pose to Output and its root travel to Travel. During a fade, Current is the source and
 * Next the destination; once the fade ends, Next becomes Current. Play cuts to a state at once,
 * while FadeTo blends into it. Both recycle StatePlayback objects through a spare stack, so a
 * dropped one must not be used again.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// The running state machine of one layer: the current state, the state being faded in, and the pose they
/// give. A transition that interrupts a fade starts from the pose shown at that moment.
/// </summary>
internal sealed class LayerPlayback
{
    private readonly MotionContext context;
    private readonly Pose frozen;
    private readonly Stack<StatePlayback> spare = new();
    /// <summary>
    /// True while the fade starts from the frozen pose. Current then still advances and adds
    /// travel, but gives neither pose nor events.
    /// </summary>
    private bool sourceFrozen;
    private float fadeElapsed;
    private float fadeDuration;

    public LayerPlayback(AnimatorLayer layer, MotionContext context, bool[]? mask)
    {
        Layer = layer;
        Mask = mask;
        this.context = context;
        Output = context.Skeleton.CreatePose();
        frozen = context.Skeleton.CreatePose();
    }

    public AnimatorLayer Layer { get; }
    public bool[]? Mask { get; }
    public Pose Output { get; }
    public StatePlayback? Current { get; private set; }
    public StatePlayback? Next { get; private set; }

    /// <summary>Root travel of this frame in the character's space.</summary>
    public Vector3 Travel { get; private set; }

    /// <summary>
    /// The share of Next in the mix: 0.05 s into a 0.2 s fade gives 0.25.
    /// </summary>
    public float FadeWeight => Next == null ? 0 : fadeDuration <= 0 ? 1 : Math.Clamp(fadeElapsed / fadeDuration, 0, 1);

    public void Evaluate(RuntimeAnimatorController controller, float deltaTime, List<AnimationEvent> events,
        Action<AnimatorState> entered)
    {
        var parameters = context.Parameters;
        if (Current == null)
        {
            // Without a default state, the layer leaves Output and Travel as they were.
            if (Layer.DefaultState == null) return;
            Play(controller, Layer.DefaultState, 0);
            entered(Layer.DefaultState);
        }
        else Advance(deltaTime);

        var (transition, fromCurrent) = FindTransition();
        if (transition != null)
        {
            // Read before FadeTo, which may recycle Current. Any-state transitions carry no
            // overshoot.
            var overshoot = fromCurrent && transition.ExitTime is float exit ? Current!.SecondsPast(parameters, exit) : 0;
            // Triggers are cleared only once a transition is chosen, so one tested in vain stays
            // set for a later frame.
            transition.ConsumeTriggers(parameters);
            FadeTo(controller, transition.Destination, transition.Duration, transition.Offset, overshoot);
            entered(transition.Destination);
        }
        Sample();
        Collect(events);
    }

    public void Play(RuntimeAnimatorController controller, AnimatorState state, float normalizedTime)
    {
        Drop(Current);
        Drop(Next);
        Current = Start(state, controller.ResolveMotion(state.Motion), normalizedTime);
        Next = null;
        sourceFrozen = false;
    }

    public void FadeTo(RuntimeAnimatorController controller, AnimatorState state, float duration, float offset,
        float overshootSeconds = 0)
    {
        var motion = controller.ResolveMotion(state.Motion);
        var speed = state.SpeedNow(context.Parameters);
        // Carries over the time played beyond the exit point: 0.02 s at speed 1 in a 0.5 s motion
        // starts the state 0.04 past the offset.
        var start = offset + overshootSeconds * speed / motion.Length(context.Parameters);
        if (Next != null)
        {
            // Output still holds the last sampled pose, so the new fade starts without a jump. The
            // interrupted destination becomes the source.
            frozen.CopyFrom(Output);
            sourceFrozen = true;
            Drop(Current);
            Current = Next;
        }
        Next = Start(state, motion, start);
        fadeElapsed = 0;
        fadeDuration = duration;
        if (duration <= 0 || Current == null) Complete();
    }

    private void Advance(float deltaTime)
    {
        Current!.Advance(context.Parameters, deltaTime);
        Next?.Advance(context.Parameters, deltaTime);
        fadeElapsed += deltaTime;
        // Ending the fade before transitions are searched lets the new state's own transitions
        // fire in the same frame.
        if (Next != null && fadeElapsed >= fadeDuration) Complete();
    }

    private StatePlayback Start(AnimatorState state, Motion motion, float start)
    {
        if (!spare.TryPop(out var playback)) return new StatePlayback(state, motion, start);
        playback.Reset(state, motion, start);
        return playback;
    }

    private void Drop(StatePlayback? playback)
    {
        if (playback != null) spare.Push(playback);
    }

    private void Complete()
    {
        if (Current != Next) Drop(Current);
        Current = Next;
        Next = null;
        sourceFrozen = false;
    }

    private (AnimatorTransition? Transition, bool FromCurrent) FindTransition()
    {
        // During a fade, the incoming state counts as the playing one, and only any-state
        // transitions may interrupt it. They also come first otherwise, in list order.
        var playing = Next ?? Current;
        if (playing == null) return (null, false);
        // Index loops: enumerating the read-only transition lists would allocate every frame.
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && playing.State == t.Destination) continue;
            if (ExitTimePassed(t, playing) && t.ConditionsHold(context.Parameters)) return (t, false);
        }
        if (Next != null) return (null, false);
        var own = Current!.State.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (ExitTimePassed(own[i], Current) && own[i].ConditionsHold(context.Parameters)) return (own[i], true);
        return (null, false);
    }

    // A looping state with an exit time below 1 passes it once per lap; otherwise once it has played that far.
    private static bool ExitTimePassed(AnimatorTransition transition, StatePlayback playback)
    {
        if (transition.ExitTime is not float exit) return true;
        if (playback.Motion.IsLooping && exit < 1)
            return MathF.Floor(playback.Time - exit) > MathF.Floor(playback.PreviousTime - exit);
        return playback.Time >= exit;
    }

    private void Sample()
    {
        if (Current == null) return;
        if (sourceFrozen) Output.CopyFrom(frozen);
        else
        {
            // A blend tree without children writes nothing, so without the reset last frame's pose
            // would remain.
            context.Skeleton.ResetToBind(Output);
            Current.Motion.Sample(context, Current.Time, Output);
        }
        if (Next == null) return;
        var incoming = context.Rent();
        Next.Motion.Sample(context, Next.Time, incoming);
        Output.BlendTowards(incoming, FadeWeight);
        context.Return(incoming);
    }

    private void Collect(List<AnimationEvent> events)
    {
        var parameters = context.Parameters;
        var weight = FadeWeight;
        Travel = Current == null ? Vector3.Zero : Current.FrameTravel(parameters) * (1 - weight);
        if (Current != null && !sourceFrozen && weight < 1) Current.FrameEvents(parameters, events);
        if (Next == null) return;
        Travel += Next.FrameTravel(parameters) * weight;
        // The incoming state raises its events in full from the first frame of the fade, whatever
        // its weight.
        Next.FrameEvents(parameters, events);
    }
}
