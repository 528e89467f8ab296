/*
 * Turns one hit velocity into a separate impulse for each fragment, with all random draws taken
 * from the generator the caller passes in.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>The throw of a shattered object's fragments, shared by the plain shatter and the x-ray bones.</summary>
public static class ShatterImpulse
{
    /// <summary>Sets the fragments free and throws each one.</summary>
    public static void AddPartsVelocity(DestructionObjectRef obj, Vector3 velocity, System.Random random)
    {
        var centre = obj.Transform.Position;
        var speed = velocity.Length();
        foreach (var part in obj.shatteredParts)
        {
            if (!part.Exists() || part.body == null) continue;
            var w = velocity;
            if (obj.velocityFromCenterPoint)
            {
                var away = part.Transform.Position - centre;
                // Only the hit's speed is kept here: (3, 0, 4) throws the fragment outward at 5.
                // One lying on the centre has no direction to normalize, so it gets zero.
                w = away.Length() > 1e-5f ? Vector3.Normalize(away) * speed : Vector3.Zero;
            }
            // Freed before the push, because forces do not move a kinematic body.
            part.body.IsKinematic = false;
            part.body.UseGravity = true;
            var r = obj.additionalRandomVelocity ? InsideUnitSphere(random) : Vector3.Zero;
            // Scales the throw between 1 and maxRandomForce: a maximum of 3 and a draw of 0.5 give
            // 2.
            var k = obj.maxRandomForce > 0 ? 1 + (obj.maxRandomForce - 1) * (float)random.NextDouble() : 1f;
            part.body.AddForce((w + r) * k, ForceMode.Impulse);
        }
    }

    public static Vector3 InsideUnitSphere(System.Random random)
    {
        // Redraws points from the surrounding cube until one falls inside the sphere, which keeps
        // the spread even.
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
            if (p.LengthSquared() <= 1) return p;
        }
    }
}
