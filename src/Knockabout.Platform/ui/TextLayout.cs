using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Knockabout.Platform.UI;

/// <summary>
/// Breaks text into lines at line feeds and, when wrapping, at spaces before a line gets too wide; or keeps
/// it to one line, cut with an ellipsis at its end (or its start) where it does not fit.
/// </summary>
public static class TextLayout
{
    public const string EllipsisMark = "\u2026";

    /// <summary>Line feeds become spaces: the text as one line.</summary>
    public static string OneLine(string text) =>
        text.IndexOfAny(['\n', '\r']) < 0 ? text : text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');

    /// <summary>
    /// The text when it fits the width; otherwise its longest start that fits with an ellipsis after it (spaces
    /// before the ellipsis dropped), cut between whole characters (an emoji or an accented letter stays whole).
    /// Just the ellipsis when not even one character fits with it, and nothing when the ellipsis does not fit.
    /// </summary>
    public static string Ellipsize(string text, float maxWidth, Func<string, float> measure)
    {
        if (measure(text) <= maxWidth) return text;
        var ends = ElementEnds(text);
        int low = 0, high = ends.Count - 1; // the longest fitting start has ends[low] characters
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (measure(text[..ends[middle]].TrimEnd() + EllipsisMark) <= maxWidth) low = middle;
            else high = middle - 1;
        }
        var kept = text[..ends[low]].TrimEnd();
        return kept.Length > 0 || measure(EllipsisMark) <= maxWidth ? kept + EllipsisMark : "";
    }

    /// <summary>As <see cref="Ellipsize"/>, keeping the end of the text and cutting its start (a field being typed in).</summary>
    public static string EllipsizeStart(string text, float maxWidth, Func<string, float> measure)
    {
        if (measure(text) <= maxWidth) return text;
        var ends = ElementEnds(text);
        int low = 0, high = ends.Count - 1; // the most whole elements of the end that fit
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (measure(EllipsisMark + text[(text.Length - KeptLength(ends, middle))..].TrimStart()) <= maxWidth) low = middle;
            else high = middle - 1;
        }
        var kept = text[(text.Length - KeptLength(ends, low))..].TrimStart();
        return kept.Length > 0 || measure(EllipsisMark) <= maxWidth ? EllipsisMark + kept : "";
    }

    // The character index after each whole text element, from 0 (nothing) to the text's length.
    private static List<int> ElementEnds(string text)
    {
        var ends = new List<int> { 0 };
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext()) ends.Add(elements.ElementIndex + ((string)elements.Current).Length);
        return ends;
    }

    // The length of the last `count` whole elements.
    private static int KeptLength(List<int> ends, int count) => ends[^1] - ends[ends.Count - 1 - count];

    public static List<string> Break(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            Wrap(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(line.ToString());
                line.Clear().Append(word);
                continue;
            }
            line.Clear().Append(candidate);
        }
        lines.Add(line.ToString());
    }
}
