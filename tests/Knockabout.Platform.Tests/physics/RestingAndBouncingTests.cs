/*
 * Checks how bodies settle, bounce and slide, each case in a fresh PhysicsFixture so that no world
 * is shared. The resting test gets its collider and expected height from AddShape, and the bounce
 * test compares the rebound with the drop. The slope test runs the same scene twice with different
 * friction and compares the distance travelled.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class RestingAndBouncingTests
{
    /// <summary>
    /// These names select a branch in AddShape; "box" has no case of its own and takes the default.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "sphere", "capsule", "convex" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ABodyDroppedOnTheFloorComesToRestOnIt(string shape)
    {
        var f = new PhysicsFixture();
        f.Floor();
        SceneObject o = f.Object(shape, new Vector3(0f, 2f, 0f));
        float halfHeight = AddShape(o, shape);
        var rb = o.AddComponent<Rigidbody>();

        f.RunSeconds(4f);

        Assert.InRange(o.Transform.Position.Y, halfHeight - 0.05f, halfHeight + 0.05f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
    }

    [Theory]
    [InlineData(0f, 0f, 0.05f)]
    [InlineData(0.5f, 0.15f, 0.4f)]
    [InlineData(0.9f, 0.55f, 0.95f)]
    public void ABallBouncesAsHighAsItsMaterialAllows(float bounciness, float minRatio, float maxRatio)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // Maximum lets the ball's bounciness count even when the floor's is lower.
        var bouncy = new PhysicsMaterial { Bounciness = bounciness, BounceCombine = MaterialCombine.Maximum };
        Rigidbody ball = f.Ball(new Vector3(0f, 2.5f, 0f), 0.5f, bouncy);
        // Wait until the ball is nearly down; otherwise its starting height would be recorded as
        // the apex.
        f.RunUntil(() => ball.Transform.Position.Y < 0.6f, 200);

        float apex = 0f;
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            apex = Math.Max(apex, ball.Transform.Position.Y - 0.5f);
        }

        // The underside starts 2 m up (2.5 less the 0.5 radius), so this is rebound over drop.
        // Ideally it is the bounciness squared: 0.5 gives 0.25 and 0.9 gives 0.81, and the ranges
        // leave room for stepping error.
        Assert.InRange(apex / 2f, minRatio, maxRatio);
    }

    [Fact]
    public void RaisedFrictionKeepsABoxFromSlidingDownASlope()
    {
        float Slide(float friction)
        {
            var f = new PhysicsFixture();
            // Slab and box share this material, so combining two equal values leaves the friction
            // under test unchanged.
            var material = new PhysicsMaterial { Friction = friction, FrictionCombine = MaterialCombine.Minimum };
            SceneObject slope = f.Object("slope", Vector3.Zero);
            slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 20f * MathF.PI / 180f);
            var slab = slope.AddComponent<BoxCollider>();
            slab.Size = new Vector3(20f, 0.2f, 4f);
            slab.Material = material;
            // Along the slope's normal, 0.61 is half the slab (0.1), half the box (0.5) and a gap
            // of 0.01. The end position is compared with this same point.
            Rigidbody box = f.Box(Vector3.Transform(new Vector3(0f, 0.61f, 0f), slope.Transform.Rotation));
            box.Rotation = slope.Transform.Rotation;
            box.GetComponent<BoxCollider>()!.Material = material;
            f.RunSeconds(1f);
            return Vector3.Distance(box.Position, Vector3.Transform(new Vector3(0f, 0.61f, 0f), slope.Transform.Rotation));
        }

        // A 20 degree slope holds a box when friction exceeds tan 20, about 0.36. 0.9 is well
        // above that; at 0.05 the box should slide about 1.4 m in the second.
        Assert.True(Slide(0.9f) < 0.05f, "a grippy box slid");
        Assert.True(Slide(0.05f) > 0.5f, "an icy box stayed");
    }

    /// <summary>
    /// Adds the named collider and returns the height of the centre above the floor at rest. The
    /// capsule lies along X, so its radius counts, not its length. Capsule, convex and box rely on
    /// their default sizes giving 0.5.
    /// </summary>
    private static float AddShape(SceneObject o, string shape)
    {
        switch (shape)
        {
            case "sphere": o.AddComponent<SphereCollider>().Radius = 0.5f; return 0.5f;
            case "capsule": o.AddComponent<CapsuleCollider>().Direction = CapsuleDirection.X; return 0.5f;
            case "convex": o.AddComponent<ConvexCollider>(); return 0.5f;
            default: o.AddComponent<BoxCollider>(); return 0.5f;
        }
    }
}
