/*
 * Copies text from left to right, dropping each link's tags but keeping its words, and records
 * link positions as indices into the returned string.
 */
using System.Collections.Generic;
using System.Text;

namespace Knockabout.Platform.UI;

/// <summary>Strips link mark-up (&lt;link="id"&gt;words&lt;/link&gt;) from a text, remembering where each link stood.</summary>
public static class TextMarkup
{
    private const string Open = "<link=";
    private const string Close = "</link>";

    public static string Strip(string value, List<TextLink>? links = null)
    {
        // Cleared before the early return, so a text without links leaves no old entries behind.
        links?.Clear();
        if (!value.Contains(Open, System.StringComparison.Ordinal)) return value;
        var shown = new StringBuilder(value.Length);
        int i = 0;
        while (i < value.Length)
        {
            int open = value.IndexOf(Open, i, System.StringComparison.Ordinal);
            int end = open < 0 ? -1 : value.IndexOf('>', open);
            int close = end < 0 ? -1 : value.IndexOf(Close, end, System.StringComparison.Ordinal);
            // An opening without its '>' or closing tag is kept as literal text, along with
            // everything after it.
            if (close < 0)
            {
                shown.Append(value, i, value.Length - i);
                break;
            }
            shown.Append(value, i, open - i);
            string id = value.Substring(open + Open.Length, end - open - Open.Length).Trim('"', '\'');
            // Recorded before the words are appended, so shown.Length is their start: Go
            // <link="a">here</link> gives id a, start 3, length 4.
            links?.Add(new TextLink(id, shown.Length, close - end - 1));
            shown.Append(value, end + 1, close - end - 1);
            i = close + Close.Length;
        }
        return shown.ToString();
    }
}
