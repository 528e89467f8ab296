/*
 * Turns a style name into a list of shapes in the head bone's space, with sizes and offsets as
 * multiples of r, so the pieces follow the head's size. Pieces picks the set, and small helpers
 * build the recurring shapes. Negative Z is the back of the head; a sphere or capsule has its
 * radius in the size's X, and a capsule its length in Y.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Content.Body;

/// <summary>
/// The head pieces of the skins, as pieces on the head bone for a head of radius r whose centre stands about r
/// above the bone. Chunky on purpose: from a high camera the hair is what tells fighters apart.
/// </summary>
public static class HairStyles
{
    /// <summary>
    /// SkinLooks passes a skin's hairStyle on unchanged, so the settings must match these strings
    /// exactly, case included.
    /// </summary>
    public const string Buzz = "Buzz";
    public const string Ponytail = "Ponytail";
    public const string Flattop = "Flattop";
    public const string Bun = "Bun";
    public const string Mask = "Mask";
    public const string Horns = "Horns";
    public const string Antenna = "Antenna";
    public const string Crown = "Crown";
    public const string Mohawk = "Mohawk";

    /// <summary>
    /// An empty, null or unknown name falls to the last case and gives no pieces rather than an
    /// error.
    /// </summary>
    public static IReadOnlyList<BodyShape> Pieces(string style, float r) => style switch
    {
        Buzz => [Cap(r)],
        Ponytail => [Cap(r), Ball(r * 0.3f, new(0, r * 1.2f, -r * 1.02f), BodyColorRole.Hair),
            new(BodyShapeKind.CapsuleY, new(r * 0.2f, r * 1.1f, 0), new(0, r * 0.6f, -r * 1.18f), BodyColorRole.Hair, new(-20, 0, 0))],
        Flattop => [Cap(r), new(BodyShapeKind.Box, new(r * 1.55f, r * 0.55f, r * 1.5f), new(0, r * 1.8f, -r * 0.08f), BodyColorRole.Hair)],
        Bun => [Cap(r), Ball(r * 0.42f, new(0, r * 2.0f, -r * 0.35f), BodyColorRole.Hair)],
        Mask => [Ball(r * 1.03f, new(0, r * 0.95f, 0), BodyColorRole.Accent),
            new(BodyShapeKind.Box, new(r * 0.3f, r * 0.9f, r * 0.2f), new(0, r * 1.75f, -r * 0.2f), BodyColorRole.Hair)],
        Horns => [Horn(r, -1), Horn(r, 1)],
        Antenna => [new(BodyShapeKind.CapsuleY, new(r * 0.07f, r * 0.9f, 0), new(0, r * 2.2f, 0), BodyColorRole.Hair),
            Ball(r * 0.2f, new(0, r * 2.7f, 0), BodyColorRole.Accent)],
        Crown => [new(BodyShapeKind.Box, new(r * 1.3f, r * 0.3f, r * 1.3f), new(0, r * 1.8f, 0), BodyColorRole.Accent),
            Spike(r, -0.45f), Spike(r, 0), Spike(r, 0.45f)],
        Mohawk => [new(BodyShapeKind.Box, new(r * 0.28f, r * 0.6f, r * 1.7f), new(0, r * 1.95f, -r * 0.1f), BodyColorRole.Hair)],
        _ => [],
    };

    /// <summary>
    /// Slightly larger than the head but pushed 0.1r back: it reaches 1.14r behind and only 0.94r
    /// in front, which leaves the face clear.
    /// </summary>
    private static BodyShape Cap(float r) => Ball(r * 1.04f, new(0, r * 1.1f, -r * 0.1f), BodyColorRole.Hair);

    private static BodyShape Ball(float radius, Vector3 at, BodyColorRole color) =>
        new(BodyShapeKind.Sphere, new(radius, 0, 0), at, color);

    /// <summary>
    /// Side is -1 or 1 and mirrors the offset and the tilt together, so both horns lean outwards:
    /// at side 1 the horn stands at 0.7r and tilts by -35 degrees.
    /// </summary>
    private static BodyShape Horn(float r, float side) =>
        new(BodyShapeKind.CapsuleY, new(r * 0.14f, r * 0.9f, 0), new(side * r * 0.7f, r * 1.8f, 0), BodyColorRole.Accent,
            new(0, 0, -side * 35));

    /// <summary>
    /// Here x is a fraction of r. The spike's foot is at 2.1r - 0.2r = 1.9r, just below the band's
    /// top at 1.95r, so no gap shows.
    /// </summary>
    private static BodyShape Spike(float r, float x) =>
        new(BodyShapeKind.Box, new(r * 0.22f, r * 0.4f, r * 0.22f), new(x * r, r * 2.1f, 0), BodyColorRole.Accent, new(0, 45, 0));
}
