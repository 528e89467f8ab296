using System;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>
/// A picture drawn in code: its pixels are painted on first use. A sprite pixel is one canvas unit at its
/// native size; <see cref="Border"/> (left, bottom, right, top, in pixels) marks the parts a sliced image
/// keeps unstretched.
/// </summary>
public sealed class Sprite
{
    private readonly Action<SpritePainter> paint;
    private SpritePainter? pixels;

    public Sprite(string name, int width, int height, Action<SpritePainter> paint, Vector4 border = default)
    {
        Name = name;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Border = border;
        this.paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector4 Border { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Grows each time the pixels change, so a renderer knows to upload them again.</summary>
    public int Version { get; private set; }

    public SpritePainter Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            pixels = new SpritePainter(Width, Height);
            paint(pixels);
            return pixels;
        }
    }

    /// <summary>Paints over the current pixels (a portrait that changes, a counter badge).</summary>
    public void Repaint(Action<SpritePainter> painter)
    {
        painter(Pixels);
        Version++;
    }
}
