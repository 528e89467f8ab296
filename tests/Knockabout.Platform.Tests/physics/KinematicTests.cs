/*
 * Checks that kinematic bodies move by command, carry what stands on them and ignore forces. The
 * platform tests use a Mover, which issues a small move or turn at every fixed update, and then
 * compare the platform and the box on it with the distance or angle expected.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class KinematicTests
{
    [Fact]
    public void APlatformMovedByCommandsCarriesTheBoxStandingOnIt()
    {
        var f = new PhysicsFixture();
        SceneObject platform = f.Object("platform", new Vector3(0f, -0.25f, 0f));
        platform.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.5f, 6f);
        var rb = platform.AddComponent<Rigidbody>();
        rb.Kind = BodyKind.Kinematic;
        var mover = platform.AddComponent<Mover>();
        mover.Velocity = new Vector3(1f, 0f, 0f);
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));
        // Gives the box half a second to be dragged up to the platform's speed before its travel
        // is measured; the platform itself has covered 0.5 m by then.
        f.Step(25);
        float start = box.Position.X;

        f.RunSeconds(1f);

        Assert.InRange(platform.Transform.Position.X - 0.5f, 0.95f, 1.05f);
        Assert.InRange(box.Position.X - start, 0.9f, 1.1f);
        Assert.InRange(box.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void APlatformTurnedByRotationCommandsReachesItsAngleAndTurnsTheBoxWithIt()
    {
        var f = new PhysicsFixture();
        SceneObject platform = f.Object("platform", new Vector3(0f, -0.25f, 0f));
        platform.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.5f, 8f);
        platform.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
        platform.AddComponent<Mover>().DegreesPerSecond = 90f;
        Rigidbody box = f.Box(new Vector3(2f, 0.5f, 0f));
        f.Step(1);

        f.RunSeconds(1f);

        // For a turn about Y alone, the quaternion holds sin and cos of half the angle in Y and W.
        // The 51 steps of 1.8 degrees come to 91.8, just inside the range.
        float yaw = 2f * MathF.Atan2(platform.Transform.Rotation.Y, platform.Transform.Rotation.W) * 180f / MathF.PI;
        Assert.InRange(yaw, 88f, 92f);
        // A quarter turn about Y takes +X to -Z, so a box starting at x = 2 should end near z =
        // -2, with some room for slip.
        Assert.InRange(box.Position.Z, -2.3f, -1.6f);
    }

    [Fact]
    public void AKinematicBodyIgnoresForcesAndGravity()
    {
        var f = new PhysicsFixture();
        Rigidbody box = f.Box(new Vector3(0f, 3f, 0f));
        box.IsKinematic = true;

        box.AddForce(Vector3.UnitX * 100f, ForceMode.VelocityChange);
        f.Step(20);

        Assert.Equal(new Vector3(0f, 3f, 0f), box.Position);
    }

    /// <summary>Moves and turns its kinematic body a little every physics step, as a moving platform does.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity;
        public float DegreesPerSecond;

        protected override void FixedUpdate()
        {
            var rb = GetComponent<Rigidbody>()!;
            float dt = Time.DeltaTime;
            // The target is built from the body's present position, so each step adds Velocity x
            // 0.02 s to it.
            if (Velocity != Vector3.Zero) rb.MovePosition(rb.Position + Velocity * dt);
            if (DegreesPerSecond != 0f)
                rb.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * dt * MathF.PI / 180f) * rb.Rotation);
        }
    }
}
