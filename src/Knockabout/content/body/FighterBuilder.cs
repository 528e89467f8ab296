/*
 * Assembles a fighter's object tree from its body plan and records the result in a FighterBody.
 * Build makes the bones and their visible pieces first, because the attachment points, the
 * animator and the ragdoll all work from them. The pieces go through AddGroup, which stores shape
 * and colour on a BodyPiece. WearHead later relies on those stored values to recolour a finished
 * head and to fit new hair to it.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// Builds a fighter's body under a root object: "Model" with the bones of the 16 body parts, their pieces
/// and the attachment points, the animator with the fighter's own override controller, and "Ragdoll" with
/// the physical parts (unless <c>physics</c> is off: an animated body only). Run it inside a template.
/// </summary>
public static class FighterBuilder
{
    /// <summary>Children of the head bone that helms hide: the hair, and the ears under full-head helms.</summary>
    public const string HairObject = "Hair";
    public const string EarsObject = "Ears";

    /// <summary>
    /// The order matters: the attachment points look up bones and the head holder, the skeleton is
    /// bound to the model's bones, and the ragdoll builder receives the otherwise finished body.
    /// </summary>
    public static FighterBody Build(SceneObject root, FighterLook look, bool physics = true)
    {
        var engine = root.Engine;
        var body = root.AddComponent<FighterBody>();
        body.Look = look;
        body.Plan = FighterBodyPlan.For(look);
        var model = engine.CreateObject("Model", root);
        body.Model = model.Transform;
        body.Ragdoll = engine.CreateObject("Ragdoll", root).Transform;

        foreach (var part in body.Plan)
        {
            // The hip has no parent part and hangs from the model. Any other parent must already
            // have been added, or Bone throws.
            var parent = part.Parent == EnumBodyPart.None ? model : body.Bone(part.Parent).SceneObject;
            var bone = engine.CreateObject(part.BoneName, parent);
            bone.Transform.LocalPosition = part.LocalPosition;
            body.AddBone(part.Part, bone.Transform);
            AddPieces(bone, part, look);
        }
        AddAttachmentPoints(body);
        AddAnimator(body, model);
        if (physics) FighterRagdollBuilder.Build(body);
        return body;
    }

    /// <summary>
    /// Walks the enum by value from Hip to FootRight, so a part declared outside that range gets no
    /// animated bone. The names have to agree with the BoneName given to the objects in Build.
    /// </summary>
    public static IEnumerable<string> BoneNames()
    {
        for (var part = EnumBodyPart.Hip; part <= EnumBodyPart.FootRight; part++) yield return part.ToString();
    }

    private static void AddPieces(SceneObject bone, BodyPartPlan part, FighterLook look)
    {
        // Other parts carry their pieces directly on the bone. The head gets separate holders for
        // skull and eyes, hair, and ears, so each group can be found and switched without the
        // others.
        if (part.Part != EnumBodyPart.Head) { AddGroup(bone, part.BoneName, part.Shapes, look); return; }
        var radius = part.Shapes[0].Radius;
        AddGroup(bone.Engine.CreateObject("HeadObject", bone), part.BoneName, part.Shapes, look);
        AddGroup(bone.Engine.CreateObject(HairObject, bone), HairObject, HairStyles.Pieces(look.HairStyle, radius), look);
        AddGroup(bone.Engine.CreateObject(EarsObject, bone), EarsObject, Ears(radius), look);
    }

    /// <summary>
    /// Gives a built body another skin's head: the head and ears take that skin's colours and the hair is
    /// grown again in its style and colour. The head's size and the holders helms switch stay as built.
    /// </summary>
    public static void WearHead(Transform headBone, FighterLook look)
    {
        var headObject = headBone.Find("HeadObject");
        var hair = headBone.Find(HairObject);
        var ears = headBone.Find(EarsObject);
        // Taken from the head as built rather than from the new look's head size, so the new hair
        // fits the skull that is there. It stays null when no head piece is found, and then the
        // hair is left alone.
        float? radius = null;
        foreach (var holder in new[] { headObject, ears })
        {
            if (holder == null) continue;
            foreach (var piece in holder.SceneObject.GetComponentsInChildren<BodyPiece>(includeInactive: true))
            {
                // Only the first piece under the head holder counts. That is the skull as long as
                // pieces are returned in the order they were made, since the eyes come after it.
                radius ??= holder == headObject ? piece.Shape.Radius : null;
                // The shape keeps its colour role, so skin and eyes each get the new look's
                // matching colour.
                piece.Color = look.ColorOf(piece.Shape.Color);
                if (piece.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = BodyMeshes.MaterialFor(piece.Color, piece.Shape.Color);
            }
        }
        if (hair == null || radius == null) return;
        // Inactive pieces are included because a helm may have the hair switched off at this
        // moment. The holder itself is kept, so the new hair hangs under it and stays hidden until
        // the holder is switched on.
        foreach (var old in hair.SceneObject.GetComponentsInChildren<BodyPiece>(includeInactive: true))
        {
            // Switched off first so the old hair is out of sight at once, even if the object is
            // removed only later.
            old.SceneObject.SetActive(false);
            old.Engine.Destroy(old.SceneObject);
        }
        AddGroup(hair.SceneObject, HairObject, HairStyles.Pieces(look.HairStyle, radius.Value), look);
    }

    /// <summary>
    /// Makes one child object per shape, named by index, such as HairPiece0. An empty list adds
    /// nothing.
    /// </summary>
    private static void AddGroup(SceneObject holder, string name, IReadOnlyList<BodyShape> shapes, FighterLook look)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var piece = holder.Engine.CreateObject($"{name}Piece{i}", holder);
            piece.Transform.LocalPosition = shape.Offset;
            piece.Transform.LocalRotation = BodyMeshes.Rotation(shape);
            var component = piece.AddComponent<BodyPiece>();
            component.Shape = shape;
            component.Color = look.ColorOf(shape.Color);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = BodyMeshes.For(shape);
            renderer.Material = BodyMeshes.MaterialFor(component.Color, shape.Color);
        }
    }

    /// <summary>
    /// Ears sit level with the skull's centre, at 0.9 radii, and almost a full radius out, so about
    /// half of each sphere shows.
    /// </summary>
    private static BodyShape[] Ears(float r) =>
    [
        new(BodyShapeKind.Sphere, new(r * 0.22f, 0, 0), new(-r * 0.97f, r * 0.9f, -r * 0.05f), BodyColorRole.Skin),
        new(BodyShapeKind.Sphere, new(r * 0.22f, 0, 0), new(r * 0.97f, r * 0.9f, -r * 0.05f), BodyColorRole.Skin),
    ];

    private static void AddAttachmentPoints(FighterBody body)
    {
        var head = body.Bone(EnumBodyPart.Head).SceneObject;
        var headRadius = PlanOf(body, EnumBodyPart.Head).Shapes[0].Radius;
        body.HeadObject = head.Transform.Find("HeadObject")!.SceneObject;
        // The crown is at 0.9 + 1 = 1.9 radii, so this point lies 0.15 radii inside the skull and
        // a helm sits over the top instead of on it. The full-head point below is the skull's
        // centre.
        body.HelmPoint = Point(head, "HelmPoint", new Vector3(0, headRadius * 1.75f, 0));
        body.HelmFullHeadPoint = Point(head, "HelmFullHeadPoint", new Vector3(0, headRadius * 0.9f, 0));
        // At fist size 1 this is the centre of the fist, 0.8 of its 0.1 radius. The offset is the
        // same for every look.
        body.LeftGlovePoint = Point(body.Bone(EnumBodyPart.HandLeft).SceneObject, "LeftGlovePoint", new Vector3(0, -0.08f, 0));
        body.RightGlovePoint = Point(body.Bone(EnumBodyPart.HandRight).SceneObject, "RightGlovePoint", new Vector3(0, -0.08f, 0));
        body.LeftLegPoint = Point(body.Bone(EnumBodyPart.FootLeft).SceneObject, "LeftLegPoint", new Vector3(0, 0, 0.06f));
        body.RightLegPoint = Point(body.Bone(EnumBodyPart.FootRight).SceneObject, "RightLegPoint", new Vector3(0, 0, 0.06f));
    }

    private static BodyPartPlan PlanOf(FighterBody body, EnumBodyPart part)
    {
        foreach (var plan in body.Plan)
            if (plan.Part == part) return plan;
        throw new KeyNotFoundException($"The body has no {part}.");
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = parent.Engine.CreateObject(name, parent);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    /// <summary>
    /// Each fighter gets its own override controller over the shared one, so replacing a clip slot
    /// for one fighter leaves the others as they are.
    /// </summary>
    private static void AddAnimator(FighterBody body, SceneObject model)
    {
        var animator = model.AddComponent<Animator>();
        animator.Bind(new Skeleton(model.Transform, BoneNames()));
        body.Overrides = new AnimatorOverrideController(FighterAnimatorController.Shared);
        animator.Controller = body.Overrides;
        body.Animator = animator;
    }
}
