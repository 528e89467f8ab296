/*
 * Builds a row of jointed dynamic capsules that other physics tests can simulate. Build creates
 * the parts front to back inside one BeginBuild scope and hands Part the body made just before, so
 * a joint finds its partner already in place. Part adds collider, body and starting spin, then
 * asks Ball or Hinge for a joint with its limits set. The returned list keeps chain order, with
 * the unjointed root at index 0.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

/// <summary>A chain of capsules along +X, each joined to the one before: ball-sockets and hinges in turn, with limits.</summary>
internal static class RagdollChain
{
    public const float SwingLimit = 40f;
    public const float TwistLimit = 20f;
    public const float HingeMin = -10f;
    public const float HingeMax = 100f;
    public const float PartLength = 0.45f;

    /// <summary>Nested: each part is a child of the one before, like the bones of a skeleton.</summary>
    public static List<Rigidbody> Build(PhysicsFixture f, Vector3 start, int parts = 16, bool nested = false)
    {
        var bodies = new List<Rigidbody>();
        using (f.Engine.BeginBuild())
        {
            for (int i = 0; i < parts; i++)
            {
                Rigidbody? previous = i == 0 ? null : bodies[i - 1];
                SceneObject part = f.Engine.CreateObject("part" + i, nested ? previous?.SceneObject : null);
                // Measured from start, not from the previous part, nested or not: part 3 sits 1.35
                // along X from start.
                part.Transform.Position = start + new Vector3(i * PartLength, 0f, 0f);
                bodies.Add(Part(part, i, previous));
            }
        }
        return bodies;
    }

    private static Rigidbody Part(SceneObject part, int index, Rigidbody? previous)
    {
        var capsule = part.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 0.4f;
        capsule.Direction = CapsuleDirection.X;
        var rb = part.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        // Gives neighbours differing spins so the joints are worked from the first step. The
        // pattern repeats after six parts: index 0 gets (0, -2, 0), index 1 (0, 0, 2), index 4
        // none.
        rb.AngularVelocity = new Vector3(0f, index % 3 - 1f, index % 2) * 2f;
        if (previous == null) return rb;
        // Index 0 has returned already, so the first joint, at index 1, is a hinge and index 2
        // gets the first ball-socket.
        Joint joint = index % 2 == 0 ? Ball(part) : Hinge(part);
        joint.ConnectedBody = previous;
        // Half the spacing back, at -0.225, is the midpoint between this part's centre and the
        // previous one's.
        joint.Anchor = new Vector3(-PartLength / 2f, 0f, 0f);
        return rb;
    }

    private static BallSocketJoint Ball(SceneObject part)
    {
        var ball = part.AddComponent<BallSocketJoint>();
        ball.Axis = Vector3.UnitX;
        ball.SwingLimit = SwingLimit;
        ball.MinTwist = -TwistLimit;
        ball.MaxTwist = TwistLimit;
        return ball;
    }

    private static HingeJoint Hinge(SceneObject part)
    {
        var hinge = part.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitZ;
        hinge.MinAngle = HingeMin;
        hinge.MaxAngle = HingeMax;
        return hinge;
    }
}
