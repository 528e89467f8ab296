/*
 * Culls by bounding sphere: build it once per view-projection, get a sphere from Bounds, then pass
 * it to Touches. The planes point inwards, and a sphere just outside a corner may still pass.
 */
using System;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>The six planes of a view-projection's clip box, for skipping what cannot be seen (the GL here has no vertex time to spare).</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 m)
    {
        // With row vectors, each clip coordinate is the point's dot product with a matrix column.
        // Inside means -w <= x <= w, hence w + x and w - x; depth follows the same -1..1 range.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalise(w + x);
        right = Normalise(w - x);
        bottom = Normalise(w + y);
        top = Normalise(w - y);
        near = Normalise(w + z);
        far = Normalise(w - z);
    }

    public bool Touches(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>The world-space sphere round a mesh drawn with <paramref name="model"/>.</summary>
    public static (Vector3 Centre, float Radius) Bounds(Mesh mesh, in Matrix4x4 model)
    {
        // The longest row is the largest axis scale: scales 1, 3, 2 give 3.
        float scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        return (Vector3.Transform(mesh.BoundsCenter, model), (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale);
    }

    /// <summary>
    /// With radius 2, a centre 1.5 outside passes and one 3 outside fails.
    /// </summary>
    private static bool Inside(Vector4 plane, Vector3 c, float radius) =>
        plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -radius;

    private static Vector4 Normalise(Vector4 p)
    {
        // Unit normals make the plane value a distance comparable with the radius; a near-zero
        // normal is left undivided to avoid NaN.
        float length = new Vector3(p.X, p.Y, p.Z).Length();
        return length > 1e-12f ? p / length : p;
    }
}
