/*
 * Builds changed copies for chained vector edits: each extension takes its vector by value and
 * returns a new one, so the caller's variable keeps its old components unless the result is
 * assigned back.
 */
using System.Numerics;

namespace Knockabout.Frame.Helpers;

/// <summary>Copies of a vector with one component replaced.</summary>
public static class Vector234Extensions
{
    /// <summary>
    /// With v = (1, 2), v.SetX(5) returns (5, 2) while v stays (1, 2).
    /// </summary>
    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };
    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
    public static Vector4 SetX(this Vector4 v, float x) => v with { X = x };
    public static Vector4 SetY(this Vector4 v, float y) => v with { Y = y };
    public static Vector4 SetZ(this Vector4 v, float z) => v with { Z = z };
    public static Vector4 SetW(this Vector4 v, float w) => v with { W = w };
}
