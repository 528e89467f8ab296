/*
 * Tests how the locomotion blend tree turns parameters into a pose and into travel. Locomotion
 * mixes idle, walk and run clips by MovementSpeed, capped by MaxMovementSpeed, and Direction turns
 * the travel. The animator moves the root itself unless a receiver is set, in which case the
 * receiver gets the velocity instead.
 */
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Animation;

public class RootMotionTests
{
    private static AnimatorController Locomotion()
    {
        var c = new AnimatorController("locomotion")
            .AddParameter("MovementSpeed", AnimatorParameterType.Number)
            .AddParameter("MaxMovementSpeed", AnimatorParameterType.Number, 1)
            .AddParameter("Direction", AnimatorParameterType.Number);
        // The clips sit at speeds 0, 1 and 1.2. The cap defaults to 1, so run is out of reach
        // until a test raises it.
        var tree = new BlendTree1D("Locomotion", "MovementSpeed", "MaxMovementSpeed", "Direction")
            .Add(0, Rig.Hold("idle", 0))
            .Add(1, Rig.Walk("walk", 1.5f, armDegrees: 20))
            .Add(1.2f, Rig.Walk("run", 4f, armDegrees: 40, length: 0.5f));
        c.AddLayer("Base").AddState("Move", tree);
        return c;
    }

    /// <summary>
    /// Speed 0.5 lies halfway from idle to walk, giving 10 degrees and 0.75 units per second. Speed
    /// 3 is cut to the cap: walk at 1, run at 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 10f, 0.75f)]
    [InlineData(1f, 1f, 20f, 1.5f)]
    [InlineData(3f, 1f, 20f, 1.5f)]
    [InlineData(3f, 1.2f, 40f, 4f)]
    public void SpeedBlendsIdleWalkAndRunUnderTheCap(float speed, float cap, float arm, float velocity)
    {
        var rig = new Rig(Locomotion());
        rig.Animator.SetFloat("MovementSpeed", speed);
        rig.Animator.SetFloat("MaxMovementSpeed", cap);
        rig.Host.Step(8);
        Assert.Equal(arm, rig.ArmAngle, 0.01f);
        Assert.Equal(velocity, rig.Animator.RootVelocity.Length(), 0.01f);
    }

    /// <summary>
    /// One unit of Direction is half a turn: 0.5 turns forward (+Z) to +X, and a body facing 90
    /// degrees with Direction 1 travels to -X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0f, 0.5f, 1f, 0f)]
    [InlineData(0f, -0.5f, -1f, 0f)]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(90f, 1f, -1f, 0f)]
    public void TravelFollowsTheBodyFacingTurnedByDirection(float facing, float direction, float x, float z)
    {
        var rig = new Rig(Locomotion());
        rig.Root.Transform.Rotation = MathUtil.Euler(0, facing, 0);
        rig.Animator.SetFloat("MovementSpeed", 1);
        rig.Animator.SetFloat("Direction", direction);
        rig.Host.Step(32);
        var moved = Vector3.Normalize(rig.Root.Transform.Position);
        Assert.Equal(x, moved.X, 0.01f);
        Assert.Equal(z, moved.Z, 0.01f);
        // 32 frames are one second of walking at 1.5; the tolerance is just over one frame's
        // travel of 0.047.
        Assert.Equal(1.5f, rig.Root.Transform.Position.Length(), 0.05f);
    }

    [Fact]
    public void AReceiverGetsTheVelocityAndNothingMovesWithRootMotionOff()
    {
        var rig = new Rig(Locomotion());
        var body = new FallingBody();
        rig.Animator.RootMotionReceiver = body;
        rig.Animator.SetFloat("MovementSpeed", 1);
        rig.Host.Step(4);
        Assert.Equal(new Vector3(0, 0, 1.5f), body.Velocity);
        rig.Animator.ApplyRootMotion = false;
        // Cleared so that any velocity sent after the switch would show.
        body.Velocity = Vector3.Zero;
        rig.Host.Step(4);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // The root has stayed at the origin through both halves, so the receiver replaced the
        // root's own movement even while root motion was on.
        Assert.Equal(Vector3.Zero, rig.Root.Transform.Position);
    }

    private sealed class FallingBody : IRootMotionReceiver
    {
        public Vector3 Velocity;
        /// <summary>
        /// Keeps the vertical speed, so that root motion would not cancel a fall.
        /// </summary>
        public void ApplyRootMotion(Vector3 horizontalVelocity) => Velocity = horizontalVelocity with { Y = Velocity.Y };
    }
}
