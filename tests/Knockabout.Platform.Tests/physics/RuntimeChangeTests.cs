/*
 * Changes physics objects while the world is running and checks that the simulation follows. The
 * tests step first, so that the old state is established, then add, destroy, disable or switch
 * something and step again. Results are read from positions, the collider's AttachedRigidbody, a
 * raycast, or the contact events gathered by a ContactJournal.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class RuntimeChangeTests
{
    [Fact]
    public void ARigidbodyAddedToAStaticColliderTakesItOverAndFalls()
    {
        var f = new PhysicsFixture();
        f.Floor();
        SceneObject piece = f.Object("piece", new Vector3(0f, 3f, 0f));
        var box = piece.AddComponent<BoxCollider>();
        f.Step(10);
        // Exact equality is meant: a collider without a body must not move at all.
        Assert.Equal(3f, piece.Transform.Position.Y);

        var rb = piece.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        f.RunSeconds(2f);

        Assert.Same(rb, box.AttachedRigidbody);
        Assert.InRange(piece.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void DestroyingTheRigidbodyLeavesTheColliderStandingStill()
    {
        var f = new PhysicsFixture();
        Rigidbody rb = f.Box(new Vector3(0f, 3f, 0f));
        BoxCollider box = rb.GetComponent<BoxCollider>()!;
        f.Step(5);

        f.Engine.Destroy(rb);
        f.Step();
        // Sampled one step after the destruction, so the comparison covers the 20 steps that
        // follow it.
        float y = box.Transform.Position.Y;
        f.Step(20);

        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(y, box.Transform.Position.Y);
        // The scene has no floor, so the ray can hit nothing but the box, which proves the
        // collider is still in the world.
        Assert.True(f.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(box, hit.Collider);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SwitchingKinematicOnAndOffHoldsOrDropsTheBody(bool kinematic, bool falls)
    {
        var f = new PhysicsFixture();
        Rigidbody rb = f.Box(new Vector3(0f, 3f, 0f));
        // Starting in the opposite state makes the later assignment a real change.
        rb.IsKinematic = !kinematic;
        f.Step(10);

        rb.IsKinematic = kinematic;
        f.Step(25);

        // With steps of 0.02 s, a box that falls for the first ten loses about 0.2 m and is then
        // held near 2.8. One released for 25 steps loses over 1.2 m, so 2.5 separates the two.
        Assert.Equal(falls, rb.Position.Y < 2.5f);
    }

    private static readonly string[] EnterThenExitFloor = { "Enter:floor", "Exit:floor" };

    [Fact]
    public void DisablingTheFloorColliderReportsExitAndDropsWhatStoodOnIt()
    {
        var f = new PhysicsFixture();
        BoxCollider floor = f.Floor();
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));
        // Added before the first step so that the initial contact is recorded too.
        var journal = box.SceneObject.AddComponent<ContactJournal>();
        f.Step(10);

        floor.Enabled = false;
        f.RunSeconds(1f);

        // Comparing the whole list also rules out repeated events and a missing exit.
        Assert.Equal(EnterThenExitFloor, journal.Entries);
        Assert.True(box.Position.Y < -1f);
    }

    [Fact]
    public void AConvexHullFromVerticesRestsOnItsFlatFace()
    {
        var f = new PhysicsFixture();
        f.Floor();
        SceneObject pyramid = f.Object("pyramid", new Vector3(0f, 1f, 0f));
        // The base lies in the local plane y = 0, so the object's origin ends up at floor level,
        // not half a height above it as with a box.
        pyramid.AddComponent<ConvexCollider>().Vertices = new[]
        {
            new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f),
            new Vector3(-0.5f, 0f, 0.5f), new Vector3(0f, 0.8f, 0f),
        };
        var rb = pyramid.AddComponent<Rigidbody>();

        f.RunSeconds(3f);

        Assert.InRange(pyramid.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(Vector3.Dot(pyramid.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void ABodyPutToSleepStaysUntilAForceWakesIt()
    {
        var f = new PhysicsFixture();
        f.Floor();
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));
        f.Step(5);

        box.Sleep();
        f.Step(5);
        // Read before the force is applied, since the force is expected to clear it.
        bool slept = box.IsSleeping;
        box.AddForce(Vector3.UnitY * 5f, ForceMode.VelocityChange);
        f.Step(5);

        Assert.True(slept);
        Assert.False(box.IsSleeping);
        // 5 m/s upwards for five steps of 0.02 s lifts the box by roughly 0.45 m from 0.5, well
        // past 0.7.
        Assert.True(box.Position.Y > 0.7f);
    }
}
