/*
 * Checks how a fighter's animated body, ragdoll parts and blender behave under physics. Each test
 * makes a FighterStage, spawns fighters on its floor, and then changes the blender, the animator
 * or the main body before stepping and measuring. The stage runs one physics step per frame at
 * 0.02 s, so frames and physics steps can be counted alike. Positions are compared within ranges
 * because the parts are simulated.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Tests.Content;

public class FighterPhysicsTests
{
    [Fact]
    public void PartsOfOneFighterNeverTouchEachOtherOrItsMainBody()
    {
        var stage = new FighterStage();
        var a = stage.Spawn(new Vector3(-2, 0, 0));
        var b = stage.Spawn(new Vector3(-2, 0, 2));
        var own = a.GetComponentsInChildren<Collider>();
        Assert.Equal(17, own.Count);
        // Checks each pair in both orders, 17 × 16 = 272 lookups, so an ignore rule that held one
        // way only would be found.
        foreach (var x in own)
            foreach (var y in own.Where(c => c != x)) Assert.True(stage.World.GetIgnoreCollision(x, y));
        var theirHead = b.RagdollParts[EnumBodyPart.Head].GetComponent<Collider>()!;
        // Ignoring must stay within one fighter: if parts also ignored another fighter's head,
        // blows would pass through it.
        Assert.All(a.RagdollParts.Values, p => Assert.False(stage.World.GetIgnoreCollision(p.GetComponent<Collider>()!, theirHead)));
        Assert.False(stage.World.Matrix.CanCollide(FighterLayers.MainBody, FighterLayers.Ragdoll));
        Assert.True(stage.World.Matrix.CanCollide(FighterLayers.Ragdoll, FighterLayers.Ragdoll));
    }

    [Fact]
    public void AStandingFighterStaysOnItsFeet()
    {
        var stage = new FighterStage();
        var fighter = stage.Spawn(new Vector3(-2, 0, 0));
        stage.Seconds(3);
        var hip = fighter.RagdollParts[EnumBodyPart.Hip].Position;
        var head = fighter.RagdollParts[EnumBodyPart.Head].Position;
        Assert.InRange(hip.Y, 0.75f, 0.95f);
        Assert.InRange(head.Y, 1.4f, 1.7f);
        // Measures drift on the ground plane only, as height has its own check above.
        Assert.InRange(Vector2.Distance(new(hip.X, hip.Z), new(-2, 0)), 0, 0.15f);
    }

    [Theory]
    [InlineData(EnumBodyPart.Head, false)]
    [InlineData(EnumBodyPart.HandRight, false)]
    [InlineData(EnumBodyPart.Hip, true)]
    public void DeadReleasesThePartsSoAnImpulseActsAsOnAFreeBody(EnumBodyPart partHit, bool duringASnap)
    {
        var stage = new FighterStage();
        var fighter = stage.Spawn(new Vector3(-2, 0, 0));
        stage.Seconds(1);
        // The step lets the snap take hold, so the Hip case enters Dead while the parts are held,
        // and Dead must release them at once.
        if (duringASnap) { fighter.Blender!.Snap(10); stage.Host.Step(); }
        var part = fighter.RagdollParts[partHit];
        var impulse = new Vector3(30, 12, -6);
        fighter.Blender!.SetState(BlendDead);
        var before = part.Velocity;
        part.AddForce(impulse, ForceMode.Impulse);
        var change = part.Velocity - before;
        // Velocity is read straight after the force with no step between, so gravity has no part
        // in it. For a mass of 2 the expected change would be (15, 6, -3).
        Assert.True(Vector3.Distance(impulse / part.Mass, change) < 1e-4f, $"{change} for {impulse / part.Mass}");
    }

    [Fact]
    public void RootMotionWalksTheBodyWhileGravityStillActs()
    {
        var stage = new FighterStage();
        // Starts 0.6 above the floor, so landing at height 0 within a second shows that gravity
        // acts while root motion drives the walk.
        var fighter = stage.Spawn(new Vector3(-1, 0.6f, 0));
        fighter.Animator.SetFloat(MovementSpeed, 1);
        stage.Seconds(1);
        var body = fighter.MainBody!;
        Assert.InRange(body.Position.Y, -0.05f, 0.05f);
        Assert.InRange(body.Position.X, -0.2f, 0.9f);
        Assert.InRange(body.Velocity.X, FighterLocomotionClips.WalkSpeed * 0.8f, FighterLocomotionClips.WalkSpeed * 1.1f);
        stage.Seconds(3);
        // The floor ends at EdgeX, 3. Once past it the fighter must fall, which it would not if
        // root motion fixed its height.
        Assert.True(body.Position.X > FighterStage.EdgeX);
        Assert.True(body.Position.Y < -2, $"the fighter did not fall off the edge: {body.Position}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void ASnapHoldsThePartsKinematicForExactlyNPhysicsSteps(int steps)
    {
        var stage = new FighterStage();
        var fighter = stage.Spawn(new Vector3(-2, 0, 0));
        var probe = stage.Engine.CreateObject("Probe").AddComponent<KinematicProbe>();
        probe.Body = fighter.RagdollParts[EnumBodyPart.Chest];
        stage.Host.Step();
        // Drops what was recorded before the snap, so the list starts with the first step after
        // it.
        probe.Steps.Clear();
        fighter.Blender!.Snap(steps);
        stage.Host.Step(steps + 3);
        // A snap of 2 must read true, true, false, false, false. The three extra steps show that
        // the parts are released and stay so.
        Assert.Equal(Enumerable.Repeat(true, steps).Concat(Enumerable.Repeat(false, 3)), probe.Steps);
    }

    [Fact]
    public void EnteringDefaultFarFromThePoseTeleportsTheRagdollThere()
    {
        var stage = new FighterStage();
        var fighter = stage.Spawn(new Vector3(-2, 0, 0));
        fighter.Blender!.SetState(BlendDead);
        stage.Seconds(1);
        // Moves the main body about 3.6 units from where the ragdoll lies, too far for the parts
        // to cover in two frames without a teleport.
        fighter.MainBody!.Position = new Vector3(-4, 0, 3);
        fighter.Blender.SetState(BlendDefault);
        stage.Host.Step(2);
        var hip = fighter.RagdollParts[EnumBodyPart.Hip].Position;
        Assert.InRange(Vector2.Distance(new(hip.X, hip.Z), new(-4, 3)), 0, 0.1f);
        Assert.InRange(hip.Y, 0.7f, 1f);
    }
}
