using P = Knockabout.Settings.EnumBodyPart;

namespace Knockabout.Content.Body;

/// <summary>
/// The key poses the fighter clips are built from. Angles in degrees: a hanging limb swings forward with
/// negative X and out to its side with Z (negative on the left); the spine leans forward with positive X;
/// knees bend with positive X, elbows with negative X; positive Y turns to the right.
/// </summary>
public static class FighterPoses
{
    /// <summary>Fists up by the chin, left foot forward, knees soft.</summary>
    public static KeyPose Guard() => new KeyPose()
        .Set(P.Stomach, 4).Set(P.Chest, 4, 8).Set(P.Head, -4, -6)
        .Set(P.UpperArmLeft, -38, 0, -14).Set(P.LowerArmLeft, -108)
        .Set(P.UpperArmRight, -30, 0, 14).Set(P.LowerArmRight, -115)
        .Set(P.HandLeft, 0, 0, 10).Set(P.HandRight, 0, 0, -10)
        .Set(P.UpperLegLeft, -14, 0, -5).Set(P.LowerLegLeft, 18).Set(P.FootLeft, -4, 0, 5)
        .Set(P.UpperLegRight, 8, 0, 5).Set(P.LowerLegRight, 16).Set(P.FootRight, -24, 0, -5)
        .Hip(0, -0.035f, 0);

    /// <summary>Standing at ease, arms hanging a little out.</summary>
    public static KeyPose Relaxed() => new KeyPose()
        .Set(P.UpperArmLeft, 0, 0, -10).Set(P.LowerArmLeft, -12)
        .Set(P.UpperArmRight, 0, 0, 10).Set(P.LowerArmRight, -12)
        .Set(P.UpperLegLeft, 0, 0, -3).Set(P.UpperLegRight, 0, 0, 3);

    /// <summary>Flat on the back, face up, head towards -Z, limbs loose.</summary>
    public static KeyPose LyingOnBack() => new KeyPose()
        .Set(P.Hip, -90).Set(P.Head, 10, 25)
        .Set(P.UpperArmLeft, 0, 0, -65).Set(P.LowerArmLeft, -25)
        .Set(P.UpperArmRight, 0, 0, 70).Set(P.LowerArmRight, -35)
        .Set(P.UpperLegLeft, -6, 0, -12).Set(P.LowerLegLeft, 12)
        .Set(P.UpperLegRight, -2, 0, 10).Set(P.LowerLegRight, 6).Set(P.FootLeft, 30).Set(P.FootRight, 30)
        .Hip(0, -0.74f, 0.1f);

    /// <summary>Face down, head towards +Z, hands by the shoulders.</summary>
    public static KeyPose LyingOnFront() => new KeyPose()
        .Set(P.Hip, 90).Set(P.Head, -30, 20)
        .Set(P.UpperArmLeft, -20, 0, -70).Set(P.LowerArmLeft, -95)
        .Set(P.UpperArmRight, -25, 0, 65).Set(P.LowerArmRight, -90)
        .Set(P.UpperLegLeft, 0, 0, -8).Set(P.UpperLegRight, 0, 0, 8).Set(P.FootLeft, -40).Set(P.FootRight, -40)
        .Hip(0, -0.74f, -0.1f);

    /// <summary>Squatting low on both feet, leaning over the knees, hands forward for balance.</summary>
    public static KeyPose Crouch() => new KeyPose()
        .Set(P.Stomach, 24).Set(P.Chest, 14).Set(P.Head, -25)
        .Set(P.UpperArmLeft, -55, 0, -15).Set(P.LowerArmLeft, -40)
        .Set(P.UpperArmRight, -50, 0, 15).Set(P.LowerArmRight, -45)
        .Set(P.UpperLegLeft, -105, 0, -10).Set(P.LowerLegLeft, 125).Set(P.FootLeft, -20)
        .Set(P.UpperLegRight, -100, 0, 10).Set(P.LowerLegRight, 120).Set(P.FootRight, -20)
        .Hip(0, -0.5f, -0.08f);
}
