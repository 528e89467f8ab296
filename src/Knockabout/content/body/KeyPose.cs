using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>
/// A whole-body key for authoring clips: Euler degrees per body part (unset parts stand in the bind pose)
/// and the hip's offset from its bind position. Writing a key sets every bone, so a clip's tracks all
/// share its key times.
/// </summary>
public sealed class KeyPose
{
    private readonly Dictionary<EnumBodyPart, Vector3> angles = new();

    public Vector3 HipOffset { get; private set; }

    public Vector3 this[EnumBodyPart part] => angles.GetValueOrDefault(part);

    public KeyPose Set(EnumBodyPart part, float x, float y = 0, float z = 0)
    {
        angles[part] = new Vector3(x, y, z);
        return this;
    }

    public KeyPose Hip(float x, float y, float z)
    {
        HipOffset = new Vector3(x, y, z);
        return this;
    }

    /// <summary>A copy to change without touching this pose.</summary>
    public KeyPose With(Action<KeyPose>? change = null)
    {
        var copy = new KeyPose { HipOffset = HipOffset };
        foreach (var (part, value) in angles) copy.angles[part] = value;
        change?.Invoke(copy);
        return copy;
    }

    /// <summary>The pose seen in a mirror: left and right swapped, turns about Y and Z reversed.</summary>
    public KeyPose Mirrored()
    {
        var mirror = new KeyPose { HipOffset = HipOffset with { X = -HipOffset.X } };
        foreach (var (part, value) in angles) mirror.angles[Opposite(part)] = new Vector3(value.X, -value.Y, -value.Z);
        return mirror;
    }

    public void WriteTo(AnimationClip clip, float time)
    {
        for (var part = EnumBodyPart.Hip; part <= EnumBodyPart.FootRight; part++)
        {
            var a = this[part];
            clip.Rotate(part.ToString(), time, a.X, a.Y, a.Z);
        }
        clip.Offset(nameof(EnumBodyPart.Hip), time, HipOffset);
    }

    public static EnumBodyPart Opposite(EnumBodyPart part) => part switch
    {
        >= EnumBodyPart.UpperArmLeft and <= EnumBodyPart.HandLeft => part + 3,
        >= EnumBodyPart.UpperArmRight and <= EnumBodyPart.HandRight => part - 3,
        >= EnumBodyPart.UpperLegLeft and <= EnumBodyPart.FootLeft => part + 3,
        >= EnumBodyPart.UpperLegRight and <= EnumBodyPart.FootRight => part - 3,
        _ => part,
    };
}
