using System;
using System.Collections.Generic;
using System.Text;

namespace Knockabout.Platform.UI;

/// <summary>Breaks text into lines at line feeds and, when wrapping, at spaces before a line gets too wide.</summary>
public static class TextLayout
{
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
