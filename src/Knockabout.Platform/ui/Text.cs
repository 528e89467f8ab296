using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>
/// A label: text in a font at a size (canvas units), aligned in its rectangle, wrapped at spaces, styled by
/// a named font material (outline, shadow) and bold.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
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

    public bool IsBold => (Style & FontStyles.Bold) != 0;

    public float LineHeight => FontSize * 1.2f * LineSpacing;

    /// <summary>The size the text wants: its widest line unwrapped, and its lines' height at the current width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float width = 0;
            foreach (var line in TextLayout.Break(Value, float.PositiveInfinity, Measure)) width = MathF.Max(width, Measure(line));
            return new Vector2(width, Lines().Count * LineHeight);
        }
    }

    /// <summary>The lines as drawn in the current rectangle.</summary>
    public List<string> Lines() =>
        TextLayout.Break(Value, WordWrap ? RectTransform.Size.X : float.PositiveInfinity, Measure);

    public float Measure(string line) =>
        UISystem.MeasurerOf(Engine).MeasureWidth(Font, IsBold, FontSize, CharacterSpacing, line);
}
