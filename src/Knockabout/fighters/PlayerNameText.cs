using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Knockabout.Fighters;

/// <summary>
/// The player's name as it may be shown: plain text without mark-up or control characters, trimmed, and
/// at most <see cref="MaxLength"/> characters, so a typed or stored name can neither restyle a label nor
/// overflow it.
/// </summary>
public static partial class PlayerNameText
{
    public const int MaxLength = 20;

    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var withoutTags = MarkupTag().Replace(name, "");
        var plain = new StringBuilder(withoutTags.Length);
        foreach (var c in withoutTags)
            if (!char.IsControl(c) && c != '<' && c != '>') plain.Append(c);
        return FirstTextElements(plain.ToString().Trim(), MaxLength);
    }

    // Counted in text elements so an emoji or an accented letter is never cut in half.
    private static string FirstTextElements(string text, int count)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        var kept = 0;
        var end = 0;
        while (kept < count && elements.MoveNext())
        {
            kept++;
            end = elements.ElementIndex + ((string)elements.Current).Length;
        }
        return text[..end].TrimEnd();
    }

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex MarkupTag();
}
