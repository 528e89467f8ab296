/*
 * Treats vectors at most epsilon apart as equal; the constant hash never separates such a pair.
 */
using System.Numerics;

namespace Knockabout.Platform.Tests.Render;

internal sealed class Vector3Tolerance(float epsilon) : System.Collections.Generic.IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;
    public int GetHashCode(Vector3 v) => 0;
}
