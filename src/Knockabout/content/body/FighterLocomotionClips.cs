/*
 * Builds the looping clips for standing, walking and running. Walk and Run differ only in the
 * numbers they pass to Cycle, which shapes two poses, mirrors them for the other leg and adds the
 * forward travel and step events. The speeds are those at which the clips move the root, so
 * changing one also changes the stride.
 */
using System.Numerics;
using Knockabout.Platform.Animation;
using P = Knockabout.Settings.EnumBodyPart;

namespace Knockabout.Content.Body;

/// <summary>Idle, walk and run. Walk and run carry the fighter forward (root motion).</summary>
public static class FighterLocomotionClips
{
    /// <summary>Metres per second at animation speed 1.</summary>
    public const float WalkSpeed = 1.6f;
    public const float RunSpeed = 3.6f;

    public static AnimationClip Idle()
    {
        var guard = FighterPoses.Guard();
        var breathe = guard.With(p => p.Set(P.Chest, 1, 8).Set(P.Stomach, 2).Set(P.UpperArmLeft, -42, 0, -16)
            .Set(P.UpperArmRight, -34, 0, 16).Hip(0, -0.05f, 0));
        return new AnimationClip("Idle", 1.6f, loop: true).Keys((0, guard), (0.8f, breathe), (1.6f, guard));
    }

    public static AnimationClip Walk() => Cycle("Walk", 1.0f, WalkSpeed, legSwing: 26, kneeLift: 50, armSwing: 12,
        lean: 6, bob: 0.035f);

    public static AnimationClip Run() => Cycle("Run", 0.62f, RunSpeed, legSwing: 44, kneeLift: 95, armSwing: 30,
        lean: 16, bob: 0.07f);

    // One stride: contact, passing, mirrored contact, mirrored passing. The arms swing against the legs
    // inside the guard so a walking fighter still looks ready to hit.
    private static AnimationClip Cycle(string name, float length, float speed, float legSwing, float kneeLift,
        float armSwing, float lean, float bob)
    {
        // Negative X swings a limb forward. In the walk the left leg is at -26 and the right at
        // about 21, while the left arm goes back to -26 and the right forward to -42.
        var contact = FighterPoses.Guard().With(p => p
            .Set(P.Stomach, lean * 0.5f).Set(P.Chest, lean * 0.5f, -6)
            .Set(P.UpperLegLeft, -legSwing).Set(P.LowerLegLeft, 8).Set(P.FootLeft, legSwing * 0.5f)
            .Set(P.UpperLegRight, legSwing * 0.8f).Set(P.LowerLegRight, 22).Set(P.FootRight, -legSwing * 0.6f)
            .Set(P.UpperArmLeft, -38 + armSwing, 0, -14).Set(P.UpperArmRight, -30 - armSwing, 0, 14)
            .Hip(0, -bob, 0));
        // The right leg swings through with its knee bent by kneeLift; the body rises a little
        // here after sinking at contact.
        var passing = FighterPoses.Guard().With(p => p
            .Set(P.Stomach, lean * 0.5f).Set(P.Chest, lean * 0.5f)
            .Set(P.UpperLegLeft, -2).Set(P.LowerLegLeft, 10).Set(P.FootLeft, -6)
            .Set(P.UpperLegRight, -legSwing * 0.5f).Set(P.LowerLegRight, kneeLift).Set(P.FootRight, -10)
            .Set(P.UpperArmLeft, -38, 0, -14).Set(P.UpperArmRight, -30, 0, 14)
            .Hip(0, bob * 0.4f, 0));
        // Mirroring gives the other leg's step, and repeating the contact pose at the end closes
        // the loop.
        var clip = new AnimationClip(name, length, loop: true)
            .Keys((0, contact), (length * 0.25f, passing), (length * 0.5f, contact.Mirrored()),
                (length * 0.75f, passing.Mirrored()), (length, contact));
        // Travel per loop is speed times length: 1.6 for the walk, about 2.23 for the run. Steps
        // sound at the two contacts; none is set at the end, because that is the start of the next
        // loop.
        return clip.Travel(0, Vector3.Zero).Travel(length, new Vector3(0, 0, speed * length))
            .Event(0, "Step").Event(length * 0.5f, "Step");
    }
}
