using System;
using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>Local rotations and bind-position offsets of every bone of one skeleton.</summary>
public sealed class Pose
{
    public Pose(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Offsets = new Vector3[boneCount];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    public Quaternion[] Rotations { get; }
    public Vector3[] Offsets { get; }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        Array.Copy(other.Offsets, Offsets, Offsets.Length);
    }

    /// <summary>Moves this pose towards <paramref name="other"/> by a weight (0 keeps it, 1 takes the other).</summary>
    public void BlendTowards(Pose other, float weight, bool[]? mask = null)
    {
        if (weight <= 0) return;
        for (var i = 0; i < Rotations.Length; i++)
        {
            if (mask != null && !mask[i]) continue;
            Rotations[i] = weight >= 1 ? other.Rotations[i] : Quaternion.Slerp(Rotations[i], other.Rotations[i], weight);
            Offsets[i] = Vector3.Lerp(Offsets[i], other.Offsets[i], Math.Min(weight, 1f));
        }
    }
}
