using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// Decoration templates copied under one parent of the arena, with the placement the copies take. A zero vector
/// leaves the copy's own value as its template made it.
/// </summary>
public sealed class LevelEventObjectsSpawnData
{
    public Transform? parent;

    /// <summary>Templates whose root carries <see cref="LevelEventObjectsHolder"/>.</summary>
    public List<Template> levelEventObjects = new();

    // Object additional transforms
    public SceneObject? objectToCopyData;
    public Vector3 localPosition;
    public Vector3 localScale;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 localRotation;

    /// <summary>
    /// Takes the local placement of <see cref="objectToCopyData"/> (an arena builder's marker or prop) as the
    /// copies' placement, the rotation as Euler angles each in 0..360; nothing without that object.
    /// </summary>
    public void CopyTransformData()
    {
        if (!objectToCopyData.Exists()) return;
        var t = objectToCopyData!.Transform;
        localPosition = t.LocalPosition;
        localScale = t.LocalScale;
        localRotation = MathUtil.EulerAngles(t.LocalRotation);
    }

    /// <summary>"Not zero" as the placement reads it: a squared length of at least 1e-10.</summary>
    public static bool IsSet(Vector3 value) => value.LengthSquared() >= 1e-10f;
}
