/*
 * Builds each clip from whole-body poses: a base from FighterPoses is copied with With, changed,
 * and keyed at fixed times. With leaves its source untouched, so one pose can serve as the base
 * for several others. Set replaces all three angles of a part, with those left out becoming 0,
 * while parts not mentioned keep the base pose's angles. The victories loop and end on the pose
 * they start with; the intro goes from guard to guard.
 */
using System.Collections.Generic;
using Knockabout.Platform.Animation;
using P = Knockabout.Settings.EnumBodyPart;

namespace Knockabout.Content.Body;

/// <summary>The lobby intro and the victory animations.</summary>
public static class FighterShowClips
{
    public static AnimationClip LobbyIntro()
    {
        var relaxed = FighterPoses.Relaxed();
        var waveOut = relaxed.With(p => p.Set(P.UpperArmRight, 0, -20, 150).Set(P.LowerArmRight, -25).Set(P.Head, 0, 10)
            .Set(P.Chest, -3, -8));
        // Only the forearm changes, from -25 to -70, so alternating the two poses waves the hand
        // from the elbow.
        var waveIn = waveOut.With(p => p.Set(P.LowerArmRight, -70));
        var flex = relaxed.With(p => p.Set(P.Chest, -6).Set(P.Head, -10)
            .Set(P.UpperArmLeft, 0, 10, -90).Set(P.LowerArmLeft, -125).Set(P.UpperArmRight, 0, -10, 90).Set(P.LowerArmRight, -125)
            .Set(P.UpperLegLeft, 0, 0, -10).Set(P.UpperLegRight, 0, 0, 10).Hip(0, -0.04f, 0));
        // The last key stands at the clip's length, 2.8, so change both together.
        return new AnimationClip("LobbyIntro", 2.8f).Keys(
            (0, FighterPoses.Guard()), (0.35f, waveOut), (0.6f, waveIn), (0.85f, waveOut), (1.1f, waveIn), (1.35f, waveOut),
            (1.7f, flex), (2.3f, flex.With(p => p.Set(P.Head, -14, 12))), (2.8f, FighterPoses.Guard()));
    }

    /// <summary>
    /// Each call builds new clips, so a caller that needs the same instances again must keep the
    /// list.
    /// </summary>
    public static IReadOnlyList<AnimationClip> Victories() => [Victory(), VictoryDance(), VictoryFlex()];

    /// <summary>Jumping with both fists thrown up.</summary>
    public static AnimationClip Victory()
    {
        var down = FighterPoses.Relaxed().With(p => p.Set(P.Stomach, 10).Set(P.Head, 10)
            .Set(P.UpperArmLeft, -30, 0, -40).Set(P.LowerArmLeft, -90).Set(P.UpperArmRight, -30, 0, 40).Set(P.LowerArmRight, -90)
            .Set(P.UpperLegLeft, -40, 0, -6).Set(P.LowerLegLeft, 65).Set(P.FootLeft, -25)
            .Set(P.UpperLegRight, -40, 0, 6).Set(P.LowerLegRight, 65).Set(P.FootRight, -25).Hip(0, -0.16f, 0));
        // The hip climbs from -0.16 to 0.26, a rise of 0.42, while the legs straighten and the
        // feet tilt from -25 to 25.
        var up = FighterPoses.Relaxed().With(p => p.Set(P.Chest, -10).Set(P.Head, -20)
            .Set(P.UpperArmLeft, 0, 0, -155).Set(P.LowerArmLeft, -10).Set(P.UpperArmRight, 0, 0, 155).Set(P.LowerArmRight, -10)
            .Set(P.FootLeft, 25).Set(P.FootRight, 25).Hip(0, 0.26f, 0));
        return new AnimationClip("Victory", 0.9f, loop: true).Keys((0, down), (0.4f, up), (0.9f, down));
    }

    /// <summary>A side-to-side shuffle with the arms pumping in turn.</summary>
    public static AnimationClip VictoryDance()
    {
        var left = FighterPoses.Relaxed().With(p => p.Set(P.Hip, 0, 15, -6).Set(P.Chest, 0, -20, 8).Set(P.Head, 0, -10, 6)
            .Set(P.UpperArmLeft, 0, 0, -150).Set(P.LowerArmLeft, -30).Set(P.UpperArmRight, -40, 0, 30).Set(P.LowerArmRight, -100)
            .Set(P.UpperLegLeft, -30, 0, -8).Set(P.LowerLegLeft, 45).Set(P.FootLeft, -15).Set(P.UpperLegRight, 0, 0, 8)
            .Hip(-0.07f, -0.05f, 0));
        // Mirroring gives the other half of the dance: the hip offset goes from -0.07 to 0.07, its
        // roll from -6 to 6, and the raised left arm at Z -150 becomes a right arm at 150.
        return new AnimationClip("VictoryDance", 1.1f, loop: true).Keys((0, left), (0.55f, left.Mirrored()), (1.1f, left));
    }

    /// <summary>Flexing both arms, then one arm pointing to the sky.</summary>
    public static AnimationClip VictoryFlex()
    {
        var flex = FighterPoses.Relaxed().With(p => p.Set(P.Chest, -8).Set(P.Head, -12)
            .Set(P.UpperArmLeft, 0, 10, -95).Set(P.LowerArmLeft, -130).Set(P.UpperArmRight, 0, -10, 95).Set(P.LowerArmRight, -130)
            .Set(P.UpperLegLeft, 0, 0, -12).Set(P.UpperLegRight, 0, 0, 12));
        var point = flex.With(p => p.Set(P.UpperArmRight, 0, 0, 165).Set(P.LowerArmRight, -5).Set(P.Head, -30, 15)
            .Set(P.UpperArmLeft, 0, 0, -20).Set(P.LowerArmLeft, -60).Hip(0, 0.02f, 0));
        // The pointing pose is keyed at both 1.2 and 1.8 to hold it, and flex returns at 2.4 to
        // close the loop.
        return new AnimationClip("VictoryFlex", 2.4f, loop: true)
            .Keys((0, flex), (0.6f, flex.With(p => p.Set(P.Chest, -12, 10))), (1.2f, point), (1.8f, point), (2.4f, flex));
    }
}
