/*
 * Tests how an animator plays states over time: attack length, clip overrides, restarts, any-state
 * triggers and clip events. The tests build the small Fighting controller or a one-state
 * controller, put it on a Rig and advance it in frames of 1/32 s. Parameters and triggers set
 * between steps take effect in the next step, so the order of set, step and assert is part of what
 * is tested.
 */
using System.Collections.Generic;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Animation;

public class AnimatorPlaybackTests
{
    private static readonly AnimationClip AttackSlot = Rig.Hold("Attack", 50, length: 1f, loop: false);

    /// <summary>
    /// Attack plays at the rate in AttackSpeed and returns to Idle after one full pass of its clip.
    /// The zero-length fades make state changes whole within one frame, so tests can name the exact
    /// frame of a change.
    /// </summary>
    private static AnimatorController Fighting()
    {
        var c = new AnimatorController("fighting")
            .AddParameter("ToAttack", AnimatorParameterType.Trigger)
            .AddParameter("AttackSpeed", AnimatorParameterType.Number, 1)
            .AddParameter("ToWin", AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Rig.Hold("idle", 0));
        var attack = layer.AddState("Attack", AttackSlot).SpeedFrom("AttackSpeed");
        // Allowing the transition to enter its own state lets a second ToAttack restart an attack
        // already running.
        layer.AddAnyStateTransition(attack).When("ToAttack").Over(0).ToSelfAllowed();
        attack.AddTransition(idle).AfterExitTime(1).Over(0);
        layer.AddAnyStateTransition(layer.AddState("Victory", Rig.Hold("Victory", 70))).When("ToWin").Over(0);
        return c;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1.5f)]
    public void AttackLastsItsClipLengthOverTheAttackSpeed(float speed, float clipLength)
    {
        var overrides = new AnimatorOverrideController(Fighting()) { ["Attack"] = Rig.Hold("jab", 50, clipLength, loop: false) };
        var rig = new Rig(Fighting());
        rig.Animator.Controller = overrides;
        rig.Host.Step();
        rig.Animator.SetFloat("AttackSpeed", speed);
        rig.Animator.SetTrigger("ToAttack");
        rig.Host.Step();
        // The frame count is the clip length over the speed, in 1/32 s frames: 1.5 s at speed 2 is
        // 0.75 s, or 24 frames. The step above entered Attack at time zero, so 23 more steps must
        // stay in it and the 24th must leave.
        var frames = (int)System.MathF.Round(clipLength / speed / Rig.Frame);
        rig.Host.Step(frames - 1);
        Assert.Equal("Attack", rig.State);
        rig.Host.Step();
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void AnOverrideSetInUpdatePlaysInTheStateEnteredThatFrame()
    {
        var rig = new Rig(Fighting());
        var overrides = new AnimatorOverrideController(Fighting());
        rig.Animator.Controller = overrides;
        var hook = rig.Root.AddComponent<UpdateHook>();
        rig.Host.Step();
        // The override and the trigger are both set during Update, so this passes only if the
        // animator picks its state and clip later in the same frame.
        hook.Action = () =>
        {
            overrides["Attack"] = Rig.Hold("hook", 80, loop: false);
            rig.Animator.SetTrigger("ToAttack");
        };
        rig.Host.Step();
        Assert.Equal("hook", rig.Animator.GetCurrentState()!.Value.Motion.Name);
        Assert.Equal(80f, rig.ArmAngle, 0.01f);
    }

    [Fact]
    public void ANewAttackRestartsTheAttackWithTheNewSlotClip()
    {
        var overrides = new AnimatorOverrideController(Fighting()) { ["Attack"] = Rig.Hold("jab", 50, loop: false) };
        var rig = new Rig(Fighting());
        rig.Animator.Controller = overrides;
        rig.Host.Step();
        rig.Animator.SetTrigger("ToAttack");
        rig.Host.Step(10);
        overrides["Attack"] = Rig.Hold("kick", 60, loop: false);
        // Changing the slot does not touch the attack in progress, which keeps jab until the state
        // is entered again.
        Assert.Equal("jab", rig.Animator.GetCurrentState()!.Value.Motion.Name);
        rig.Animator.SetTrigger("ToAttack");
        rig.Host.Step();
        var state = rig.Animator.GetCurrentState()!.Value;
        // A normalized time of 0 proves a restart; a mere clip swap would have kept the time of
        // the ten frames played.
        Assert.Equal(("Attack", "kick", 0f), (state.Name, state.Motion.Name, state.NormalizedTime));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Attack")]
    public void AnAnyStateTriggerEntersVictoryFromAnyState(string from)
    {
        var rig = new Rig(Fighting());
        rig.Host.Step();
        rig.Animator.Play(from);
        rig.Animator.SetTrigger("ToWin");
        rig.Host.Step();
        Assert.Equal("Victory", rig.State);
    }

    private static readonly string[] TwoLapsOfEvents = { "Start", "Step", "Start", "Step" };

    [Fact]
    public void AnEventFiresOncePerLap()
    {
        var clip = Rig.Hold("step", 0).Event(0, "Start").Event(0.5f, "Step");
        var c = new AnimatorController("events");
        c.AddLayer("Base").AddState("Walk", clip);
        var rig = new Rig(c);
        var raised = new List<string>();
        rig.Animator.EventRaised += e => raised.Add(e.Name);
        // 64 steps of 1/32 s make 2 s, two laps of the one-second clip. A third Start, due as a
        // third lap begins, must not be in the list yet.
        rig.Host.Step(64);
        Assert.Equal(TwoLapsOfEvents, raised);
    }

    private sealed class UpdateHook : Component
    {
        public System.Action? Action;
        protected override void Update() => Action?.Invoke();
    }
}
