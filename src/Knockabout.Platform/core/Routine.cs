/*
 * Runs an iterator in slices: Advance moves it on until it yields something to wait for, and
 * ReadyInFrame tells whether a wait checked in the frame step is over. Nested iterators lie on a
 * stack, so the innermost runs first and its parent continues when it ends. Accept translates each
 * yielded value into the wait state that the runner reads.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>
/// A resumable routine owned by a component. It dies with its owner's deactivation or destruction, or when
/// stopped through this handle.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal WaitKind WaitingFor { get; private set; }
    internal double ResumeAt { get; private set; }
    internal int ResumeFrame { get; private set; }
    internal Func<bool>? Condition { get; private set; }
    internal Routine? Awaited { get; private set; }

    public void Stop()
    {
        if (!IsRunning) return;
        Finish();
        Owner.ForgetRoutine(this);
    }

    /// <summary>
    /// Ends the routine without telling the owner; Stop adds that call.
    /// </summary>
    internal void Finish()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>Runs the routine until it yields a wait or ends.</summary>
    internal void Advance(GameTime time)
    {
        // ReadyInFrame looks at Awaited before Condition, so a routine left from the previous wait
        // would hide a new condition.
        Awaited = null;
        Condition = null;
        while (IsRunning && stack.Count > 0)
        {
            bool moved;
            try { moved = stack.Peek().MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of {Owner} failed");
                // The failure ends the whole routine; outer iterators on the stack do not get to
                // catch it.
                Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext. The stack is then empty,
            // and Peek below would throw.
            if (!IsRunning) return;
            if (!moved)
            {
                stack.Pop();
                // The parent iterator resumes in this same call, without waiting a frame.
                continue;
            }
            // Accept returns false only for a nested iterator, which the loop then starts at once.
            if (Accept(stack.Peek().Current, time)) return;
        }
        if (IsRunning) Stop();
    }

    private bool Accept(object? yielded, GameTime time)
    {
        switch (yielded)
        {
            case null:
                WaitingFor = WaitKind.NextFrame;
                ResumeFrame = time.FrameCount + 1;
                return true;
            case Wait wait:
                WaitingFor = wait.Kind;
                Condition = wait.Condition;
                // The deadline is absolute: a wait of 2 seconds begun at time 10 ends at 12, on
                // the clock its kind selects.
                ResumeAt = wait.Kind == WaitKind.RealSeconds ? time.UnscaledTime + wait.Duration : time.Time + wait.Duration;
                ResumeFrame = time.FrameCount + 1;
                return true;
            case Routine other:
                WaitingFor = WaitKind.Until;
                Awaited = other;
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            default:
                WaitingFor = WaitKind.NextFrame;
                ResumeFrame = time.FrameCount + 1;
                return true;
        }
    }

    /// <summary>Whether the routine's wait is over at the frame's routine step.</summary>
    internal bool ReadyInFrame(GameTime time) => WaitingFor switch
    {
        WaitKind.NextFrame => time.FrameCount >= ResumeFrame,
        WaitKind.GameSeconds => time.Time >= ResumeAt,
        WaitKind.RealSeconds => time.UnscaledTime >= ResumeAt,
        WaitKind.Until => Awaited != null ? !Awaited.IsRunning : Check(true),
        WaitKind.While => Check(false),
        _ => false,
    };

    /// <summary>
    /// Until passes true and While passes false. A missing condition counts as met, and one that
    /// throws stops the routine.
    /// </summary>
    private bool Check(bool expected)
    {
        try { return Condition == null || Condition() == expected; }
        catch (Exception e)
        {
            Log.Exception(e, $"Wait condition of {Owner} failed");
            Stop();
            return false;
        }
    }
}
