using System.Collections.Generic;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// Once the fighter's colliders exist: keeps the parts of this fighter from touching each other and its main
/// body, and binds the ragdoll blender to the animated skeleton.
/// </summary>
public sealed class FighterRagdollLink : Component
{
    protected override void Start()
    {
        var body = GetComponentInParent<FighterBody>()!;
        IgnoreOwnContacts(body);
        var parts = new List<RagdollBinding>();
        var indexOf = new Dictionary<EnumBodyPart, int>();
        foreach (var plan in body.Plan)
        {
            var rigidbody = body.RagdollParts[plan.Part];
            var joint = rigidbody.GetComponent<Joint>();
            var parent = plan.Parent == EnumBodyPart.None ? -1 : indexOf[plan.Parent];
            indexOf[plan.Part] = parts.Count;
            parts.Add(new RagdollBinding(plan.BoneName, new RigidbodyRagdollPart(rigidbody, joint), parent, plan.Shapes[0].Offset));
        }
        body.Blender!.Bind(body.Animator.Skeleton!, parts);
    }

    private static void IgnoreOwnContacts(FighterBody body)
    {
        var world = PhysicsWorld.Of(body.Engine);
        var colliders = body.GetComponentsInChildren<Collider>();
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
                world.IgnoreCollision(colliders[i], colliders[j]);
    }
}
