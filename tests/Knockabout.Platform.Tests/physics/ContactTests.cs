/*
 * Checks which contact callbacks reach a body's listeners, how often, and with what data. Each
 * test builds a small scene with PhysicsFixture, hangs a ContactJournal on the objects of interest
 * before stepping, and then compares the recorded entries. Callbacks come out of the physics
 * steps, so a journal stays empty until the fixture runs.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class ContactTests
{
    private static readonly string[] EnterFloor = { "Enter:floor" };

    [Fact]
    public void ABallLandingOnTheFloorHearsOneEnterWithAnUpwardNormalAndItsSpeed()
    {
        var f = new PhysicsFixture();
        f.Floor();
        Rigidbody ball = f.Ball(new Vector3(0f, 3f, 0f));
        var journal = ball.SceneObject.AddComponent<ContactJournal>();

        f.RunSeconds(2f);

        // Exactly one entry also means the ball never left the floor again, as a bounce would add
        // an exit and a second enter.
        Assert.Equal(EnterFloor, journal.Entries);
        Collision hit = journal.Collisions[0];
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal}");
        // The ball's underside falls 2.5 m, which at 9.8 m/s² gives about 7 m/s. The value is
        // positive although the ball moves down, so it is the floor's velocity as seen from the
        // ball.
        Assert.InRange(hit.RelativeVelocity.Y, 5f, 8f);
        Assert.NotEmpty(hit.ContactPoints);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void ContactsOfAChildColliderReachTheBodysObjectToo()
    {
        var f = new PhysicsFixture();
        f.Floor();
        SceneObject root = f.Object("root", new Vector3(0f, 2f, 0f));
        SceneObject child = f.Engine.CreateObject("limb", root);
        child.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.25f;
        root.AddComponent<Rigidbody>();
        var onRoot = root.AddComponent<ContactJournal>();
        var onChild = child.AddComponent<ContactJournal>();

        f.RunSeconds(2f);

        Assert.Equal(EnterFloor, onRoot.Entries);
        Assert.Equal(EnterFloor, onChild.Entries);
        // The sphere hangs 0.5 below the root and has radius 0.25, so the root comes to rest at
        // 0.75.
        Assert.InRange(root.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void ABodyHearsStayEveryStepWhileItTouchesAndIsAwake()
    {
        var f = new PhysicsFixture();
        f.Floor();
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));
        var journal = box.SceneObject.AddComponent<ContactJournal>();
        // Lets the contact begin first, so that the next ten steps hold nothing but stays, one a
        // step.
        f.Step(3);

        int before = journal.Stays;
        f.Step(10);

        Assert.Equal(10, journal.Stays - before);
        f.RunUntil(() => box.IsSleeping, 1000);
        before = journal.Stays;
        f.Step(10);
        Assert.Equal(before, journal.Stays);
    }

    private static readonly string[] EnterThenExitFloor = { "Enter:floor", "Exit:floor" };

    [Fact]
    public void LiftingABodyOffTheFloorReportsExit()
    {
        var f = new PhysicsFixture();
        f.Floor();
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));
        var journal = box.SceneObject.AddComponent<ContactJournal>();
        f.Step(10);

        box.Transform.Position = new Vector3(0f, 5f, 0f);
        // Two steps are 0.04 s, far too short to fall 4.5 m, so no second enter can follow the
        // exit.
        f.Step(2);

        Assert.Equal(EnterThenExitFloor, journal.Entries);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillHear()
    {
        var f = new PhysicsFixture();
        f.Floor();
        Rigidbody ball = f.Ball(new Vector3(0f, 1f, 0f));
        ball.SceneObject.AddComponent<ThrowingListener>();
        var journal = ball.SceneObject.AddComponent<ContactJournal>();

        // Capture has to start before the run, because the failure is logged while the contacts
        // are being reported.
        using var log = Log.Capture();
        f.RunSeconds(1f);

        Assert.Equal(EnterFloor, journal.Entries);
        Assert.Contains(log.Entries, e => e.Text.Contains("listener failed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSameSceneBuiltTwiceGivesTheSameCallbacksAndPoses()
    {
        (List<string> Entries, Vector3 Last) Run()
        {
            var f = new PhysicsFixture();
            f.Floor();
            var journal = new List<string>();
            // This box starts half sunk in the floor, and the later ones drop with sideways
            // offsets, so the comparison covers overlap and toppling as well as clean landings.
            Rigidbody last = f.Box(Vector3.Zero);
            for (int i = 0; i < 6; i++)
            {
                last = f.Box(new Vector3(i * 0.3f, 1f + i * 1.1f, i * 0.2f), 0.8f);
                last.SceneObject.Name = "box" + i;
                journal.AddRange(last.SceneObject.AddComponent<ContactJournal>().Entries);
            }
            f.RunSeconds(3f);
            foreach (var j in f.Engine.FindAll<ContactJournal>()) journal.AddRange(j.Entries);
            return (journal, last.Position);
        }

        var first = Run();
        var second = Run();

        Assert.Equal(first.Entries, second.Entries);
        // Compared without tolerance: the two runs must agree to the last bit, not just roughly.
        Assert.Equal(first.Last, second.Last);
    }

    private sealed class ThrowingListener : Component, ICollisionListener
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
