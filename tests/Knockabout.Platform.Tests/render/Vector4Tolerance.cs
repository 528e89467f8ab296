/*
 * Compares four-component vectors by distance within epsilon, sharing one hash so near-equal
 * values can match.
 */
using System.Numerics;

namespace Knockabout.Platform.Tests.Render;

internal sealed class Vector4Tolerance(float epsilon) : System.Collections.Generic.IEqualityComparer<Vector4>
{
    public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) <= epsilon;
    public int GetHashCode(Vector4 v) => 0;
}
