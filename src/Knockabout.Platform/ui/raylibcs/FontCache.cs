using System.Collections.Generic;
using Raylib_cs;

namespace Knockabout.Platform.UI.RaylibCs;

/// <summary>
/// TrueType fonts rasterised at a ladder of pixel sizes: a text is drawn from the nearest size at or above
/// its on-screen size, so it stays sharp at any scale without a new atlas per frame of a scale tween.
/// Needs a window.
/// </summary>
internal sealed class FontCache
{
    private static readonly int[] Sizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160, 200];
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(string Path, int Size), Font> fonts = new();
    private readonly HashSet<string> broken = new();

    public Font Get(FontAsset asset, bool bold, float pixelSize)
    {
        var path = bold && asset.BoldPath != null ? asset.BoldPath : asset.RegularPath;
        if (path == null || broken.Contains(path)) return Raylib.GetFontDefault();
        int size = Pick(pixelSize);
        if (fonts.TryGetValue((path, size), out var font)) return font;
        font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            broken.Add(path);
            Core.Log.Warning($"Could not load the font {path}; using the built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(path, size)] = font;
        return font;
    }

    /// <summary>A bold text in a font without a bold file is drawn twice, a little apart.</summary>
    public static bool NeedsFakeBold(FontAsset asset, bool bold) => bold && asset.BoldPath == null;

    private static int Pick(float pixelSize)
    {
        foreach (var size in Sizes)
            if (size >= pixelSize) return size;
        return Sizes[^1];
    }

    // Latin with its accents (the shipped languages), common punctuation and the euro sign.
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 384; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return codepoints.ToArray();
    }
}
