/*
 * Draws soft-edged shapes into a byte buffer on the CPU. Each shape method supplies a function
 * giving the signed distance from a point to its outline, negative inside. Fill samples it at
 * every pixel centre, turns it into coverage and hands the colour to Blend, which composites it
 * over the stored pixel. Clear and TintVertical rewrite pixels directly instead. Shapes layer in
 * call order, and each one visits the whole buffer however small it is.
 */
using System;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>
/// An RGBA pixel buffer with anti-aliased shapes measured by signed distance, so code-drawn icons and
/// panels have soft edges at any size. Coordinates are pixels with y down, like an image file.
/// </summary>
public sealed class SpritePainter
{
    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Straight (not premultiplied) RGBA rows from the top.</summary>
    public byte[] Rgba { get; }

    public Vector4 GetPixel(int x, int y)
    {
        // Callers keep x below Width and y below Height, both from 0; an x of Width would address
        // the next row's first pixel.
        int i = (y * Width + x) * 4;
        return new Vector4(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]) / 255f;
    }

    public void Clear(Vector4 color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>A rectangle with rounded corners (radius 0: sharp).</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Vector4 color)
    {
        var half = new Vector2(width, height) / 2;
        var center = new Vector2(x, y) + half;
        // Capped at half the shorter side: a 100 by 20 box asked for radius 18 gets 10 and becomes
        // a pill.
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Fill(color, (px, py) => RoundedBox(new Vector2(px, py) - center, half, radius));
    }

    public void FillCircle(float cx, float cy, float radius, Vector4 color) =>
        Fill(color, (px, py) => Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - radius);

    public void FillRing(float cx, float cy, float radius, float thickness, Vector4 color) =>
        Fill(color, (px, py) => MathF.Abs(Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - radius) - thickness / 2);

    /// <summary>A line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Vector4 color) =>
        Fill(color, (px, py) => SegmentDistance(new Vector2(px, py), from, to) - thickness / 2);

    /// <summary>A convex or concave polygon, points in order.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Vector4 color)
    {
        // A lambda cannot capture a span, so the points are copied to an array.
        var copy = points.ToArray();
        Fill(color, (px, py) => PolygonDistance(new Vector2(px, py), copy));
    }

    /// <summary>Multiplies every pixel by a vertical gradient from the top colour to the bottom colour.</summary>
    public void TintVertical(Vector4 top, Vector4 bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // A one-row image takes the top colour, avoiding 0 / 0. Alpha is multiplied along with
            // the colour.
            var tint = Vector4.Lerp(top, bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) SetPixel(x, y, GetPixel(x, y) * tint);
        }
    }

    public void SetPixel(int x, int y, Vector4 color)
    {
        int i = (y * Width + x) * 4;
        // The added 0.5 makes the byte casts round instead of truncate: 0.5 becomes 127.5 + 0.5 =
        // 128.
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        Rgba[i] = (byte)c.X;
        Rgba[i + 1] = (byte)c.Y;
        Rgba[i + 2] = (byte)c.Z;
        Rgba[i + 3] = (byte)c.W;
    }

    /// <summary>Blends a colour over every pixel by its coverage: distance below −0.5 is inside, above 0.5 outside.</summary>
    private void Fill(Vector4 color, Func<float, float, float> distance)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // A distance of 0.25 gives coverage 0.25, and an outline running exactly through
                // the pixel centre gives one half.
                float coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0, 1);
                if (coverage > 0) Blend(x, y, color with { W = color.W * coverage });
            }
        }
    }

    private void Blend(int x, int y, Vector4 source)
    {
        var target = GetPixel(x, y);
        float alpha = source.W + target.W * (1 - source.W);
        // With both layers fully transparent the division below would be by zero, so the pixel
        // stays as it is.
        if (alpha <= 0) return;
        // Stored colours are not premultiplied, so each is weighted by its alpha and the sum
        // divided by the resulting alpha. Half-opaque white over opaque black gives alpha 1 and
        // grey 0.5.
        var rgb = (new Vector3(source.X, source.Y, source.Z) * source.W
            + new Vector3(target.X, target.Y, target.Z) * target.W * (1 - source.W)) / alpha;
        SetPixel(x, y, new Vector4(rgb, alpha));
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        // Measures from a box shrunk by the radius, then takes the radius off again. With half 32,
        // radius 18 and p (32, 0), q is (18, -14), its outside length 18, and the result 0: on the
        // edge.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t to the segment is what rounds the line's ends. Equal end points use t = 0,
        // which draws a dot.
        float t = ab.LengthSquared() <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonDistance(Vector2 p, Vector2[] points)
    {
        float best = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last point, so the outline closes itself. Without points
        // the distance stays at its maximum and nothing is painted.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            best = MathF.Min(best, SegmentDistance(p, points[j], points[i]));
            // Even-odd test: each edge crossed to the right of p flips inside. Comparing with > on
            // both ends rejects horizontal edges before the division by their zero height.
            bool crosses = (points[i].Y > p.Y) != (points[j].Y > p.Y)
                && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X;
            if (crosses) inside = !inside;
        }
        return inside ? -best : best;
    }
}
