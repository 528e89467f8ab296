/*
 * Builds one fixed list of parts that serves as the blueprint for a jointed figure. Each part
 * names its parent by list index, and a parent comes before its children, so a scene can create
 * bodies and joints in a single forward pass. The torso chain takes indices 0 to 3, the arms 4 to
 * 9 and the legs 10 to 15; adding or moving an entry shifts the indices after it.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Bench.Physics;

/// <summary>The 16-part figure both benchmark scenes build: parts relative to the pelvis, T-pose, facing +Z.</summary>
internal static class RagdollPlan
{
    public enum Shape { Box, CapsuleX, CapsuleY }

    public enum Link { None, Ball, Hinge }

    /// <summary>Size: a box's edges, or a capsule's (radius, height, unused).</summary>
    public readonly record struct Part(int Parent, Vector3 Position, Shape Kind, Vector3 Size, Link Link, Vector3 Axis, float Swing, float Min, float Max);

    /// <summary>
    /// Built once when the type initialises, so both scenes read the same list.
    /// </summary>
    public static readonly IReadOnlyList<Part> Parts = Build();

    /// <summary>Highest reach below the pelvis: a figure spawned this high stands on the floor.</summary>
    public const float PelvisHeight = 1.05f;

    /// <summary>
    /// Seven boxes at 4 and nine capsules at 2 give a figure a total of 46.
    /// </summary>
    public static float Mass(Part part) => part.Kind == Shape.Box ? 4f : 2f;

    private static List<Part> Build()
    {
        var parts = new List<Part>
        {
            new(-1, Vector3.Zero, Shape.Box, new(0.3f, 0.2f, 0.2f), Link.None, Vector3.UnitY, 0f, 0f, 0f),
            new(0, new(0f, 0.2f, 0f), Shape.Box, new(0.28f, 0.2f, 0.18f), Link.Ball, Vector3.UnitY, 30f, -20f, 20f),
            new(1, new(0f, 0.42f, 0f), Shape.Box, new(0.34f, 0.22f, 0.2f), Link.Ball, Vector3.UnitY, 30f, -20f, 20f),
            new(2, new(0f, 0.68f, 0f), Shape.CapsuleY, new(0.1f, 0.26f, 0f), Link.Ball, Vector3.UnitY, 40f, -40f, 40f),
        };
        foreach (float side in new[] { -1f, 1f })
        {
            // Read before the Add, so it is the index the upper arm is about to get: 4 on the
            // first pass, 7 on the second.
            int upper = parts.Count;
            parts.Add(new(2, new(side * 0.35f, 0.48f, 0f), Shape.CapsuleX, new(0.06f, 0.3f, 0f), Link.Ball, Vector3.UnitX, 80f, -60f, 60f));
            parts.Add(new(upper, new(side * 0.65f, 0.48f, 0f), Shape.CapsuleX, new(0.05f, 0.28f, 0f), Link.Hinge, Vector3.UnitY, 0f, -130f, 0f));
            parts.Add(new(upper + 1, new(side * 0.85f, 0.48f, 0f), Shape.Box, new(0.1f, 0.05f, 0.08f), Link.Ball, Vector3.UnitX, 40f, -30f, 30f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            int upper = parts.Count;
            // Parent 0 hangs the leg on the pelvis, whereas arms hang on part 2.
            parts.Add(new(0, new(side * 0.1f, -0.32f, 0f), Shape.CapsuleY, new(0.08f, 0.42f, 0f), Link.Ball, Vector3.UnitY, 60f, -30f, 30f));
            parts.Add(new(upper, new(side * 0.1f, -0.74f, 0f), Shape.CapsuleY, new(0.07f, 0.4f, 0f), Link.Hinge, Vector3.UnitX, 0f, 0f, 140f));
            parts.Add(new(upper + 1, new(side * 0.1f, -0.98f, 0.05f), Shape.Box, new(0.1f, 0.06f, 0.22f), Link.Hinge, Vector3.UnitX, 0f, -30f, 30f));
        }
        return parts;
    }
}
