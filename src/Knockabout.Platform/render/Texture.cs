using System;
using System.Numerics;
using Knockabout.Platform.Render.RaylibCs;

namespace Knockabout.Platform.Render;

/// <summary>RGBA pixels on the CPU (row 0 is v = 0), uploaded by the render system on first use.</summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("A texture needs a positive size.");
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4) throw new ArgumentException("A texture needs four bytes per pixel.");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Reads a PNG (a screenshot, in tests and bug reports); needs no window.</summary>
    public static Texture LoadPng(string path) => ImageFile.Load(path);

    /// <summary>Writes a PNG, the first pixel row at the top; needs no window. False when the file could not be written.</summary>
    public bool SavePng(string path) => ImageFile.Save(this, path);

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Repeats past the edges (tiling floors, scrolling water); off clamps (gradients, sprites).</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Grows whenever the pixels are changed through <see cref="SetPixel"/>: the GPU copy follows.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Vector4 color)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.X);
        Pixels[i + 1] = ToByte(color.Y);
        Pixels[i + 2] = ToByte(color.Z);
        Pixels[i + 3] = ToByte(color.W);
        Version++;
    }

    public Vector4 GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Vector4(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) / 255f;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
