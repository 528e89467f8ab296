using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Screens;

/// <summary>
/// An x-ray skeleton: breakable bone pieces on bones named as the fighter's ragdoll parts, which copy the
/// fighter's pose while it is bound to one.
/// </summary>
public sealed class SkeletonXRayRefs : Component
{
    public List<DestructionBodyPartSettings> destructionBodyPartSettings = new();
    public CharacterRefs? targetCharacter;
    public bool copyAnimation = true;
    public List<Transform> bonesToAnimate = new();

    /// <summary>The fighter's ragdoll transforms, found when the skeleton is bound.</summary>
    public List<Transform> targetBones = new();
    public List<Collider> allColliders = new();
    public List<Rigidbody> allRigidbodies = new();
    public List<Outline> outlinables = new();
    public List<MeshRenderer> mainRenderers = new();
}
