using Knockabout.Platform.Physics;

namespace Knockabout.Settings;

/// <summary>
/// Physics layers of fighters. The main body (the capsule that walks) meets the world and other main bodies
/// but never ragdoll parts, so blows land on the parts that are seen rather than on an invisible capsule.
/// </summary>
public static class FighterLayers
{
    /// <summary>Floors that fighters stand and lie on (the lying and grounding rays look for it).</summary>
    public const int Ground = 1;

    public const int MainBody = 8;
    public const int Ragdoll = 9;

    // Arena objects
    /// <summary>
    /// Balls that fighters kick and that knock them down. They pass through the walking capsule, so a ball
    /// meets the body parts that are seen, whose contacts decide kicks and knock-outs.
    /// </summary>
    public const int Ball = 14;

    public static void Configure(CollisionMatrix matrix)
    {
        matrix.SetCollision(MainBody, Ragdoll, false);
        matrix.SetCollision(MainBody, Ball, false);
    }
}
