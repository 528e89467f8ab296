/*
 * Checks how forces, impulses and torques turn into velocity for each ForceMode, and how mass,
 * lever arm and rotation locks change the result. The boxes float with gravity off, so what is
 * pushed in is what gets measured. Force and Acceleration act over a physics step, while the
 * impulse tests read the velocity straight after the call.
 */
using System.Numerics;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class ForceModeTests
{
    // One step of 0.02 s with gravity off: force 10 N on 2 kg gives 0.1 m/s; acceleration 10 gives 0.2; impulse 10 on 2 kg
    // gives 5; velocity change 10 gives 10. Torques in the mass-free modes give the same figures in rad/s.
    [Theory]
    [InlineData(false, ForceMode.Force, 2f, 0.1f)]
    [InlineData(false, ForceMode.Force, 4f, 0.05f)]
    [InlineData(false, ForceMode.Acceleration, 2f, 0.2f)]
    [InlineData(false, ForceMode.Acceleration, 4f, 0.2f)]
    [InlineData(false, ForceMode.Impulse, 2f, 5f)]
    [InlineData(false, ForceMode.Impulse, 4f, 2.5f)]
    [InlineData(false, ForceMode.VelocityChange, 2f, 10f)]
    [InlineData(false, ForceMode.VelocityChange, 4f, 10f)]
    [InlineData(true, ForceMode.Acceleration, 3f, 0.2f)]
    [InlineData(true, ForceMode.VelocityChange, 3f, 10f)]
    public void TenUnitsChangeVelocityByModeAndMass(bool torque, ForceMode mode, float mass, float expected)
    {
        var f = new PhysicsFixture();
        Rigidbody box = f.Box(Vector3.Zero, mass: mass);
        box.UseGravity = false;
        // Drag would eat part of the spin during the step and spoil the expected figures.
        box.AngularDrag = 0f;
        f.Step();

        if (torque) box.AddTorque(new Vector3(10f, 0f, 0f), mode);
        else box.AddForce(new Vector3(10f, 0f, 0f), mode);
        f.Step();

        Assert.Equal(expected, torque ? box.AngularVelocity.X : box.Velocity.X, 2);
    }

    [Fact]
    public void AnImpulseTorqueSpinsAHeavierBoxLess()
    {
        float Spin(float mass)
        {
            var f = new PhysicsFixture();
            Rigidbody box = f.Box(Vector3.Zero, mass: mass);
            box.UseGravity = false;
            box.AddTorque(Vector3.UnitY, ForceMode.Impulse);
            // Read without a step, so the impulse must act at once. An impulse of 1 on inertia 1/6
            // gives 6 rad/s, and on 2/6 gives 3.
            return box.AngularVelocity.Y;
        }

        // A unit cube of mass m has inertia m/6 about each axis.
        Assert.Equal(6f, Spin(1f), 2);
        Assert.Equal(3f, Spin(2f), 2);
    }

    [Fact]
    public void AnImpulseOffCentreAlsoSpins()
    {
        var f = new PhysicsFixture();
        Rigidbody box = f.Box(Vector3.Zero);
        box.UseGravity = false;

        box.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);

        Assert.Equal(1f, box.Velocity.Z, 3);
        // The arm (0.5, 0, 0) crossed with the impulse (0, 0, 1) gives a torque impulse of -0.5
        // about Y; with inertia 1/6 that is about -3 rad/s.
        Assert.True(box.AngularVelocity.Y < -1f, $"spin {box.AngularVelocity}");
    }

    [Fact]
    public void RotationLocksKeepABodyFromTurning()
    {
        var f = new PhysicsFixture();
        Rigidbody box = f.Box(Vector3.Zero);
        box.UseGravity = false;
        box.Locks = AxisLocks.Rotation;

        box.AddTorque(new Vector3(1f, 2f, 3f), ForceMode.VelocityChange);
        f.Step(10);

        // Unlocked, a spin of about 3.7 rad/s for 0.2 s would turn the box some 43 degrees and
        // bring the dot product down to about 0.93.
        Assert.True(Quaternion.Dot(box.Rotation, Quaternion.Identity) > 0.9999f);
    }
}
