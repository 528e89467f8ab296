using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>
/// A label: text in a font at a size (canvas units), aligned in its rectangle, wrapped at spaces (or kept to
/// one line and cut with an ellipsis), styled by a named font material (outline, shadow) and bold.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLink> links = new();
    private readonly List<string> lines = new();
    private string value = "";
    private string shown = "";
    private Func<string, float>? measure;
    // Breaking a text into lines measures every word: done again only when what the lines depend on changed.
    private LinesKey linesKey;
    private float unwrappedWidth;
    private LineKey unwrappedKey;

    public Text() => RaycastTarget = false;

    /// <summary>The text, possibly with link mark-up: &lt;link="id"&gt;words&lt;/link&gt;.</summary>
    public string Value
    {
        get => value;
        set
        {
            this.value = value ?? "";
            shown = TextMarkup.Strip(this.value, links);
        }
    }

    /// <summary>The text as drawn, mark-up removed.</summary>
    public string ShownValue => shown;

    /// <summary>The links in the shown text, in order.</summary>
    public IReadOnlyList<TextLink> Links => links;
    public FontAsset Font { get; set; } = Fonts.Default;
    public float FontSize { get; set; } = 36;
    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Extra space between characters, in canvas units.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>Line height as a multiple of the font's usual line height.</summary>
    public float LineSpacing { get; set; } = 1;

    public FontMaterial Material { get; set; } = FontMaterials.Default;
    public FontStyles Style { get; set; }
    public bool WordWrap { get; set; } = true;

    /// <summary>Wrap (as <see cref="WordWrap"/> says), or one line cut with an ellipsis where it gets too wide.</summary>
    public TextOverflow Overflow { get; set; }

    public bool IsBold => (Style & FontStyles.Bold) != 0;

    public float LineHeight => FontSize * 1.2f * LineSpacing;

    /// <summary>The size the text wants: its widest line unwrapped, and its lines' height at the current width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var key = KeyFor(float.PositiveInfinity);
            if (key != unwrappedKey)
            {
                float width = 0;
                foreach (var line in TextLayout.Break(shown, float.PositiveInfinity, measure ??= Measure)) width = MathF.Max(width, Measure(line));
                unwrappedWidth = width;
                unwrappedKey = key;
            }
            return new Vector2(unwrappedWidth, Lines().Count * LineHeight);
        }
    }

    /// <summary>
    /// The lines as drawn in the current rectangle. They are worked out again only when the text, its box or
    /// its look changes, so drawing a steady label costs nothing; the list is the text's own, to read only.
    /// </summary>
    public List<string> Lines()
    {
        var key = new LinesKey(shown, RectTransform.Size.X, FontSize, Font, IsBold, CharacterSpacing, WordWrap, Overflow,
            UISystem.MeasurerOf(Engine));
        if (key == linesKey && lines.Count > 0) return lines;
        linesKey = key;
        lines.Clear();
        var width = key.Width;
        switch (Overflow)
        {
            case TextOverflow.Ellipsis:
                lines.Add(TextLayout.Ellipsize(TextLayout.OneLine(shown), width, measure ??= Measure));
                break;
            case TextOverflow.EllipsisAtStart:
                lines.Add(TextLayout.EllipsizeStart(TextLayout.OneLine(shown), width, measure ??= Measure));
                break;
            default:
                lines.AddRange(TextLayout.Break(shown, WordWrap ? width : float.PositiveInfinity, measure ??= Measure));
                break;
        }
        return lines;
    }

    private LineKey KeyFor(float width) =>
        new(shown, width, Font, IsBold, FontSize, CharacterSpacing, UISystem.MeasurerOf(Engine));

    /// <summary>Where a line starts in the text's own space: its left end and the top of its line box.</summary>
    public Vector2 LineOrigin(int line, int lineCount, string text)
    {
        var rect = RectTransform.Rect;
        float top = rect.Max.Y - (rect.Height - lineCount * LineHeight) * (1 - Alignment.Vertical());
        return new Vector2(rect.X + (rect.Width - Measure(text)) * Alignment.Horizontal(), top - line * LineHeight);
    }

    /// <summary>The index (in <see cref="Links"/>) of the link under a window point, or −1.</summary>
    public int FindLinkAt(Vector2 screen)
    {
        if (links.Count == 0 || !RectTransform.ScreenToLocal(screen, out var local)) return -1;
        int index = CharacterAt(local);
        return index < 0 ? -1 : links.FindIndex(l => l.Contains(index));
    }

    private int CharacterAt(Vector2 local)
    {
        var lines = Lines();
        int start = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            start = shown.IndexOf(lines[i], start, StringComparison.Ordinal);
            var origin = LineOrigin(i, lines.Count, lines[i]);
            if (local.Y > origin.Y || local.Y < origin.Y - LineHeight) continue;
            for (int k = 0; k < lines[i].Length; k++)
            {
                if (local.X >= origin.X + Measure(lines[i][..k]) && local.X < origin.X + Measure(lines[i][..(k + 1)]))
                    return start + k;
            }
            return -1;
        }
        return -1;
    }

    public float Measure(string line) =>
        UISystem.MeasurerOf(Engine).MeasureWidth(Font, IsBold, FontSize, CharacterSpacing, line);

    /// <summary>Everything a text's line breaks depend on.</summary>
    private readonly record struct LineKey(string? Text, float Width, FontAsset? Font, bool Bold, float Size, float Spacing, ITextMeasurer? Measurer);
    private readonly record struct LinesKey(string Shown, float Width, float Size, FontAsset Font, bool Bold, float Spacing,
        bool Wrap, TextOverflow Overflow, ITextMeasurer Measurer);
}
