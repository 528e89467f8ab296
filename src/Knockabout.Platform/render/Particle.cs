using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>One live particle of an emitter, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public Vector4 Tint;
    public Quaternion Rotation;
    public Vector3 Spin;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0 ? Age / Lifetime : 1f;
}
