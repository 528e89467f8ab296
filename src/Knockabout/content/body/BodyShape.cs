using System.Numerics;

namespace Knockabout.Content.Body;

/// <summary>
/// One rounded piece of a fighter on a bone, in the bone's space: drawn as a mesh and, for the main piece of
/// a body part, used as that part's collider. For capsules Size is (radius, full height, 0); spheres use X
/// as radius; boxes use all three. <see cref="Turn"/> tilts the piece (Euler degrees).
/// </summary>
public readonly record struct BodyShape(BodyShapeKind Kind, Vector3 Size, Vector3 Offset, BodyColorRole Color, Vector3 Turn = default)
{
    public float Radius => Size.X;
}
