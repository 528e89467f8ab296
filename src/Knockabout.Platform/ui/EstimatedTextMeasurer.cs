namespace Knockabout.Platform.UI;

/// <summary>Headless text widths: a fixed advance per character, close to a sans font's average, so layouts
/// behave alike with and without a window.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float MeasureWidth(FontAsset font, bool bold, float size, float spacing, string line)
    {
        if (line.Length == 0) return 0;
        float advance = size * (bold ? 0.62f : 0.56f);
        return line.Length * advance + (line.Length - 1) * spacing;
    }
}
