/*
 * Describes each pattern as a function from (u, v) to a colour, which Fill evaluates once per
 * pixel and stores as four bytes. Stripes, Checker and Noise leave the texture's Repeat as it was
 * created, while Gradient and SoftDot turn it off because their opposite edges are not meant to
 * meet. Noise reads its random values through Sample, which wraps round the lattice.
 */
using System;
using System.Numerics;

namespace Knockabout.Platform.Render;

/// <summary>Textures drawn in code for floors, water, sky and particles (the game ships no image files).</summary>
public static class ProceduralTextures
{
    /// <summary>Bands across u with softened edges; tiles seamlessly.</summary>
    public static Texture Stripes(int size, int stripes, Vector4 a, Vector4 b, float softness = 0.08f)
    {
        return Fill(size, size, (u, _) =>
        {
            float phase = u * stripes % 1f;
            // Rises from a to b around mid-phase and falls back at the end, so phase 0 and 1 both
            // give a and the edges match. Softness 0.08 ramps over 0.42 to 0.58 and 0.92 to 1;
            // keep it above 0, and at most 0.25 so the ramps do not overlap.
            float t = SmoothStep(0.5f - softness, 0.5f + softness, phase) - SmoothStep(1f - softness, 1f, phase);
            return Vector4.Lerp(a, b, Math.Clamp(t, 0, 1));
        });
    }

    /// <summary>
    /// An even cell count is needed for tiling: with an odd one the first and last cells of a row
    /// share a colour.
    /// </summary>
    public static Texture Checker(int size, int cells, Vector4 a, Vector4 b)
    {
        return Fill(size, size, (u, v) =>
        {
            int cx = (int)(u * cells), cy = (int)(v * cells);
            return (cx + cy) % 2 == 0 ? a : b;
        });
    }

    /// <summary>Smooth value noise blended between two colours; tiles seamlessly.</summary>
    public static Texture Noise(int size, Vector4 a, Vector4 b, int cells = 8, int seed = 1)
    {
        var lattice = new float[cells * cells];
        var random = new Random(seed);
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        return Fill(size, size, (u, v) =>
        {
            // The weights add up to 1, so n stays within 0 to 1. The finer layer reads the same
            // lattice at twice the frequency, crossing it exactly twice, and so still tiles.
            float n = 0.65f * Sample(lattice, cells, u * cells, v * cells) +
                      0.35f * Sample(lattice, cells, u * cells * 2, v * cells * 2);
            return Vector4.Lerp(a, b, n);
        });
    }

    /// <summary>A vertical gradient through evenly spaced colour stops (the first at v = 0).</summary>
    public static Texture Gradient(int height, params Vector4[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs a colour.");
        Texture t = Fill(4, height, (_, v) =>
        {
            if (stops.Length == 1) return stops[0];
            float x = v * (stops.Length - 1);
            // Three stops at v = 0.75 give x = 1.5 and i = 1: halfway between the last two. The
            // Min keeps i + 1 inside the array.
            int i = Math.Min((int)x, stops.Length - 2);
            return Vector4.Lerp(stops[i], stops[i + 1], x - i);
        });
        t.Repeat = false;
        return t;
    }

    /// <summary>A white round spot fading to clear at its edge: the default particle sprite.</summary>
    public static Texture SoftDot(int size = 32)
    {
        Texture t = Fill(size, size, (u, v) =>
        {
            // Scaled so that 1 is the middle of each side; the corners lie beyond it and are fully
            // clear.
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f;
            return new Vector4(1, 1, 1, 1f - SmoothStep(0.55f, 1f, d));
        });
        t.Repeat = false;
        return t;
    }

    private static Texture Fill(int width, int height, Func<float, float, Vector4> colorAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Samples at pixel centres: a width of 4 gives u = 0.125, 0.375, 0.625 and 0.875.
                Vector4 c = colorAt((x + 0.5f) / width, (y + 0.5f) / height);
                int i = (y * width + x) * 4;
                texture.Pixels[i] = ToByte(c.X);
                texture.Pixels[i + 1] = ToByte(c.Y);
                texture.Pixels[i + 2] = ToByte(c.Z);
                texture.Pixels[i + 3] = ToByte(c.W);
            }
        }
        return texture;
    }

    /// <summary>
    /// Blends the four lattice values round (x, y). With 8 cells, x = 7.5 mixes column 7 with
    /// column 8, which wraps to 0; that makes the noise tile.
    /// </summary>
    private static float Sample(float[] lattice, int cells, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = SmoothStep(0, 1, x - x0), fy = SmoothStep(0, 1, y - y0);
        float At(int ix, int iy) => lattice[Mod(iy, cells) * cells + Mod(ix, cells)];
        float top = Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        float bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>
    /// The remainder takes the sign of a in C#, so m is added back: -1 with m = 8 gives 7.
    /// </summary>
    private static int Mod(int a, int m) => ((a % m) + m) % m;
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Eases from 0 to 1 with no slope at either end; a quarter of the way gives about 0.156. Needs
    /// edge0 below edge1.
    /// </summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// Clamped first so that values outside 0 to 1 saturate rather than overflow the byte.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
