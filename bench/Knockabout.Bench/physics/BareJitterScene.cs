/*
 * Builds the floor, props and jointed figures directly as Jitter2 bodies and constraints, from the
 * same BenchLayout and RagdollPlan data as EngineScene, so that timings of the two can be
 * compared. The constructor does all the building; after that Step only advances the world and
 * Timings exposes the library's own step timings. One JoinedPairs filter is shared between the
 * world and AddFigure, which registers each joined pair as it creates it. Changes to shapes,
 * masses or limits here need a matching change in EngineScene.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Knockabout.Bench.Physics;

/// <summary>The benchmark scene written straight against Jitter2, as a game without our layer would: the yardstick.</summary>
internal sealed class BareJitterScene : IBenchScene
{
    private readonly World world = new();
    private readonly bool multiThread;

    public BareJitterScene(int figures, Threads threads)
    {
        multiThread = threads != Threads.Single;
        // Only MultiAwake selects persistent workers; the other modes keep the world's default
        // thread model, and multiThread decides whether a step uses threads at all.
        if (threads == Threads.MultiAwake) world.ThreadModel = World.ThreadModelType.Persistent;
        var ignored = new JoinedPairs();
        // The set is still empty here, but the world holds the same object that AddFigure fills,
        // and that is finished before the first Step.
        world.BroadPhaseFilter = ignored;
        world.NarrowPhaseFilter = null;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.SolveMode = SolveMode.Deterministic; // the solver our layer uses, so the two are compared alike
        // One unit thick and centred at -0.5, so its top lies at y 0, where the props' undersides
        // are.
        AddStatic(new BoxShape(40f, 1f, 40f), new Vector3(0f, -0.5f, 0f), Quaternion.Identity);
        foreach (var (position, size, yaw) in BenchLayout.Props())
            AddStatic(new BoxShape(size.X, size.Y, size.Z), position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        for (int i = 0; i < figures; i++) AddFigure(BenchLayout.Figure(i), ignored);
    }

    public ReadOnlySpan<double> Timings => world.DebugTimings;

    public void Step(float dt) => world.Step(dt, multiThread);

    public void Dispose() => world.Dispose();

    private void AddStatic(RigidBodyShape shape, Vector3 position, Quaternion rotation)
    {
        RigidBody body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.Orientation = rotation;
        body.Friction = 0.6f;
        body.MotionType = MotionType.Static;
    }

    private void AddFigure(Vector3 origin, JoinedPairs ignored)
    {
        var bodies = new List<RigidBody>();
        foreach (RagdollPlan.Part part in RagdollPlan.Parts)
        {
            RigidBody body = world.CreateRigidBody();
            body.AddShape(Shape(part));
            body.Position = origin + part.Position;
            // Must follow AddShape, which computes mass from the shape; this then sets the planned
            // mass with inertia scaled to fit.
            body.SetMassInertia(RagdollPlan.Mass(part));
            body.Friction = 0.6f;
            // Linear damping first, then angular.
            body.Damping = (0f, 0.001f);
            bodies.Add(body);
            if (part.Parent < 0) continue;
            // Looks up a body already made, so RagdollPlan.Parts must list a parent before its
            // children.
            RigidBody parent = bodies[part.Parent];
            Join(parent, body, part, origin + BenchLayout.Anchor(part));
            ignored.Add(parent, body);
        }
    }

    /// <summary>
    /// The ball socket pins both bodies at a world-space anchor. A hinge then adds a limited angle
    /// about one axis, while other links get a cone for swing and a separate twist range.
    /// </summary>
    private void Join(RigidBody parent, RigidBody body, RagdollPlan.Part part, JVector anchor)
    {
        world.CreateConstraint<BallSocket>(parent, body).Initialize(anchor);
        if (part.Link == RagdollPlan.Link.Hinge)
        {
            world.CreateConstraint<HingeAngle>(parent, body).Initialize(part.Axis, AngularLimit.FromDegree(part.Min, part.Max));
            return;
        }
        world.CreateConstraint<ConeLimit>(parent, body).Initialize(part.Axis, AngularLimit.FromDegree(0f, part.Swing));
        world.CreateConstraint<TwistAngle>(parent, body).Initialize(part.Axis, part.Axis, AngularLimit.FromDegree(part.Min, part.Max));
    }

    /// <summary>
    /// Size.X is the radius and Size.Y the full height, but Jitter2 wants the length between the
    /// caps: radius 0.1 and height 0.5 give 0.3. Its capsule stands along Y, so the last case turns
    /// it a quarter about Z to lie along X.
    /// </summary>
    private static RigidBodyShape Shape(RagdollPlan.Part part) => part.Kind switch
    {
        RagdollPlan.Shape.Box => new BoxShape(part.Size.X, part.Size.Y, part.Size.Z),
        RagdollPlan.Shape.CapsuleY => new CapsuleShape(part.Size.X, part.Size.Y - 2f * part.Size.X),
        _ => new TransformedShape(new CapsuleShape(part.Size.X, part.Size.Y - 2f * part.Size.X),
            JMatrix.CreateRotationZ(MathF.PI / 2f)),
    };

    /// <summary>Joined neighbours do not collide, as in any ragdoll.</summary>
    private sealed class JoinedPairs : IBroadPhaseFilter
    {
        private readonly HashSet<(ulong, ulong)> pairs = new();

        public void Add(RigidBody a, RigidBody b) => pairs.Add(Key(a, b));

        /// <summary>
        /// True lets a pair collide. Only two body shapes whose bodies are registered as joined are
        /// refused.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || !pairs.Contains(Key(a.RigidBody, b.RigidBody));

        /// <summary>
        /// Puts the smaller id first, so bodies 7 and 3 give (3, 7) in either order and one entry
        /// covers both.
        /// </summary>
        private static (ulong, ulong) Key(RigidBody a, RigidBody b) =>
            a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
    }
}
