/*
 * Turns byte channels or hex text into 0..1 colour vectors; hex parsing ends in Rgb, so both share
 * one scale.
 */
using System;
using System.Globalization;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>Colours are <see cref="Vector4"/> (red, green, blue, alpha, 0..1); these name the common ones.</summary>
public static class UIColor
{
    public static readonly Vector4 White = new(1, 1, 1, 1);
    public static readonly Vector4 Black = new(0, 0, 0, 1);
    public static readonly Vector4 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Channels are divided, not clamped: 255 becomes 1 and 510 would become 2.
    /// </summary>
    public static Vector4 Rgb(int r, int g, int b, int a = 255) => new Vector4(r, g, b, a) / 255f;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Vector4 Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length != 6 && digits.Length != 8) throw new FormatException($"Not a colour: {hex}");
        // Reads the two digits at i * 2: in "FF8000", Part(1) reads "80" and gives 128. A letter
        // past F throws FormatException.
        int Part(int i) => int.Parse(digits.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return Rgb(Part(0), Part(1), Part(2), digits.Length == 8 ? Part(3) : 255);
    }

    public static Vector4 WithAlpha(this Vector4 color, float alpha) => color with { W = alpha };
}
