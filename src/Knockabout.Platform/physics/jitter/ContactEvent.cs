using System.Numerics;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// A change in the contact between two solid shapes after a step. <see cref="A"/> has the smaller id;
/// <see cref="Normal"/> points from A towards B; <see cref="RelativeVelocity"/> is A's velocity minus B's
/// (before the step for an enter, so it tells how hard they met). Points live in the scene's point buffer.
/// </summary>
internal readonly record struct ContactEvent(
    ContactKind Kind, SimShape A, SimShape B, Vector3 Normal, Vector3 RelativeVelocity, int FirstPoint, int PointCount);
