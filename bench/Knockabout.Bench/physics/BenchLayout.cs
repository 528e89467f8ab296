using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Bench.Physics;

/// <summary>Where the figures and the 200 props stand; the same seed for both scenes.</summary>
internal static class BenchLayout
{
    public const int PropCount = 200;

    public static Vector3 Figure(int index)
    {
        int column = index % 6, row = index / 6;
        return new Vector3(-5f + column * 2f, RagdollPlan.PelvisHeight + 0.5f, -4f + row * 2f);
    }

    /// <summary>Boxes on the floor around the figures (never under them).</summary>
    public static List<(Vector3 Position, Vector3 Size, float Yaw)> Props()
    {
        var random = new Random(7);
        var props = new List<(Vector3, Vector3, float)>();
        while (props.Count < PropCount)
        {
            float x = random.NextSingle() * 40f - 20f, z = random.NextSingle() * 40f - 20f;
            if (MathF.Abs(x) < 7f && MathF.Abs(z) < 6f) continue;
            var size = new Vector3(0.3f + random.NextSingle(), 0.3f + random.NextSingle(), 0.3f + random.NextSingle());
            props.Add((new Vector3(x, size.Y / 2f, z), size, random.NextSingle() * MathF.PI));
        }
        return props;
    }

    /// <summary>A joint sits halfway between a part and its parent.</summary>
    public static Vector3 Anchor(RagdollPlan.Part part) => (part.Position + RagdollPlan.Parts[part.Parent].Position) / 2f;
}
