/*
 * Tests how the blender hands the body over between animation and physics: going limp, snapping to
 * the pose, and blending back to default. Each test builds its own BlendRig, disturbs the state or
 * the parts, steps the host at 0.02 s a frame and checks the parts, the bones or the servo limits.
 * FakePart adds no gravity, so LastForce shows the blender's pin alone.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Platform.Animation;

namespace Knockabout.Platform.Tests.Animation;

public class RagdollBlenderTests
{
    [Theory]
    [InlineData("dead", 0.06f)]
    [InlineData("very_dead", 0f)]
    public void GoingLimpReleasesThePartsInTheSameCall(string state, float muscle)
    {
        var rig = new BlendRig();
        var full = rig.Parts[2].Servo.MaxTorque;
        // The snap holds the parts kinematic, and no step follows, so SetState itself must release
        // them and weaken the servos.
        rig.Blender.Snap(5);
        rig.Blender.SetState(state);
        Assert.All(rig.Parts, p => Assert.False(p.IsKinematic));
        Assert.Equal(full * muscle, rig.Parts[2].Servo.MaxTorque, 0.001f);
        var arm = rig.Parts[2];
        var before = arm.Velocity;
        arm.AddImpulse(new Vector3(6, 0, 0));
        // An impulse of 6 on the Arm's mass of 3 adds 2 to its velocity.
        Assert.Equal(before + new Vector3(2, 0, 0), arm.Velocity);
    }

    [Fact]
    public void ALimpHipFeelsNoPin()
    {
        var rig = new BlendRig();
        rig.Blender.SetState("dead");
        rig.Parts[0].Position += new Vector3(0, -0.8f, 0);
        rig.Host.Step(3);
        Assert.Equal(Vector3.Zero, rig.Parts[0].LastForce);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void ASnapHoldsThePartsKinematicForExactlyNSteps(int steps)
    {
        var rig = new BlendRig();
        // Drops the entries recorded while the rig was being built, so the list starts with the
        // snap.
        rig.Parts[2].KinematicBySteps.Clear();
        rig.Blender.Snap(steps);
        rig.Host.Step(steps + 3);
        var flags = rig.Parts[2].KinematicBySteps;
        Assert.Equal(Enumerable.Repeat(true, steps).Concat(Enumerable.Repeat(false, flags.Count - steps)), flags);
    }

    [Fact]
    public void ASnapPutsThePartsOnTheAnimatedPose()
    {
        var rig = new BlendRig();
        // Moved far from its bone, the part can match it after one frame only if the snap carried
        // it there.
        rig.Parts[2].Position = new Vector3(5, 0, 5);
        rig.Blender.Snap(2);
        rig.Host.Step();
        Assert.Equal(rig.Arm.Position, rig.Parts[2].Position);
    }

    /// <summary>
    /// The distance at which the parts are teleported lies between 1 and 10 units. A teleport also
    /// leaves them held kinematic, which the last assertion checks with the same flag.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(10f, true)]
    public void EnteringDefaultFarFromThePoseTeleportsTheParts(float away, bool teleported)
    {
        var rig = new BlendRig();
        rig.Blender.SetState("dead");
        rig.Host.Step();
        foreach (var part in rig.Parts) part.Position += new Vector3(away, 0, 0);
        rig.Blender.SetState("default");
        rig.Host.Step();
        Assert.Equal(teleported, Vector3.Distance(rig.Parts[0].Position, rig.Hip.Position) < 0.01f);
        Assert.Equal(teleported, rig.Blender.IsHoldingKinematic);
    }

    [Fact]
    public void TheBlendBackToDefaultStartsFromTheLyingPose()
    {
        var rig = new BlendRig();
        rig.Blender.SetState("dead");
        var lying = new Vector3(0, 0.2f, -1);
        rig.Parts[0].Position = lying;
        rig.Host.Step();
        // While limp, the bones follow the parts, so the hip shows the lying place exactly.
        Assert.Equal(lying, rig.Hip.Position);
        rig.Blender.SetState("default", 0.4f);
        rig.Host.Step();
        // The hip has about 1.28 units to travel in 20 frames, so a steady first frame moves it
        // about 0.064, under the limit; a jump to the pose would fail.
        Assert.True(Vector3.Distance(rig.Hip.Position, lying) < 0.1f);
        rig.Host.Step(9);
        // Ten of the 20 frames have passed, so the blend is at half; the tolerance is a little
        // over one frame's share of 0.05.
        Assert.Equal(0.5f, rig.Blender.Mapping, 0.06f);
        rig.Host.Step(11);
        Assert.False(rig.Blender.IsBlending);
        Assert.Equal(new Vector3(0, 1, 0), rig.Hip.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void JointDrivesAreBoundedAndFollowTheStrength(float strength)
    {
        var rig = new BlendRig();
        rig.Blender.Strength = 1;
        rig.Host.Step();
        var full = rig.Parts[2].Servo.MaxTorque;
        rig.Blender.Strength = strength;
        rig.Host.Step();
        Assert.Equal(full * strength, rig.Parts[2].Servo.MaxTorque, 0.001f);
        Assert.True(float.IsFinite(full) && full > 0);
    }

    [Fact]
    public void ThePelvisPinIsBoundedByTheFightersWeight()
    {
        var rig = new BlendRig();
        rig.Parts[0].Position += new Vector3(0, -50, 0);
        rig.Host.Step(2);
        var weight = rig.Parts.Sum(p => p.Mass) * 9.81f;
        // The masses of 20, 15 and 3 weigh about 373. At 50 units off, the pin must be strong
        // enough to carry that weight yet stay under the headroom factor, however large the error.
        Assert.InRange(rig.Parts[0].LastForce.Length(), weight, weight * new RagdollTuning().PinHeadroom + 0.01f);
    }

    [Fact]
    public void TheJointsAreDrivenToTheAnimatedRotations()
    {
        var rig = new BlendRig();
        rig.Host.Step(2);
        // A dot product above 0.9999 means the two rotations differ by less than about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(rig.Parts[2].DriveTarget, rig.Arm.LocalRotation) > 0.9999f);
    }
}
