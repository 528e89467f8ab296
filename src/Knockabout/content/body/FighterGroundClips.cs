/*
 * Builds the clips for a fighter on the ground and for getting up again. The lying clips loop,
 * while the stand-ups play once, starting in the matching lying pose and ending in the guard, from
 * which the idle and attack clips also start. Hip offsets count from the standing hip height, so
 * the climb can be read from their second number.
 */
using Knockabout.Platform.Animation;
using P = Knockabout.Settings.EnumBodyPart;

namespace Knockabout.Content.Body;

/// <summary>Lying down (knocked out), dead, and the two stand-ups: from the back (index 0) and from the front (index 1).</summary>
public static class FighterGroundClips
{
    /// <summary>
    /// The first and last keys are the same pose, so the loop closes without a jump; in between
    /// only the head and the right forearm stir.
    /// </summary>
    public static AnimationClip Down()
    {
        var lying = FighterPoses.LyingOnBack();
        var stir = lying.With(p => p.Set(P.Head, 4, 10).Set(P.LowerArmRight, -50));
        return new AnimationClip("Down", 2f, loop: true).Keys((0, lying), (1f, stir), (2f, lying));
    }

    public static AnimationClip Dead()
    {
        var spread = FighterPoses.LyingOnBack().With(p => p.Set(P.Head, 0, 50)
            .Set(P.UpperArmLeft, 0, 0, -100).Set(P.LowerArmLeft, -10).Set(P.UpperArmRight, 0, 0, 105).Set(P.LowerArmRight, -15)
            .Set(P.UpperLegLeft, 0, 0, -20).Set(P.UpperLegRight, 0, 0, 18));
        // Two equal keys make a still pose that can loop for as long as needed.
        return new AnimationClip("Dead", 1f, loop: true).Keys((0, spread), (1f, spread));
    }

    public static AnimationClip StandUpBack()
    {
        // Starts from an empty pose, so nothing carries over from lying. With the standard hip
        // height of 0.9, an offset of -0.68 leaves the hip 0.22 above the ground.
        var sit = new KeyPose().Set(P.Hip, -25).Set(P.Stomach, 30).Set(P.Chest, 20).Set(P.Head, -10)
            .Set(P.UpperArmLeft, 30, 0, -25).Set(P.LowerArmLeft, -10).Set(P.UpperArmRight, 30, 0, 25).Set(P.LowerArmRight, -10)
            .Set(P.UpperLegLeft, -60, 0, -6).Set(P.LowerLegLeft, 20).Set(P.UpperLegRight, -70, 0, 6).Set(P.LowerLegRight, 60)
            .Set(P.FootRight, -20).Hip(0, -0.68f, 0);
        var rise = FighterPoses.Crouch().With(p => p.Hip(0, -0.24f, 0).Set(P.UpperLegLeft, -55, 0, -8).Set(P.LowerLegLeft, 70)
            .Set(P.UpperLegRight, -50, 0, 8).Set(P.LowerLegRight, 65).Set(P.Stomach, 15).Set(P.FootLeft, -15).Set(P.FootRight, -15));
        return new AnimationClip("StandUpBack", 1.9f)
            .Keys((0, FighterPoses.LyingOnBack()), (0.5f, sit), (1.05f, FighterPoses.Crouch()), (1.5f, rise), (1.9f, FighterPoses.Guard()));
    }

    public static AnimationClip StandUpFront()
    {
        // The arms push the chest up while the hip is still low, at -0.62; the kneel then brings
        // it to -0.5 and the rise to -0.24.
        var push = new KeyPose().Set(P.Hip, 55).Set(P.Stomach, -20).Set(P.Chest, -10).Set(P.Head, -30)
            .Set(P.UpperArmLeft, -70, 0, -12).Set(P.LowerArmLeft, -5).Set(P.UpperArmRight, -70, 0, 12).Set(P.LowerArmRight, -5)
            .Set(P.UpperLegLeft, -20, 0, -6).Set(P.LowerLegLeft, 40).Set(P.UpperLegRight, -10, 0, 6).Set(P.LowerLegRight, 20)
            .Hip(0, -0.62f, 0);
        var kneel = new KeyPose().Set(P.Hip, 25).Set(P.Stomach, 5).Set(P.Chest, -5).Set(P.Head, -20)
            .Set(P.UpperArmLeft, -50, 0, -12).Set(P.LowerArmLeft, -20).Set(P.UpperArmRight, -45, 0, 12).Set(P.LowerArmRight, -20)
            .Set(P.UpperLegLeft, -120, 0, -8).Set(P.LowerLegLeft, 130).Set(P.FootLeft, -10)
            .Set(P.UpperLegRight, -70, 0, 8).Set(P.LowerLegRight, 140).Set(P.FootRight, 20).Hip(0, -0.5f, -0.05f);
        // The same numbers as the rise in StandUpBack, and also 0.4 seconds before the guard.
        // Change both together if the two stand-ups are to finish alike.
        var rise = FighterPoses.Crouch().With(p => p.Hip(0, -0.24f, 0).Set(P.UpperLegLeft, -55, 0, -8).Set(P.LowerLegLeft, 70)
            .Set(P.UpperLegRight, -50, 0, 8).Set(P.LowerLegRight, 65).Set(P.Stomach, 15).Set(P.FootLeft, -15).Set(P.FootRight, -15));
        return new AnimationClip("StandUpFront", 1.9f)
            .Keys((0, FighterPoses.LyingOnFront()), (0.5f, push), (1.0f, kneel), (1.5f, rise), (1.9f, FighterPoses.Guard()));
    }
}
