namespace Knockabout.Platform.UI;

/// <summary>Measures a line of text in canvas units; the window measures real glyphs, headless runs estimate.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(FontAsset font, bool bold, float size, float spacing, string line);
}
