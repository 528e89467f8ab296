using Raylib_cs;

namespace Knockabout.Platform.UI.RaylibCs;

/// <summary>Text widths from the real glyphs of the loaded fonts (window only).</summary>
internal sealed class RaylibTextMeasurer(FontCache fonts) : ITextMeasurer
{
    public float MeasureWidth(FontAsset font, bool bold, float size, float spacing, string line)
    {
        if (line.Length == 0 || size <= 0) return 0;
        var loaded = fonts.Get(font, bold, size);
        return Raylib.MeasureTextEx(loaded, line, size, spacing).X;
    }
}
