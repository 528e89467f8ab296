/*
 * Checks that joints hold bodies together, keep to their limits and follow their drives. The
 * ragdoll tests take a chain from RagdollChain, let it fall and inspect its parts; the arm tests
 * build one box jointed at its end and let it swing or be driven for 3 s. An arm with no
 * ConnectedBody hangs from a fixed point in the world.
 */
using System;
using System.Linq;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class JointTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARagdollChainOfSixteenPartsFallsAndSettlesWithinItsLimits(bool nested)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var parts = RagdollChain.Build(f, new Vector3(-3f, 3f, 0f), nested: nested);

        f.RunSeconds(8f);

        foreach (Rigidbody part in parts)
        {
            Vector3 p = part.Position;
            // Adding the components catches a NaN or an infinity in any of them, since neither can
            // sum to a finite number.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"{part.SceneObject.Name} at {p}");
            // The transform must follow the simulated body, otherwise the scene would show the
            // part somewhere else.
            Assert.True(Vector3.Distance(p, part.Transform.Position) < 1e-3f, $"{part.SceneObject.Name} shows {part.Transform.Position}, body at {p}");
            Assert.InRange(p.Y, 0.05f, 0.6f);
            Assert.True(part.Velocity.Length() < 0.1f, $"{part.SceneObject.Name} still moves at {part.Velocity}");
        }
        for (int i = 1; i < parts.Count; i++)
        {
            // A joint that came apart would show here as centres more than a tenth of a part
            // length too far from each other.
            float gap = Vector3.Distance(parts[i].Position, parts[i - 1].Position);
            Assert.InRange(gap, RagdollChain.PartLength * 0.9f, RagdollChain.PartLength * 1.1f);
        }
        // GetComponent gives null for a part without this kind of joint, and OfType drops those.
        // Swing is measured from zero up, twist to both sides, and 5 degrees of slack are allowed
        // on the limits.
        foreach (BallSocketJoint ball in parts.Select(p => p.GetComponent<BallSocketJoint>()).OfType<BallSocketJoint>())
        {
            Assert.InRange(ball.SwingAngle, 0f, RagdollChain.SwingLimit + 5f);
            Assert.InRange(ball.Angle, -RagdollChain.TwistLimit - 5f, RagdollChain.TwistLimit + 5f);
        }
        foreach (HingeJoint hinge in parts.Select(p => p.GetComponent<HingeJoint>()).OfType<HingeJoint>())
            Assert.InRange(hinge.Angle, RagdollChain.HingeMin - 5f, RagdollChain.HingeMax + 5f);
    }

    [Fact]
    public void JoinedPartsDoNotCollideWithEachOther()
    {
        var f = new PhysicsFixture();
        var parts = RagdollChain.Build(f, new Vector3(0f, 3f, 0f), parts: 2);
        // The ignored pair is looked up after one step, by which time the joint must have
        // registered it.
        f.Step();

        var a = parts[0].GetComponent<CapsuleCollider>()!;
        var b = parts[1].GetComponent<CapsuleCollider>()!;
        Assert.True(f.World.GetIgnoreCollision(a, b));
        var journal = parts[1].SceneObject.AddComponent<ContactJournal>();
        f.RunSeconds(0.5f);
        // There is no floor in this scene, so an entry could come only from the other part.
        Assert.Empty(journal.Entries);
    }

    // A 1 m arm hinged at its end, starting level: limp it hangs at 90 degrees; a strong drive holds it level; a drive with too small a torque cap cannot.
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 80f, 100f)]
    [InlineData(1f, 500f, 20f, 100f, 0f, 5f)]
    [InlineData(10f, 5000f, 50f, 5f, 60f, 100f)]
    public void AHingedArmHangsAsItsDriveAllows(float mass, float spring, float damping, float maxTorque, float minAngle, float maxAngle)
    {
        // Held level, the arm pulls with mass x 9.8 x 0.5 m: 4.9 N·m for 1 kg, well under the cap
        // of 100, but 49 for 10 kg against a cap of 5. That last drive balances where 49 x
        // cos(angle) = 5, at about 84 degrees.
        var f = new PhysicsFixture();
        SceneObject arm = f.Object("arm", new Vector3(0.5f, 2f, 0f));
        arm.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 0.1f);
        var rb = arm.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // Damps the swing so that the limp arm is near its resting angle after 3 s.
        rb.AngularDrag = 5f;
        var hinge = arm.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitZ;
        hinge.Drive = new JointDrive(spring, damping, maxTorque);

        f.RunSeconds(3f);

        Assert.InRange(Math.Abs(hinge.Angle), minAngle, maxAngle);
    }

    [Fact]
    public void ADriveTurnsTheBodyTowardsItsTargetRotation()
    {
        var f = new PhysicsFixture();
        f.World.Gravity = Vector3.Zero;
        SceneObject arm = f.Object("arm", new Vector3(0.5f, 2f, 0f));
        arm.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 0.1f);
        arm.AddComponent<Rigidbody>();
        var ball = arm.AddComponent<BallSocketJoint>();
        ball.Anchor = new Vector3(-0.5f, 0f, 0f);
        ball.Drive = new JointDrive(200f, 10f, 50f);
        Quaternion target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f);
        ball.TargetRotation = target;

        f.RunSeconds(3f);

        // The dot product is the cosine of half the angle between the two rotations, so 0.995
        // allows an error of about 11 degrees.
        Assert.True(Quaternion.Dot(ball.RelativeRotation, target) > 0.995f, $"relative {ball.RelativeRotation}");
    }

    [Fact]
    public void ADriveTargetIsTakenInTheConnectedBodysFrame()
    {
        var f = new PhysicsFixture();
        f.World.Gravity = Vector3.Zero;
        SceneObject parent = f.Object("parent", Vector3.Zero);
        // Turned a quarter about X, the parent's Y axis points along world Z. A target read in
        // world axes, or measured from the arm's starting pose, would therefore end in a different
        // place.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        parent.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        // Kinematic, so the drive's reaction cannot turn the frame the target is measured in.
        parent.AddComponent<Rigidbody>().IsKinematic = true;
        SceneObject arm = f.Object("arm", new Vector3(0.6f, 0f, 0f));
        arm.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 0.1f);
        arm.AddComponent<Rigidbody>();
        var ball = arm.AddComponent<BallSocketJoint>();
        ball.ConnectedBody = parent.GetComponent<Rigidbody>();
        ball.Anchor = new Vector3(-0.6f, 0f, 0f);
        ball.Drive = new JointDrive(200f, 10f, 50f);
        Quaternion target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        ball.TargetRotation = target;

        f.RunSeconds(3f);

        Quaternion expected = parent.Transform.Rotation * target;
        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(arm.Transform.Rotation, expected)) > 0.995f, $"arm {arm.Transform.Rotation}, expected {expected}");
    }
}
