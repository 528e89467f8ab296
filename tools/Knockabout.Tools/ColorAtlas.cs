using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Tools;

/// <summary>One fighter's distinct base colours, in the order they were first met.</summary>
public sealed record ColorPalette(string Name, IReadOnlyList<Vector4> Colors)
{
    public static ColorPalette Distinct(string name, IEnumerable<Vector4> colors)
    {
        var seen = new HashSet<Vector4>();
        var kept = new List<Vector4>();
        foreach (var color in colors)
            if (seen.Add(color)) kept.Add(color);
        return new ColorPalette(name, kept);
    }
}

/// <summary>
/// Paints palettes into a swatch atlas: each palette starts at the left edge of a new band of rows, its colours
/// as squares left to right, wrapping to the next row at the right edge, the first row at the top. A palette
/// that would run past the bottom stops the atlas with an error naming it.
/// </summary>
public static class ColorAtlas
{
    public const int DefaultSize = 2048;
    public const int DefaultSquare = 4;

    /// <summary>The square's top-left pixel of colour i of a palette whose band starts at pixel row bandTop.</summary>
    public static (int x, int y) SquareAt(int index, int bandTop, int width, int square)
    {
        var perRow = width / square;
        return (index % perRow * square, bandTop + index / perRow * square);
    }

    /// <summary>The atlas, or null (with the error logged) when the palettes do not fit.</summary>
    public static Texture? Paint(IReadOnlyList<ColorPalette> palettes, int width = DefaultSize, int height = DefaultSize, int square = DefaultSquare)
    {
        var atlas = new Texture(width, height);
        var bandTop = 0;
        foreach (var palette in palettes)
        {
            if (palette.Colors.Count == 0) continue;
            var (_, lastTop) = SquareAt(palette.Colors.Count - 1, bandTop, width, square);
            if (lastTop + square > height)
            {
                Log.Error($"The atlas is full: palette {palette.Name} needs rows down to pixel {lastTop + square}, the atlas is {height} high");
                return null;
            }
            for (var i = 0; i < palette.Colors.Count; i++)
            {
                var (x, y) = SquareAt(i, bandTop, width, square);
                var color = palette.Colors[i] with { W = 1 };
                for (var dy = 0; dy < square; dy++)
                    for (var dx = 0; dx < square; dx++)
                        atlas.SetPixel(x + dx, y + dy, color);
            }
            bandTop = lastTop + square;
        }
        return atlas;
    }
}
