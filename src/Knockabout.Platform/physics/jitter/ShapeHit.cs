using System.Numerics;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>Where a ray or a swept sphere met a shape.</summary>
internal readonly record struct ShapeHit(SimShape Shape, Vector3 Point, Vector3 Normal, float Distance);
