/*
 * Runs once the FighterBody has its skeleton, look and part plan, and writes MainBody,
 * RagdollParts and Blender back to it. Build first sets up the collision layers and the upright
 * capsule, then walks the plan, making one rigid body per part and jointing it to its parent's.
 * The blender is only added here, not bound: FighterRagdollLink does that in its Start, reading
 * RagdollParts and the joints made by AddJoint.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// Gives a built fighter body its physics: the main body on the model (an upright capsule that root motion
/// walks), and under "Ragdoll" one jointed rigid body per body part, each standing on its bone and named
/// after it, with the ragdoll blender on the model to tie the two together.
/// </summary>
public static class FighterRagdollBuilder
{
    public const float MainBodyMass = 70f;

    public static void Build(FighterBody body)
    {
        AddMainBody(body);
        var bodies = new Dictionary<EnumBodyPart, Rigidbody>();
        foreach (var plan in body.Plan)
        {
            var part = AddPart(body, plan);
            // Parents must come before their children in the plan, because the lookup throws for a
            // part not yet built. A part whose parent is None gets no joint and forms the root of
            // the ragdoll.
            if (plan.Parent != EnumBodyPart.None) AddJoint(part, bodies[plan.Parent], plan.Limits);
            bodies[plan.Part] = part;
        }
        body.RagdollParts = bodies;
        body.Blender = body.Model.SceneObject.AddComponent<RagdollBlender>();
        body.Model.SceneObject.AddComponent<FighterRagdollLink>();
    }

    private static void AddMainBody(FighterBody body)
    {
        var model = body.Model.SceneObject;
        FighterLayers.Configure(PhysicsWorld.Of(body.Engine).Matrix);
        model.Layer = FighterLayers.MainBody;
        var capsule = model.AddComponent<CapsuleCollider>();
        var height = 1.85f * body.Look.Height;
        capsule.Radius = 0.3f * body.Look.Width;
        capsule.Height = height;
        // Half the height puts the capsule's lower end at the model's origin: with Height 1 it is
        // 1.85 tall and centred at 0.925.
        capsule.Center = new Vector3(0, height / 2, 0);
        var rigidbody = model.AddComponent<Rigidbody>();
        // Belly has no say in the mass: a fighter 1.2 wide and 1.1 high weighs 70 * 1.32 = 92.4.
        rigidbody.Mass = MainBodyMass * body.Look.Width * body.Look.Height;
        // Keeps the capsule from tipping over while leaving it free to turn about Y.
        rigidbody.Locks = AxisLocks.RotationX | AxisLocks.RotationZ;
        rigidbody.Interpolate = true;
        model.AddComponent<RigidbodyRootMotion>();
        body.MainBody = rigidbody;
    }

    private static Rigidbody AddPart(FighterBody body, BodyPartPlan plan)
    {
        var bone = body.Bone(plan.Part);
        var part = body.Engine.CreateObject(plan.BoneName, body.Ragdoll.SceneObject);
        part.Layer = FighterLayers.Ragdoll;
        part.Transform.SetPositionAndRotation(bone.Position, bone.Rotation);
        // Only the first shape of a part collides, so each plan needs at least one.
        // FighterRagdollLink hands the blender the same shape's offset.
        AddCollider(part, plan.Shapes[0]);
        var rigidbody = part.AddComponent<Rigidbody>();
        rigidbody.Mass = plan.Mass;
        rigidbody.AngularDrag = 0.3f;
        rigidbody.Interpolate = true;
        return rigidbody;
    }

    private static void AddCollider(SceneObject part, BodyShape shape)
    {
        Collider collider;
        switch (shape.Kind)
        {
            case BodyShapeKind.Sphere:
                collider = part.AddComponent<SphereCollider>();
                ((SphereCollider)collider).Radius = shape.Radius;
                break;
            case BodyShapeKind.Box:
                collider = part.AddComponent<BoxCollider>();
                ((BoxCollider)collider).Size = shape.Size;
                break;
            default:
                var capsule = part.AddComponent<CapsuleCollider>();
                capsule.Radius = shape.Radius;
                // The length is in Size.Y even for a capsule that lies along X.
                capsule.Height = shape.Size.Y;
                capsule.Direction = shape.Kind == BodyShapeKind.CapsuleX ? CapsuleDirection.X : CapsuleDirection.Y;
                collider = capsule;
                break;
        }
        collider.Center = shape.Offset;
    }

    private static void AddJoint(Rigidbody part, Rigidbody parent, JointLimits limits)
    {
        Joint joint;
        if (limits.Hinge)
        {
            var hinge = part.SceneObject.AddComponent<HingeJoint>();
            hinge.MinAngle = limits.Min;
            hinge.MaxAngle = limits.Max;
            joint = hinge;
        }
        else
        {
            var socket = part.SceneObject.AddComponent<BallSocketJoint>();
            socket.SwingLimit = limits.Swing;
            // Limits from JointLimits.Socket are symmetric: Socket(30, 20) gives a swing of 30 and
            // a twist from -20 to 20.
            socket.MinTwist = limits.Min;
            socket.MaxTwist = limits.Max;
            joint = socket;
        }
        joint.Axis = limits.Axis;
        joint.ConnectedBody = parent;
    }
}
