/*
 * Builds the same floor, props and figures as BareJitterScene, but from scene objects with
 * colliders, rigid bodies and joints, so the cost of the component layer shows in the comparison.
 * The constructor sets the threading mode and then creates everything within one build scope,
 * which closes before any Step. Step calls the physics world directly, without running engine
 * frames, and Timings reads that world's last step.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Bench.Physics;

/// <summary>The benchmark scene built from our components, figures as bone hierarchies, stepped through the physics system.</summary>
internal sealed class EngineScene : IBenchScene
{
    private readonly Engine engine = new();
    private readonly PhysicsWorld world;

    public EngineScene(int figures, Threads threads)
    {
        world = PhysicsWorld.Of(engine);
        world.MultiThreaded = threads != Threads.Single;
        world.KeepWorkersAwake = threads == Threads.MultiAwake;
        using (engine.BeginBuild())
        {
            AddBox(null, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), 0f);
            foreach (var (position, size, yaw) in BenchLayout.Props()) AddBox(null, position, size, yaw);
            for (int i = 0; i < figures; i++) AddFigure(BenchLayout.Figure(i));
        }
    }

    public ReadOnlySpan<double> Timings => world.LastStepTimings;

    public void Step(float dt) => world.FixedStep(dt);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Serves the floor as well as the props. No Rigidbody is added, which sets these objects apart
    /// from the figures' parts.
    /// </summary>
    private void AddBox(SceneObject? parent, Vector3 position, Vector3 size, float yaw)
    {
        SceneObject o = engine.CreateObject("prop", parent);
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        o.AddComponent<BoxCollider>().Size = size;
    }

    private void AddFigure(Vector3 origin)
    {
        var parts = new List<SceneObject>();
        foreach (RagdollPlan.Part part in RagdollPlan.Parts)
        {
            // Each part hangs under its parent's object, so a parent must come earlier in
            // RagdollPlan.Parts than its children.
            SceneObject o = engine.CreateObject("part", part.Parent < 0 ? null : parts[part.Parent]);
            // Children get the same origin plus part position as the root does, so this is a world
            // position in spite of the nesting.
            o.Transform.Position = origin + part.Position;
            AddShape(o, part);
            var rb = o.AddComponent<Rigidbody>();
            rb.Mass = RagdollPlan.Mass(part);
            parts.Add(o);
            // Joined last, when both ends have their Rigidbody; each object in parts was given one
            // before it was listed, hence the null-forgiving lookup.
            if (part.Parent >= 0) Join(o, parts[part.Parent].GetComponent<Rigidbody>()!, part);
        }
    }

    private static void AddShape(SceneObject o, RagdollPlan.Part part)
    {
        if (part.Kind == RagdollPlan.Shape.Box)
        {
            o.AddComponent<BoxCollider>().Size = part.Size;
            return;
        }
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = part.Size.X;
        // The full height goes in as it is, whereas the bare scene subtracts the two cap radii
        // itself.
        capsule.Height = part.Size.Y;
        capsule.Direction = part.Kind == RagdollPlan.Shape.CapsuleX ? CapsuleDirection.X : CapsuleDirection.Y;
    }

    /// <summary>
    /// The joint sits on the child and points to the parent. Hinges take only an angle range; other
    /// links take a swing limit and a twist range, matching the bare scene's choice.
    /// </summary>
    private static void Join(SceneObject o, Rigidbody parent, RagdollPlan.Part part)
    {
        Joint joint;
        if (part.Link == RagdollPlan.Link.Hinge)
        {
            var hinge = o.AddComponent<HingeJoint>();
            hinge.MinAngle = part.Min;
            hinge.MaxAngle = part.Max;
            joint = hinge;
        }
        else
        {
            var ball = o.AddComponent<BallSocketJoint>();
            ball.SwingLimit = part.Swing;
            ball.MinTwist = part.Min;
            ball.MaxTwist = part.Max;
            joint = ball;
        }
        joint.ConnectedBody = parent;
        joint.Axis = part.Axis;
        // The anchor is relative to the child, unlike the bare scene's world point. With the part
        // at height 1.4 and its parent at 1.0, the midpoint is 1.2 and the anchor -0.2. Parts are
        // created unrotated, so no turn into local axes is needed.
        joint.Anchor = BenchLayout.Anchor(part) - part.Position;
    }
}
