using System.Numerics;

namespace Knockabout.Platform.Fragmentation;

/// <summary>One flat face of a convex solid: its outward normal and its corners, counter-clockwise from outside.</summary>
public readonly record struct PolyhedronFace(Vector3 Normal, Vector3[] Points);
