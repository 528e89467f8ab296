using System;

namespace Knockabout.Platform.Core;

/// <summary>The window's icon: RGBA pixels, four bytes each, the top row first.</summary>
public sealed record WindowIcon
{
    public WindowIcon(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width}×{height} icon needs {Math.Max(width * height * 4, 0)} bytes, not {rgba.Length}.");
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
}
