using Knockabout.Platform.Physics;

namespace Knockabout.Settings;

/// <summary>
/// The game's physics layers, and which of them meet. The main body (the capsule that walks) meets the world
/// and other main bodies but never ragdoll parts, so blows land on the parts that are seen rather than on an
/// invisible capsule.
/// </summary>
/// <remarks>
/// The collision matrix, written out (every pair not listed under "never" meets):
/// <code>
///                         Default Ground MainBody Ragdoll HeldIce FragPass FragHit
/// Default        0          x       x       x        x       x        x       x
/// Ground         1          x       x       x        x       x        x       x
/// MainBody       8          x       x       x        -       x        -       x
/// Ragdoll        9          x       x       -        x       x        -       x
/// HeldIce       10          x       x       x        x       x        x       x
/// FragPass      14          x       x       -        -       x        x       x
/// FragHit       18          x       x       x        x       x        x       x
/// </code>
/// Held ice and hexagon tiles count as ground for the grounding and lying rays (<see cref="GroundMask"/>).
/// </remarks>
public static class FighterLayers
{
    /// <summary>Floors that fighters stand and lie on (the lying and grounding rays look for it).</summary>
    public const int Ground = 1;

    public const int MainBody = 8;
    public const int Ragdoll = 9;

    // Breakable objects and the ice floor
    /// <summary>Ice fragments held in place as floor until they drop.</summary>
    public const int HeldIce = 10;

    /// <summary>Fragments of a broken object that pass through fighters.</summary>
    public const int FragmentsPassFighters = 14;

    /// <summary>Fragments of a broken object that knock against fighters.</summary>
    public const int FragmentsHitFighters = 18;

    /// <summary>What the grounding and lying rays count as floor.</summary>
    public const int GroundMask = 1 << Ground | 1 << HeldIce;

    // Arena objects
    /// <summary>
    /// Balls that fighters kick and that knock them down. They pass through the walking capsule, so a ball
    /// meets the body parts that are seen, whose contacts decide kicks and knock-outs.
    /// </summary>
    public const int Ball = 20;

    /// <summary>The pairs of layers that never meet; every other pair does.</summary>
    private static readonly (int A, int B)[] NeverMeet =
    [
        (MainBody, Ragdoll),
        (FragmentsPassFighters, MainBody),
        (FragmentsPassFighters, Ragdoll),
        (MainBody, Ball),
    ];

    public static void Configure(CollisionMatrix matrix)
    {
        foreach (var (a, b) in NeverMeet)
            if (matrix.CanCollide(a, b)) matrix.SetCollision(a, b, false);
    }
}
