/*
 * Turns an image's rectangle, sprite border and fill settings into a plain triangle list of
 * positions and texture coordinates. Each Build overload clears the caller's list and refills it,
 * so one list can be reused between images. The image overload picks a plain, sliced or filled
 * shape, all of which append through Quad except the partial pie, and mirrors the result last.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>Builds the triangles an image or raw image draws, in its own space; no drawing library needed.</summary>
public static class ImageMesh
{
    public static void Build(Image image, List<UIVertex> into)
    {
        into.Clear();
        var rect = image.DrawRect;
        var uv = new UIRect(0, 0, 1, 1);
        switch (image.Type)
        {
            // A sliced image without a sprite has no border to read and falls through to the plain
            // quad.
            case ImageType.Sliced when image.Sprite != null:
                Sliced(rect, image.Sprite, into);
                break;
            case ImageType.Filled:
                Filled(image, rect, into);
                break;
            default:
                Quad(rect, uv, into);
                break;
        }
        // Mirroring runs after the shape is built and changes only texture coordinates, so a
        // partial fill stays on its own side of the rectangle.
        if (image.MirrorX || image.MirrorY) Mirror(into, image.MirrorX, image.MirrorY);
    }

    public static void Build(RawImage image, List<UIVertex> into)
    {
        into.Clear();
        Quad(image.RectTransform.Rect, image.UvRect, into);
    }

    private static void Filled(Image image, UIRect rect, List<UIVertex> into)
    {
        float fill = image.FillAmount;
        // An empty fill leaves the list cleared, so nothing is drawn.
        if (fill <= 0) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                // The texture is cropped with the shape, not squeezed: width 200, fill 0.25 and
                // origin 1 give the last 50 units with u from 0.75 to 1.
                float width = rect.Width * fill, x = image.FillOrigin == 1 ? rect.Max.X - width : rect.X;
                Quad(new UIRect(x, rect.Y, width, rect.Height), UvOf(rect, new UIRect(x, rect.Y, width, rect.Height)), into);
                break;
            case FillMethod.Vertical:
                float height = rect.Height * fill, y = image.FillOrigin == 1 ? rect.Max.Y - height : rect.Y;
                Quad(new UIRect(rect.X, y, rect.Width, height), UvOf(rect, new UIRect(rect.X, y, rect.Width, height)), into);
                break;
            default:
                Radial(rect, fill, image.FillOrigin, image.FillClockwise, into);
                break;
        }
    }

    /// <summary>A pie from the origin side sweeping fill × 360°, measured as if the rectangle were square, so
    /// an eighth always reaches a corner; corners crossed become vertices, so the outline stays the rectangle's.</summary>
    private static void Radial(UIRect rect, float fill, int origin, bool clockwise, List<UIVertex> into)
    {
        if (fill >= 1)
        {
            Quad(rect, new UIRect(0, 0, 1, 1), into);
            return;
        }
        float sign = clockwise ? -1 : 1, sweep = fill * 2 * MathF.PI;
        // Origins 0 to 3 start at -90, 0, 90 and 180 degrees: the lowest Y side, highest X,
        // highest Y, lowest X. The mask wraps other values into that range.
        float start = (-90 + 90 * (origin & 3)) * MathF.PI / 180;
        var angles = new List<float> { 0, sweep };
        for (int corner = 0; corner < 4; corner++)
        {
            // Corner angle measured from the start along the sweep. With origin 0 and fill 0.25
            // the sweep is 90 degrees and only the corner at 45 falls inside, giving two
            // triangles.
            float along = Wrap((MathF.PI / 4 + corner * MathF.PI / 2 - start) * sign);
            if (along < sweep) angles.Add(along);
        }
        // Corners are found in fixed order, but neighbouring angles must be adjacent to form the
        // pie's triangles.
        angles.Sort();
        var center = rect.Center;
        var half = rect.Size / 2;
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            var a = center + Edge(start + angles[i] * sign) * half;
            var b = center + Edge(start + angles[i + 1] * sign) * half;
            foreach (var p in new[] { center, a, b }) into.Add(new UIVertex(p, UvAt(rect, p)));
        }
    }

    private static void Sliced(UIRect rect, Sprite sprite, List<UIVertex> into)
    {
        var border = sprite.Border;
        // A rectangle smaller than its borders shrinks them evenly rather than overlapping them.
        float shrinkX = MathF.Min(1, rect.Width / MathF.Max(1e-5f, border.X + border.Z));
        // Height 30 with borders 20 and 40 gives 0.5, so they draw at 10 and 20 and the middle row
        // vanishes.
        float shrinkY = MathF.Min(1, rect.Height / MathF.Max(1e-5f, border.Y + border.W));
        float[] xs = [rect.X, rect.X + border.X * shrinkX, rect.Max.X - border.Z * shrinkX, rect.Max.X];
        float[] ys = [rect.Y, rect.Y + border.Y * shrinkY, rect.Max.Y - border.W * shrinkY, rect.Max.Y];
        // Texture cuts use the unshrunk border, so a shrunk corner still shows its whole picture.
        float[] us = [0, border.X / sprite.Width, 1 - border.Z / sprite.Width, 1];
        float[] vs = [0, border.Y / sprite.Height, 1 - border.W / sprite.Height, 1];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                // Skips strips without area, such as a zero border or a collapsed middle.
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                Quad(new UIRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]),
                    new UIRect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), into);
            }
        }
    }

    private static void Quad(UIRect rect, UIRect uv, List<UIVertex> into)
    {
        var a = new UIVertex(rect.Min, uv.Min);
        var b = new UIVertex(new Vector2(rect.X, rect.Max.Y), new Vector2(uv.X, uv.Max.Y));
        var c = new UIVertex(rect.Max, uv.Max);
        var d = new UIVertex(new Vector2(rect.Max.X, rect.Y), new Vector2(uv.Max.X, uv.Y));
        // Two triangles share the diagonal from minimum to maximum corner; the vertices are
        // repeated because there is no index list.
        into.Add(a); into.Add(b); into.Add(c);
        into.Add(a); into.Add(c); into.Add(d);
    }

    private static void Mirror(List<UIVertex> vertices, bool x, bool y)
    {
        for (int i = 0; i < vertices.Count; i++)
        {
            var uv = vertices[i].Uv;
            vertices[i] = vertices[i] with { Uv = new Vector2(x ? 1 - uv.X : uv.X, y ? 1 - uv.Y : uv.Y) };
        }
    }

    private static UIRect UvOf(UIRect whole, UIRect part) =>
        UIRect.FromMinMax(UvAt(whole, part.Min), UvAt(whole, part.Max));

    /// <summary>
    /// Maps a point to 0..1 across the rectangle; a side without length gives 0 instead of dividing
    /// by zero.
    /// </summary>
    private static Vector2 UvAt(UIRect rect, Vector2 p) =>
        new(rect.Width <= 0 ? 0 : (p.X - rect.X) / rect.Width, rect.Height <= 0 ? 0 : (p.Y - rect.Y) / rect.Height);

    /// <summary>Where a ray from the centre of the unit square (−1..1) at an angle leaves it.</summary>
    private static Vector2 Edge(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Dividing by the larger component puts the point on the square's outline: 45 degrees
        // gives (1, 1).
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    private static float Wrap(float angle)
    {
        float full = 2 * MathF.PI;
        // The remainder keeps the sign of the angle, so negative results gain a full turn: -135
        // degrees becomes 225.
        angle %= full;
        return angle < 0 ? angle + full : angle;
    }
}
