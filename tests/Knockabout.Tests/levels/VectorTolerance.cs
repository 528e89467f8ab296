/*
 * Compares vectors by distance; the hash code is 0 for any vector, so near but unequal ones still
 * reach Equals.
 */
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Knockabout.Tests.Levels;

/// <summary>Vectors equal within a distance.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode([DisallowNull] Vector3 value) => 0;
}
