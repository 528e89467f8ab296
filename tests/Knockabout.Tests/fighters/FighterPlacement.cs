using System.Numerics;
using Knockabout.Fighters;

namespace Knockabout.Tests.Fighters;

internal static class FighterPlacement
{
    /// <summary>The whole fighter, walking body and ragdoll, moved as one and stopped.</summary>
    public static void Teleport(CharacterRefs fighter, Vector3 to)
    {
        var delta = to - fighter.mainBody!.Position;
        fighter.mainBody.Position = to;
        fighter.mainBody.Velocity = Vector3.Zero;
        foreach (var part in fighter.ragdollParts)
            if (part.body != null) part.body.Position += delta;
    }
}
