/*
 * Tests what makes an animator leave a state and how the pose moves while it does. Controller
 * builds an Idle state with one exit per parameter kind, and every state holds the arm at its own
 * angle, so the arm angle read from the Rig tells how far a fade has come. Tests step once first
 * to settle in Idle, then set a parameter and step again.
 */
using Knockabout.Platform.Animation;

namespace Knockabout.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    private static AnimatorController Controller(float fade = 0)
    {
        var c = new AnimatorController("test")
            .AddParameter("T", AnimatorParameterType.Trigger)
            .AddParameter("B", AnimatorParameterType.Bool)
            .AddParameter("F", AnimatorParameterType.Number)
            .AddParameter("I", AnimatorParameterType.WholeNumber);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", Rig.Hold("idle", 0));
        idle.AddTransition(layer.AddState("ByTrigger", Rig.Hold("t", 10))).When("T").Over(fade);
        idle.AddTransition(layer.AddState("ByBool", Rig.Hold("b", 20))).When("B").Over(fade);
        idle.AddTransition(layer.AddState("ByFloat", Rig.Hold("f", 30))).When("F", ConditionMode.Greater, 0.5f).Over(fade);
        idle.AddTransition(layer.AddState("ByInt", Rig.Hold("i", 40))).When("I", ConditionMode.Equals, 2).Over(fade);
        return c;
    }

    /// <summary>
    /// SetFloat writes to the trigger, bool and whole-number parameters too, with 1 as set and 0 as
    /// unset. The 0.5 case pins the Greater condition as strict: a value equal to the threshold
    /// stays in Idle.
    /// </summary>
    [Theory]
    [InlineData("T", 1f, "ByTrigger")]
    [InlineData("B", 1f, "ByBool")]
    [InlineData("B", 0f, "Idle")]
    [InlineData("F", 0.6f, "ByFloat")]
    [InlineData("F", 0.5f, "Idle")]
    [InlineData("I", 2f, "ByInt")]
    [InlineData("I", 1f, "Idle")]
    public void EachParameterKindDrivesItsTransition(string parameter, float value, string expected)
    {
        var rig = new Rig(Controller());
        rig.Host.Step();
        rig.Animator.SetFloat(parameter, value);
        rig.Host.Step();
        Assert.Equal(expected, rig.State);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionItFires()
    {
        var rig = new Rig(Controller());
        rig.Host.Step();
        rig.Animator.SetTrigger("T");
        rig.Host.Step();
        // GetBool reads the trigger's own flag, which must be down again once the transition has
        // used it.
        Assert.False(rig.Animator.GetBool("T"));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 5f)]
    [InlineData(8, 10f)]
    [InlineData(12, 10f)]
    public void ACrossFadeMovesThePoseOverItsDuration(int framesAfterTrigger, float expectedArm)
    {
        var rig = new Rig(Controller(fade: 8 * Rig.Frame));
        rig.Host.Step();
        rig.Animator.SetTrigger("T");
        // This step starts the fade at progress 0, so the frames counted after it map straight to
        // progress: 4 of 8 gives 5 of the arm's 10 degrees, and from 8 on the fade is over.
        rig.Host.Step();
        rig.Host.Step(framesAfterTrigger);
        Assert.Equal(expectedArm, rig.ArmAngle, 0.01f);
        Assert.Equal(framesAfterTrigger < 8, rig.Animator.IsInTransition());
    }

    [Fact]
    public void AnInterruptedFadeStartsFromThePoseShown()
    {
        var c = Controller(fade: 8 * Rig.Frame);
        var layer = c.Layers[0];
        layer.AddAnyStateTransition(layer.AddState("Hit", Rig.Hold("hit", 90))).When("B").Over(8 * Rig.Frame);
        var rig = new Rig(c);
        rig.Host.Step();
        rig.Animator.SetTrigger("T");
        // One step starts the fade and four more bring it halfway, so the arm shows about 5
        // degrees when B interrupts.
        rig.Host.Step(5);
        var shown = rig.ArmAngle;
        rig.Animator.SetBool("B", true);
        rig.Host.Step();
        Assert.Equal(shown, rig.ArmAngle, 0.01f);
        rig.Host.Step(4);
        // Halfway from 5 to 90 is 47.5 degrees. Idle's own exit on B would lead towards 20
        // instead, so the value also shows that the any-state transition won.
        Assert.Equal((shown + 90) / 2, rig.ArmAngle, 0.05f);
    }
}
