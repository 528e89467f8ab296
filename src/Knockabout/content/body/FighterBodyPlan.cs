/*
 * Turns a fighter's look into the ordered list of body parts from which FighterBuilder makes the
 * bones. For lays out the trunk itself and adds the head, arms and legs from their own methods.
 * Each position is an offset from the parent's joint, so a limb's length appears twice: in its own
 * shape and as the offset of the next part down. The builder looks up each parent's bone as it
 * walks the list, so a part placed before its parent would make that lookup fail.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// The standard humanoid, measured for one skin: bones from the hip (parents before children), pieces,
/// masses and joint limits. Faces +Z; left is -X. In the bind pose the arms and legs hang straight down.
/// </summary>
public static class FighterBodyPlan
{
    /// <summary>
    /// Scaled by the look's height. The leg offsets add up to 0.06 + 0.4 + 0.39 = 0.85 of the
    /// height, which leaves the ankle 0.05 above the root at height 1; change one and the feet sink
    /// or float.
    /// </summary>
    public const float StandardHipHeight = 0.9f;

    public static IReadOnlyList<BodyPartPlan> For(FighterLook look)
    {
        var h = look.Height;
        var w = look.Width;
        var t = look.LimbThickness;
        // Scales the trunk masses only: height 1.1 and width 1.2 give 1.32, so the hip weighs
        // 14.52 instead of 11. Head and limbs have factors of their own.
        var bulk = h * w;
        var parts = new List<BodyPartPlan>
        {
            Part(EnumBodyPart.Hip, EnumBodyPart.None, new(0, StandardHipHeight * h, 0), 11 * bulk, default,
                new(BodyShapeKind.CapsuleX, new(0.17f * w, 0.42f * w, 0), new(0, -0.02f, 0), BodyColorRole.Pants)),
            Part(EnumBodyPart.Stomach, EnumBodyPart.Hip, new(0, 0.12f * h, 0), 9 * bulk * look.Belly, JointLimits.Socket(25, 25),
                new(BodyShapeKind.Sphere, new(0.19f * w * look.Belly, 0, 0), new(0, 0.07f * h, 0.01f * look.Belly), BodyColorRole.Shirt)),
            Part(EnumBodyPart.Chest, EnumBodyPart.Stomach, new(0, 0.18f * h, 0), 13 * bulk, JointLimits.Socket(25, 30),
                new(BodyShapeKind.CapsuleX, new(0.18f * w, 0.58f * w, 0), new(0, 0.12f * h, 0), BodyColorRole.Shirt)),
            Head(look, h),
        };
        // The side is the sign of X, so -1 gives the left limb and 1 the right.
        foreach (var side in new[] { -1f, 1f }) parts.AddRange(Arm(look, side, h, w, t));
        foreach (var side in new[] { -1f, 1f }) parts.AddRange(Leg(side, h, w, t));
        return parts;
    }

    private static BodyPartPlan Head(FighterLook look, float h)
    {
        var r = 0.23f * look.HeadSize;
        // The skull must stay first: FighterBuilder reads the radius of shape 0 to size the hair
        // and ears and to place the helm points. Its centre is 0.9 radii above the joint, so it
        // dips slightly into the neck.
        var shapes = new List<BodyShape>
        {
            new(BodyShapeKind.Sphere, new(r, 0, 0), new(0, r * 0.9f, 0), BodyColorRole.Skin),
            new(BodyShapeKind.Sphere, new(r * 0.16f, 0, 0), new(-r * 0.36f, r * 1.0f, r * 0.88f), BodyColorRole.Eyes),
            new(BodyShapeKind.Sphere, new(r * 0.16f, 0, 0), new(r * 0.36f, r * 1.0f, r * 0.88f), BodyColorRole.Eyes),
        };
        return new BodyPartPlan(EnumBodyPart.Head, EnumBodyPart.Chest, new(0, 0.3f * h, 0), shapes, 5 * look.HeadSize,
            JointLimits.Socket(40, 50));
    }

    private static IEnumerable<BodyPartPlan> Arm(FighterLook look, float side, float h, float w, float t)
    {
        var left = side < 0;
        var (upper, lower, hand) = left
            ? (EnumBodyPart.UpperArmLeft, EnumBodyPart.LowerArmLeft, EnumBodyPart.HandLeft)
            : (EnumBodyPart.UpperArmRight, EnumBodyPart.LowerArmRight, EnumBodyPart.HandRight);
        var fist = 0.1f * look.FistSize;
        yield return Part(upper, EnumBodyPart.Chest, new(side * 0.31f * w, 0.2f * h, 0), 2.4f * t, JointLimits.Socket(110, 70),
            Limb(0.08f * t, 0.3f * h, BodyColorRole.Shirt));
        // The elbow bends towards negative X and the knee towards positive X, hence the opposite
        // ranges here and in Leg. The angles in the clips follow the same signs.
        yield return Part(lower, upper, new(0, -0.3f * h, 0), 1.6f * t, JointLimits.HingeX(-150, 10),
            Limb(0.07f * t, 0.27f * h, BodyColorRole.Skin));
        yield return Part(hand, lower, new(0, -0.27f * h, 0), 0.7f * look.FistSize, JointLimits.Socket(35, 25),
            new(BodyShapeKind.Sphere, new(fist, 0, 0), new(0, -fist * 0.8f, 0), BodyColorRole.Gloves));
    }

    private static IEnumerable<BodyPartPlan> Leg(float side, float h, float w, float t)
    {
        var left = side < 0;
        var (upper, lower, foot) = left
            ? (EnumBodyPart.UpperLegLeft, EnumBodyPart.LowerLegLeft, EnumBodyPart.FootLeft)
            : (EnumBodyPart.UpperLegRight, EnumBodyPart.LowerLegRight, EnumBodyPart.FootRight);
        yield return Part(upper, EnumBodyPart.Hip, new(side * 0.12f * w, -0.06f * h, 0), 7.5f * t, JointLimits.Socket(80, 30),
            Limb(0.1f * t, 0.4f * h, BodyColorRole.Pants));
        yield return Part(lower, upper, new(0, -0.4f * h, 0), 3.8f * t, JointLimits.HingeX(-10, 150),
            Limb(0.085f * t, 0.39f * h, BodyColorRole.Pants));
        // The foot's mass is fixed, and of its size only the width follows the look.
        yield return Part(foot, lower, new(0, -0.39f * h, 0), 1.2f, JointLimits.Socket(30, 15),
            new(BodyShapeKind.Box, new(0.15f * t, 0.1f, 0.27f), new(0, -0.005f, 0.06f), BodyColorRole.Shoes));
    }

    /// <summary>
    /// Hangs the capsule from the joint by centring it half a length down. The added radius makes
    /// it reach past both joints, so neighbouring limbs overlap and no gap shows when they bend.
    /// </summary>
    private static BodyShape Limb(float radius, float length, BodyColorRole color) =>
        new(BodyShapeKind.CapsuleY, new(radius, length + radius, 0), new(0, -length / 2, 0), color);

    private static BodyPartPlan Part(EnumBodyPart part, EnumBodyPart parent, Vector3 position, float mass, JointLimits limits,
        BodyShape shape) => new(part, parent, position, [shape], mass, limits);
}
