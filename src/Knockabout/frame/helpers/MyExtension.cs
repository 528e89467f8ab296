using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;

namespace Knockabout.Frame.Helpers;

/// <summary>Small list, comparison and text helpers.</summary>
public static class MyExtension
{
    public static bool IsEmpty<T>(this ICollection<T>? list) => list == null || list.Count == 0;

    public static bool IsEmpty<T>(this T[]? array) => array == null || array.Length == 0;

    public static T[] Reversed<T>(this T[] array)
    {
        var copy = (T[])array.Clone();
        Array.Reverse(copy);
        return copy;
    }

    /// <summary>True unless both are present and differ; with makeEqual the second becomes the first.</summary>
    public static bool Synced<T>(T? obj1, ref T? obj2, bool makeEqual) where T : class
    {
        var synced = obj1 == null || obj2 == null || obj1.Equals(obj2);
        if (makeEqual) obj2 = obj1;
        return synced;
    }

    /// <summary>
    /// True when either is missing, false when the lengths differ, else whether every element of the first
    /// occurs in the second; with makeEqual the second becomes the first in every case.
    /// </summary>
    public static bool SyncedElements<T>(T[]? array1, ref T[]? array2, bool makeEqual)
    {
        bool synced;
        if (array1 == null || array2 == null) synced = true;
        else if (array1.Length != array2.Length) synced = false;
        else
        {
            var second = array2;
            synced = array1.All(e => second.Contains(e));
        }
        if (makeEqual) array2 = array1;
        return synced;
    }

    public static bool SyncedElements<T>(List<T>? list1, ref T[]? array2, bool makeEqual) =>
        SyncedElements(list1?.ToArray(), ref array2, makeEqual);

    /// <summary>Whether the two values are equal; with makeEqual the second becomes the first.</summary>
    public static bool SyncedSimple<T>(T obj1, ref T obj2, bool makeEqual)
    {
        var synced = EqualityComparer<T>.Default.Equals(obj1, obj2);
        if (makeEqual) obj2 = obj1;
        return synced;
    }

    /// <summary>The number of listeners of an event (its invocation list).</summary>
    public static int GetListenerNumber(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    /// <summary>Groups every three digits with a blank ("1 000 000"); a sign stays outside the groups.</summary>
    public static string GetThousandFormatedText(string text)
    {
        var sign = text.StartsWith('-') || text.StartsWith('+') ? text[..1] : "";
        var digits = text[sign.Length..];
        if (digits.Length < 4) return text;
        var grouped = new StringBuilder(digits.Length + digits.Length / 3);
        var head = digits.Length % 3;
        if (head > 0) grouped.Append(digits, 0, head);
        for (var i = head; i < digits.Length; i += 3)
        {
            if (grouped.Length > 0) grouped.Append(' ');
            grouped.Append(digits, i, 3);
        }
        return sign + grouped;
    }

    public static string GetThousandFormatedText(long value) =>
        GetThousandFormatedText(value.ToString(CultureInfo.InvariantCulture));
}
