/*
 * Draws a text line by line: Draw works out the on-screen scale, angle and font once, then hands
 * each line to DrawLine, which calls Face for the shadow, the outline copies and finally the
 * glyphs. Later calls cover earlier ones, so that order has to stay. The only state held is the
 * table of outline directions, built once; the font comes from the caller's FontCache.
 */
using System;
using System.Numerics;
using Raylib_cs;

namespace Knockabout.Platform.UI.RaylibCs;

/// <summary>Draws one text: shadow, outline, then the face, each line placed by the text's alignment.</summary>
internal static class TextPainter
{
    private static readonly Vector2[] OutlineDirections = BuildDirections();

    public static void Draw(Text text, Canvas canvas, FontCache fonts, Vector4 color)
    {
        var rt = text.RectTransform;
        var matrix = rt.LocalToCanvas;
        // The length of the matrix's transformed x axis gives the scale whatever the rotation: M11
        // = 0 and M12 = 2 with a ScaleFactor of 1.5 give 3, so a font size of 20 becomes 60
        // pixels.
        float scale = new Vector2(matrix.M11, matrix.M12).Length() * canvas.ScaleFactor;
        float pixelSize = text.FontSize * scale;
        if (pixelSize < 1 || text.ShownValue.Length == 0) return;
        float degrees = -MathF.Atan2(matrix.M12, matrix.M11) * 180 / MathF.PI;
        var font = fonts.Get(text.Font, text.IsBold, pixelSize);
        var lines = text.Lines();
        for (int i = 0; i < lines.Count; i++)
        {
            var local = text.LineOrigin(i, lines.Count, lines[i]) - new Vector2(0, (text.LineHeight - text.FontSize) / 2);
            var at = canvas.CanvasToScreen(Vector2.Transform(local, matrix));
            DrawLine(text, font, lines[i], at, degrees, pixelSize, text.CharacterSpacing * scale, color);
        }
    }

    private static void DrawLine(Text text, Font font, string line, Vector2 at, float degrees, float size, float spacing, Vector4 color)
    {
        var material = text.Material;
        float pixelsPerSize = size / MathF.Max(1, text.FontSize);
        if (material.HasShadow)
        {
            // The offset is a fraction of the font size, and Y is negated because screen Y grows
            // downwards: 0.1 at 60 pixels moves the shadow by 6.
            var offset = new Vector2(material.ShadowOffset.X, -material.ShadowOffset.Y) * text.FontSize * pixelsPerSize;
            Face(text, font, line, at + offset, degrees, size, spacing, Faded(material.ShadowColor, color.W));
        }
        if (material.HasOutline)
        {
            float width = material.OutlineWidth * size;
            foreach (var direction in OutlineDirections)
                Face(text, font, line, at + direction * width, degrees, size, spacing, Faded(material.OutlineColor, color.W));
        }
        Face(text, font, line, at, degrees, size, spacing, color);
    }

    private static void Face(Text text, Font font, string line, Vector2 at, float degrees, float size, float spacing, Vector4 color)
    {
        var tint = UIRenderer.ToColor(color);
        Raylib.DrawTextPro(font, line, at, Vector2.Zero, degrees, size, spacing, tint);
        // Bold is imitated by a second pass shifted right by 1/28 of the size, at least one pixel:
        // 2 pixels at size 56.
        if (FontCache.NeedsFakeBold(text.Font, text.IsBold))
            Raylib.DrawTextPro(font, line, at + new Vector2(MathF.Max(1, size / 28), 0), Vector2.Zero, degrees, size, spacing, tint);
    }

    /// <summary>
    /// Multiplying the alphas makes shadow and outline fade out together with the face.
    /// </summary>
    private static Vector4 Faded(Vector4 color, float alpha) => color with { W = color.W * alpha };

    private static Vector2[] BuildDirections()
    {
        var directions = new Vector2[12];
        for (int i = 0; i < directions.Length; i++)
        {
            float angle = i * MathF.PI * 2 / directions.Length;
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return directions;
    }
}
