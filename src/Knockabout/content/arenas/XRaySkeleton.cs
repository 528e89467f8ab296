/*
 * Provides two templates for the x-ray effect: a skeleton and the tinted sphere it is seen
 * through. Build walks the standard fighter's body plan, places one bone per part and gives each a
 * visible piece with hidden fragments. It records these in SkeletonXRayRefs and
 * DestructionObjectRef, through which other code can animate and break them. The bone material
 * keeps only what is inside the clip region, so the skeleton relies on that region being set while
 * it is shown.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Arenas;

/// <summary>
/// The round mode's x-ray parts, built in code: a skeleton of breakable bones laid out on a standard fighter's
/// body parts (each bone named as its ragdoll part, each piece prepared in a few fragments), drawn only inside
/// the x-ray window, and the window itself, a dark glass sphere.
/// </summary>
internal static class XRaySkeleton
{
    private const int FragmentsPerBone = 3;
    private static readonly Vector4 Ivory = Material.Hex("#eef6ff");

    public static readonly Template Skeleton = new("X-Ray Skeleton", Build);

    /// <summary>
    /// Static fields are initialised in textual order, so this mesh exists before the Window
    /// template below can use it. Its radius comes from the x-ray logic's own constant, so the
    /// glass follows that value.
    /// </summary>
    private static readonly Mesh WindowMesh = MeshFactory.Sphere(XRayFatalityLogic.MaskRadius, 20, 14);

    public static readonly Template Window = new("X-Ray Window", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = WindowMesh;
        renderer.Material = new Material(new Vector4(0.03f, 0.08f, 0.22f, 0.35f)) { Unlit = true, Transparent = true };
        renderer.CastShadows = false;
    });

    private static void Build(SceneObject root)
    {
        var refs = root.AddComponent<SkeletonXRayRefs>();
        var plan = FighterBodyPlan.For(FighterLook.Standard);
        // The bones are created side by side under root, not nested, so each needs its summed
        // position and not the plan's offset from its parent.
        var rest = RestPositions(plan);
        foreach (var part in plan)
        {
            var bone = root.Engine.CreateObject(part.BoneName, root);
            bone.Transform.LocalPosition = rest[part.Part];
            refs.bonesToAnimate.Add(bone.Transform);
            var piece = BonePiece(bone, part, refs);
            refs.destructionBodyPartSettings.Add(new DestructionBodyPartSettings { destructionObject = piece, type = [part.Part] });
        }
    }

    /// <summary>Where each part stands at rest, as the ragdoll's flat parts do: the sum of the bone offsets.</summary>
    private static Dictionary<EnumBodyPart, Vector3> RestPositions(IReadOnlyList<BodyPartPlan> plan)
    {
        // A parent must come before its children in the plan, or the lookup throws. With a parent
        // at (0, 1, 0) and an offset of (0, 0.3, 0), the child stands at (0, 1.3, 0).
        var at = new Dictionary<EnumBodyPart, Vector3>();
        foreach (var part in plan)
            at[part.Part] = (part.Parent == EnumBodyPart.None ? Vector3.Zero : at[part.Parent]) + part.LocalPosition;
        return at;
    }

    private static DestructionObjectRef BonePiece(SceneObject bone, BodyPartPlan part, SkeletonXRayRefs refs)
    {
        // Only the first shape, the one that serves as the part's collider, becomes a bone; a part
        // without shapes would throw here.
        var shape = BoneShape(part.Shapes[0]);
        var piece = bone.Engine.CreateObject("Bone Piece", bone);
        // The offset and turn go on the transform, because the shared mesh is built without them.
        // Rotation also lays X capsules on their side.
        piece.Transform.LocalPosition = shape.Offset;
        piece.Transform.LocalRotation = BodyMeshes.Rotation(shape);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = BodyMeshes.For(shape with { Offset = Vector3.Zero });
        renderer.Material = BoneMaterial();
        renderer.CastShadows = false;
        refs.mainRenderers.Add(renderer);
        var destruction = piece.AddComponent<DestructionObjectRef>();
        destruction.animatedParts = true;
        destruction.velocityFromCenterPoint = true;
        destruction.additionalRandomVelocity = true;
        destruction.maxRandomForce = 1.6f;
        destruction.objectRenderer = renderer;

        // The fragments hang under the piece, so their positions and turns are in its tilted space
        // and they follow it while the bone is animated.
        var cache = bone.Engine.CreateObject("Fragments", piece);
        destruction.cacheRoot = cache.Transform;
        // Chips are cubes with sides 0.9 of the bone's X size, but at least 0.035. A bone radius
        // of 0.019 would give 0.017, so the minimum applies.
        var chip = new Vector3(System.MathF.Max(shape.Size.X * 0.9f, 0.035f));
        var chipMesh = BodyMeshes.For(new BodyShape(BodyShapeKind.Box, chip, Vector3.Zero, BodyColorRole.Skin));
        for (var i = 0; i < FragmentsPerBone; i++)
        {
            var fragment = bone.Engine.CreateObject("Fragment " + i, cache);
            // Centres the row on the piece: with three fragments, i gives -0.6, 0 and 0.6. On a
            // bone 0.4 high, that places them at -0.12, 0 and 0.12 along Y.
            var along = (i - (FragmentsPerBone - 1) / 2f) * 0.6f;
            fragment.Transform.LocalPosition = new Vector3(along * shape.Size.X, along * shape.Size.Y * 0.5f, 0);
            // Fixed multiples of i give each chip a different tilt, yet the same one on every
            // build.
            fragment.Transform.LocalRotation = MathUtil.Euler(17 * i, 40 * i, 23 * i);
            var fragmentRenderer = fragment.AddComponent<MeshRenderer>();
            fragmentRenderer.Mesh = chipMesh;
            fragmentRenderer.Material = BoneMaterial();
            fragmentRenderer.CastShadows = false;
            var body = fragment.AddComponent<Rigidbody>();
            body.Mass = 0.2f;
            // Kinematic and without gravity, a fragment keeps its place on the bone until these
            // settings are changed.
            body.IsKinematic = true;
            body.UseGravity = false;
            fragment.AddComponent<BoxCollider>().Size = chip;
            var shattered = fragment.AddComponent<ShatteredPartRefs>();
            shattered.body = body;
            shattered.renderer = fragmentRenderer;
            shattered.mainCollider = fragment.GetComponent<BoxCollider>();
            destruction.shatteredParts.Add(shattered);
            // Switched off last, after its components are added and recorded, so the fragments
            // stay hidden while the bone is whole.
            fragment.SetActive(false);
        }
        return destruction;
    }

    /// <summary>A bone inside a body piece: thinner and a little shorter; the skull nearly as big as the head.</summary>
    private static BodyShape BoneShape(BodyShape flesh) => flesh.Kind switch
    {
        BodyShapeKind.Sphere => flesh with { Size = flesh.Size * 0.8f },
        BodyShapeKind.Box => flesh with { Size = flesh.Size * new Vector3(0.55f, 0.7f, 0.45f) },
        _ => flesh with { Size = flesh.Size * new Vector3(0.38f, 0.9f, 0.38f) },
    };

    // Unlit, so the bones glow in the dark window.
    private static Material BoneMaterial() => new(Ivory) { Clip = ClipMode.KeepInside, Unlit = true };
}
