/*
 * Builds the fighter's attacks as keyed animation clips and pairs each with the body parts that
 * hurt. The ordinary blows share one recipe: poses are derived from the guard by changing a few
 * parts, keyed from guard through wind-up and strike back to guard, and the finished clip goes to
 * StepIn with the time of the strike. The super punch writes its poses in a loop instead and sets
 * its own travel. Every call makes new clips; FighterClipSet calls All and Super once, keeps the
 * results and finds attacks by clip name, so the names must stay distinct.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Platform.Animation;
using P = Knockabout.Settings.EnumBodyPart;

namespace Knockabout.Content.Body;

/// <summary>
/// The attacks: left jab, right cross, right hook, right uppercut, right roundhouse kick and the spinning
/// super punch. Each raises "Hit" at the moment of impact; clips are found by name.
/// </summary>
public static class FighterAttackClips
{
    /// <summary>
    /// The ordinary blows raise this once, at the strike key; the super punch raises it four times
    /// in one clip.
    /// </summary>
    public const string HitEvent = "Hit";

    /// <summary>
    /// The super punch is left out, so code that picks from this list does not meet it; it comes
    /// from Super.
    /// </summary>
    public static IReadOnlyList<FighterAttack> All() =>
    [
        new(Jab(), [P.HandLeft, P.LowerArmLeft]),
        new(Cross(), [P.HandRight, P.LowerArmRight]),
        new(Hook(), [P.HandRight, P.LowerArmRight]),
        new(Uppercut(), [P.HandRight, P.LowerArmRight]),
        new(Roundhouse(), [P.FootRight, P.LowerLegRight]),
    ];

    /// <summary>Metres a fighter steps towards its target with a blow, so a swing begun a little too far off still lands.</summary>
    public const float StepInLength = 0.3f;

    /// <summary>
    /// Both arms hurt here, since both fists stay flung out through the spins.
    /// </summary>
    public static FighterAttack Super() =>
        new(SuperAttack(), [P.HandLeft, P.LowerArmLeft, P.HandRight, P.LowerArmRight]);

    public static AnimationClip Jab()
    {
        // The guard is both the first and the last key and also the base of the other poses, so
        // this relies on With leaving it unchanged. Parts not set in a derived pose keep their
        // guard angles.
        var guard = FighterPoses.Guard();
        var load = guard.With(p => p.Set(P.Chest, 4, -6).Set(P.UpperArmLeft, -45, 0, -16).Set(P.LowerArmLeft, -120));
        var strike = guard.With(p => p.Set(P.Stomach, 8, 12).Set(P.Chest, 6, 26).Set(P.Head, -4, -20)
            .Set(P.UpperArmLeft, -88, 0, 4).Set(P.LowerArmLeft, -6)
            .Set(P.UpperLegLeft, -24, 0, -5).Set(P.LowerLegLeft, 22).Hip(0, -0.05f, 0.06f));
        // The strike is keyed at 0.2 and again at 0.3, which holds the arm out for a tenth of a
        // second. The strike key, the Hit event and the time given to StepIn must move together,
        // or the blow lands before or after the arm and the step arrive.
        return StepIn(new AnimationClip("Jab", 0.55f)
            .Keys((0, guard), (0.1f, load), (0.2f, strike), (0.3f, strike), (0.55f, guard)).Event(0.2f, HitEvent), 0.2f);
    }

    /// <summary>
    /// The power comes from the trunk: the chest turns from 30 to -40 degrees between wind-up and
    /// strike, 70 degrees in 0.14 seconds, while the elbow stays bent.
    /// </summary>
    public static AnimationClip Hook()
    {
        var guard = FighterPoses.Guard();
        var load = guard.With(p => p.Set(P.Stomach, 4, 20).Set(P.Chest, 4, 30)
            .Set(P.UpperArmRight, 0, 20, 72).Set(P.LowerArmRight, -105).Hip(0, -0.06f, 0));
        var strike = guard.With(p => p.Set(P.Stomach, 8, -22).Set(P.Chest, 8, -40).Set(P.Head, 0, 20)
            .Set(P.UpperArmRight, 0, -55, 82).Set(P.LowerArmRight, -80)
            .Set(P.UpperLegRight, -6, 0, 5).Hip(0, -0.07f, 0.05f));
        // Derived from the strike, not the guard, so legs, hip, stomach and head stay put while
        // chest and arm swing on past the target.
        var follow = strike.With(p => p.Set(P.Chest, 8, -55).Set(P.UpperArmRight, 0, -75, 78).Set(P.LowerArmRight, -95));
        return StepIn(new AnimationClip("Hook", 0.65f)
            .Keys((0, guard), (0.16f, load), (0.3f, strike), (0.4f, follow), (0.65f, guard)).Event(0.3f, HitEvent), 0.3f);
    }

    /// <summary>
    /// The mirror idea of the jab: the chest turns from 16 to -32 to drive the right arm, where the
    /// jab turns it from -6 to 26 for the left.
    /// </summary>
    public static AnimationClip Cross()
    {
        var guard = FighterPoses.Guard();
        var load = guard.With(p => p.Set(P.Chest, 4, 16).Set(P.UpperArmRight, -36, 0, 18).Set(P.LowerArmRight, -125));
        var strike = guard.With(p => p.Set(P.Stomach, 8, -16).Set(P.Chest, 8, -32).Set(P.Head, -4, 18)
            .Set(P.UpperArmRight, -90, 0, -6).Set(P.LowerArmRight, -5).Set(P.UpperArmLeft, -30, 0, -20)
            .Set(P.UpperLegRight, 2, 0, 5).Set(P.LowerLegRight, 10).Set(P.FootRight, -12).Hip(0, -0.05f, 0.08f));
        return StepIn(new AnimationClip("Cross", 0.6f)
            .Keys((0, guard), (0.12f, load), (0.24f, strike), (0.34f, strike), (0.6f, guard)).Event(0.24f, HitEvent), 0.24f);
    }

    /// <summary>The right leg swings round at waist height while the body turns and leans away.</summary>
    public static AnimationClip Roundhouse()
    {
        var guard = FighterPoses.Guard();
        var chamber = guard.With(p => p.Set(P.Hip, 0, -25).Set(P.Stomach, -4, 0, -12).Set(P.Chest, -4, 10, -8)
            .Set(P.UpperArmLeft, -45, 0, -35).Set(P.UpperArmRight, -20, 0, 40)
            .Set(P.UpperLegLeft, -6, 0, -5).Set(P.LowerLegLeft, 16).Set(P.FootLeft, -10)
            .Set(P.UpperLegRight, -45, 30, 65).Set(P.LowerLegRight, 110).Set(P.FootRight, 20).Hip(0, -0.02f, 0));
        // Each pose builds on the one before, so a change to the chamber also alters the strike
        // and the follow-through. The kick itself is mostly the knee opening from 110 to 8 degrees
        // while the hip turns from -25 to -60.
        var strike = chamber.With(p => p.Set(P.Hip, 0, -60).Set(P.Stomach, -6, 0, -18)
            .Set(P.UpperLegRight, -60, 10, 80).Set(P.LowerLegRight, 8).Set(P.FootRight, 30));
        var follow = strike.With(p => p.Set(P.Hip, 0, -80).Set(P.UpperLegRight, -40, 0, 60).Set(P.LowerLegRight, 60));
        // The leg comes back through the chamber pose, with the hip already turned from -80 to
        // -20, so it folds before it is set down in the guard.
        return StepIn(new AnimationClip("Roundhouse", 0.8f)
            .Keys((0, guard), (0.2f, chamber), (0.36f, strike), (0.46f, follow), (0.62f, chamber.With(p => p.Set(P.Hip, 0, -20))),
                (0.8f, guard))
            .Event(0.36f, HitEvent), 0.36f);
    }

    // The step ends as the blow lands; the fighter stays where it stepped.
    private static AnimationClip StepIn(AnimationClip clip, float strikeTime) => clip.Travel(0, Vector3.Zero)
        .Travel(strikeTime, new Vector3(0, 0, StepInLength)).Travel(clip.Length, new Vector3(0, 0, StepInLength));

    /// <summary>
    /// The blow rises with the whole body: the hip goes from 0.13 below its standing height in the
    /// dip to 0.02 above it in the strike, as both knees straighten.
    /// </summary>
    public static AnimationClip Uppercut()
    {
        var guard = FighterPoses.Guard();
        var dip = guard.With(p => p.Set(P.Stomach, 16, 14).Set(P.Chest, 10, 20)
            .Set(P.UpperArmRight, 12, 0, 12).Set(P.LowerArmRight, -115)
            .Set(P.UpperLegLeft, -40, 0, -5).Set(P.LowerLegLeft, 55).Set(P.FootLeft, -15)
            .Set(P.UpperLegRight, -18, 0, 5).Set(P.LowerLegRight, 50).Set(P.FootRight, -32).Hip(0, -0.13f, 0));
        var strike = guard.With(p => p.Set(P.Stomach, -10, -18).Set(P.Chest, -8, -24).Set(P.Head, -16, 0)
            .Set(P.UpperArmRight, -150, 0, 4).Set(P.LowerArmRight, -55)
            .Set(P.UpperLegLeft, -10, 0, -5).Set(P.LowerLegLeft, 6).Set(P.UpperLegRight, 4, 0, 5).Set(P.LowerLegRight, 6)
            .Hip(0, 0.02f, 0.05f));
        return StepIn(new AnimationClip("Uppercut", 0.65f)
            .Keys((0, guard), (0.16f, dip), (0.3f, strike), (0.42f, strike), (0.65f, guard)).Event(0.3f, HitEvent), 0.3f);
    }

    /// <summary>Two full spins with the fists flung out, hopping forward: hits on every half turn.</summary>
    public static AnimationClip SuperAttack()
    {
        const float length = 1.3f;
        // Linear, because the turn is keyed in equal angles at equal times and should run at an
        // even rate from key to key.
        var clip = new AnimationClip("SuperPunch", length, interpolation: Interpolation.Linear);
        var wide = FighterPoses.Relaxed().With(p => p
            .Set(P.UpperArmLeft, -10, 0, -88).Set(P.LowerArmLeft, -8).Set(P.UpperArmRight, -10, 0, 88).Set(P.LowerArmRight, -8)
            .Set(P.Head, 8).Set(P.UpperLegLeft, -20, 0, -8).Set(P.LowerLegLeft, 30).Set(P.UpperLegRight, -20, 0, 8)
            .Set(P.LowerLegRight, 30));
        FighterPoses.Guard().WriteTo(clip, 0);
        const int quarters = 8;
        for (var q = 1; q <= quarters; q++)
        {
            // Spreads the quarter turns evenly up to 0.2 seconds before the end: the first is at
            // about 0.27, the last at 1.1, and the rest of the clip returns to the guard.
            var time = 0.15f + (length - 0.35f) * q / quarters;
            // Half a sine wave over the whole spin: highest, 0.12, at the fourth quarter and back
            // to the ground at the eighth.
            var hop = 0.12f * System.MathF.Sin(System.MathF.PI * q / quarters);
            wide.With(p => p.Set(P.Hip, 0, 90 * q).Hip(0, hop, 0)).WriteTo(clip, time);
            // Even quarters are half turns, so Hit comes at about 0.34, 0.58, 0.81 and 1.05, each
            // 0.05 seconds before its key.
            if (q % 2 == 0) clip.Event(time - 0.05f, HitEvent);
        }
        FighterPoses.Guard().WriteTo(clip, length);
        // The forward travel ends at 1.1, together with the last quarter turn, and is then held so
        // the return to guard happens on the spot.
        return clip.Travel(0, Vector3.Zero).Travel(length - 0.2f, new Vector3(0, 0, 1.6f)).Travel(length, new Vector3(0, 0, 1.6f));
    }
}
