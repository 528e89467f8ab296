/*
 * Checks the fighter's animator controller: its parameters, its state changes, attack timing and
 * root motion. Apart from the parameter list, the tests build a FighterRig, set parameters on its
 * animator, step the headless host and read the state or position that results. Parameters take
 * effect only as the host steps, so each test steps between setting and reading. A rig frame is
 * 0.02 s, which turns frame counts into seconds.
 */
using System.Linq;
using Knockabout.Content.Body;
using Knockabout.Platform.Animation;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Tests.Content;

public class FighterAnimatorTests
{
    [Fact]
    public void TheControllerDeclaresExactlyTheFighterParameters()
    {
        var declared = FighterAnimatorController.Shared.Parameters.Select(p => (p.Name, p.Type)).ToArray();
        // The arrays are compared in order, so adding, removing or moving a parameter in the
        // controller means changing this list as well.
        Assert.Equal(new[]
        {
            ("Direction", AnimatorParameterType.Number), ("WalkAnimationSpeed", AnimatorParameterType.Number),
            ("MovementSpeed", AnimatorParameterType.Number), ("MaxMovementSpeed", AnimatorParameterType.Number),
            ("ToAttack", AnimatorParameterType.Trigger), ("AttackSpeed", AnimatorParameterType.Number),
            ("ToStandUp", AnimatorParameterType.Trigger), ("StandUpIndex", AnimatorParameterType.WholeNumber),
            ("IsFalling", AnimatorParameterType.Bool), ("IsDead", AnimatorParameterType.Bool),
            ("Lobby", AnimatorParameterType.Trigger), ("ToWin", AnimatorParameterType.Trigger),
        }, declared);
    }

    [Theory]
    [InlineData(0, "StandUpBack")]
    [InlineData(1, "StandUpFront")]
    public void TheStandUpIndexChoosesTheStandUp(int index, string expected)
    {
        var rig = new FighterRig();
        var animator = rig.Body.Animator;
        // The fighter has to be lying in Down before it can stand up; 30 frames give it 0.6 s to
        // get there.
        animator.SetBool(IsFalling, true);
        rig.Host.Step(30);
        Assert.Equal("Down", rig.State);
        // The index is set before the trigger, so that it is already in place when the stand-up is
        // chosen.
        animator.SetInteger(StandUpIndex, index);
        animator.SetBool(IsFalling, false);
        animator.SetTrigger(ToStandUp);
        rig.Host.Step(10);
        Assert.Equal(expected, rig.State);
        rig.Host.RunSeconds(2.2f);
        Assert.Equal("Locomotion", rig.State);
    }

    [Theory]
    [InlineData("Locomotion")]
    [InlineData("Down")]
    [InlineData("Attack")]
    public void ToWinEntersVictoryWithTheSlotClipFromAnyState(string from)
    {
        var rig = new FighterRig();
        rig.Body.Animator.Play(from);
        var victory = FighterClipSet.Shared.Victories[1];
        // The victory clip goes into its slot before the trigger fires, and the assertion on the
        // motion's name proves that the override was played.
        rig.Body.Overrides[VictorySlot] = victory;
        rig.Body.Animator.SetTrigger(ToWin);
        rig.Host.Step(20);
        var state = rig.Body.Animator.GetCurrentState()!.Value;
        Assert.Equal(("Victory", victory.Name), (state.Name, state.Motion.Name));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.6f)]
    [InlineData(2, 0.8f)]
    public void AnAttackLastsItsClipOverTheAttackSpeed(int attack, float speed)
    {
        var rig = new FighterRig();
        var clip = FighterClipSet.Shared.Attacks[attack].Clip;
        rig.Body.Overrides[AttackSlot] = clip;
        rig.Body.Animator.SetFloat(AttackSpeed, speed);
        rig.Body.Animator.SetTrigger(ToAttack);
        var frames = 0;
        rig.Host.Step();
        // Playing prefers the state being faded in, so counting stops when the fade out of Attack
        // begins. The limit of 500 frames ends a hung attack after 10 s.
        while (rig.Playing == "Attack" && frames < 500) { rig.Host.Step(); frames++; }
        // The count may overshoot by at most one frame. A 1 s clip at speed 1.6 should last 0.625
        // s: 32 frames give 0.64 s and pass, 31 give 0.62 s and fail.
        Assert.InRange(frames * FighterRig.Frame - clip.Length / speed, 0f, FighterRig.Frame);
    }

    [Fact]
    public void WalkingMovesTheFighterForwardAtTheWalkSpeed()
    {
        var rig = new FighterRig();
        rig.Body.Animator.SetFloat(MovementSpeed, 1);
        // The first second lets the walk settle. The second one is measured, so the distance moved
        // equals the speed.
        rig.Host.RunSeconds(1f);
        var start = rig.Body.Model.Position;
        rig.Host.RunSeconds(1f);
        var moved = rig.Body.Model.Position - start;
        Assert.Equal(FighterLocomotionClips.WalkSpeed, moved.Z, 0.05f);
        Assert.Equal(0f, moved.X, 0.01f);
    }
}
