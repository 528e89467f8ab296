using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// Gives each contact its colliders' combined material. Jitter2 keeps one friction and bounce per body, combines
/// them by maximum, and uses the bounce as soon as a contact point is made, so this runs in the narrow phase,
/// just before that: when the pair's combined values differ from what Jitter2 would pick, it makes the pair's
/// contact itself and overwrites them. Pairs of equal materials cost one comparison.
/// </summary>
internal sealed class MaterialFilter : INarrowPhaseFilter
{
    private readonly World world;

    public MaterialFilter(World world) => this.world = world;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not SimShape a || shapeB is not SimShape b) return true;
        float friction = PhysicsMaterial.CombineFriction(a.Material, b.Material);
        float bounce = PhysicsMaterial.CombineBounciness(a.Material, b.Material);
        RigidBody ba = a.RigidBody, bb = b.RigidBody;
        if (friction == System.Math.Max(ba.Friction, bb.Friction) && bounce == System.Math.Max(ba.Restitution, bb.Restitution)) return true;
        if (a.ShapeId > b.ShapeId) (a, b, ba, bb) = (b, a, bb, ba);
        world.GetOrCreateArbiter(a.ShapeId, b.ShapeId, ba, bb, out Arbiter arbiter);
        ref ContactData data = ref arbiter.Handle.Data;
        data.Friction = friction;
        data.Restitution = bounce;
        return true;
    }

    /// <summary>A body's own values come from its first collider, so single-material pairs need no work here.</summary>
    public static void SetBodyDefaults(SimBody body)
    {
        foreach (SimShape shape in body.Shapes)
        {
            if (!shape.Attached || shape.IsTrigger) continue;
            body.Body.Friction = shape.Material.Friction;
            body.Body.Restitution = System.Math.Clamp(shape.Material.Bounciness, 0f, 1f);
            return;
        }
    }
}
