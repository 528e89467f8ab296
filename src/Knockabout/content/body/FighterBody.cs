using System.Collections.Generic;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// The built body of one fighter, on its root: the model (animator, bones), the ragdoll root, the bone of
/// each body part and the attachment points for clothes and effects.
/// </summary>
public sealed class FighterBody : Component
{
    private readonly Dictionary<EnumBodyPart, Transform> bones = new();

    public FighterLook Look { get; internal set; } = FighterLook.Standard;
    public IReadOnlyList<BodyPartPlan> Plan { get; internal set; } = [];

    public Transform Model { get; internal set; } = null!;
    public Transform Ragdoll { get; internal set; } = null!;
    public Animator Animator { get; internal set; } = null!;

    /// <summary>The fighter's own controller: its "Attack" and "Victory" slots are replaced at run time.</summary>
    public AnimatorOverrideController Overrides { get; internal set; } = null!;

    public Transform HelmPoint { get; internal set; } = null!;
    public Transform HelmFullHeadPoint { get; internal set; } = null!;
    public Transform HeadBone => Bone(EnumBodyPart.Head);

    /// <summary>The head's visible pieces (hidden by helms that hide the head).</summary>
    public SceneObject HeadObject { get; internal set; } = null!;

    public Transform LeftGlovePoint { get; internal set; } = null!;
    public Transform RightGlovePoint { get; internal set; } = null!;
    public Transform LeftLegPoint { get; internal set; } = null!;
    public Transform RightLegPoint { get; internal set; } = null!;

    public IReadOnlyDictionary<EnumBodyPart, Transform> Bones => bones;

    /// <summary>With physics (<see cref="FighterRagdollBuilder"/>): the capsule that walks, the parts, the blender.</summary>
    public Rigidbody? MainBody { get; internal set; }
    public IReadOnlyDictionary<EnumBodyPart, Rigidbody> RagdollParts { get; internal set; } = new Dictionary<EnumBodyPart, Rigidbody>();
    public RagdollBlender? Blender { get; internal set; }

    public Transform Bone(EnumBodyPart part) => bones[part];

    internal void AddBone(EnumBodyPart part, Transform bone) => bones[part] = bone;
}
