using System;
using System.IO;

namespace Knockabout.Platform.Core;

/// <summary>
/// Copies of data that is about to be replaced or could not be used, kept beside it under timestamped names
/// ("NAME.kept-20250131T235959123Z.json"). A copy never replaces another; only the last <see cref="Kept"/> of one
/// name stay, the oldest going first.
/// </summary>
public static class KeptCopies
{
    public const int Kept = 10;
    public const string Marker = ".kept-";

    /// <summary>Writes the copy and returns its path; throws what the file system throws when it cannot.</summary>
    public static string Keep(string folder, string name, ReadOnlySpan<byte> content, string extension = ".json")
    {
        var path = FreePath(folder, name + Marker + FileTimestamp.Now(), extension);
        AtomicFile.Write(path, content);
        Prune(folder, name + Marker);
        return path;
    }

    /// <summary>A path that no file holds yet: the stem and extension, with a counter when the moment is taken.</summary>
    public static string FreePath(string folder, string stem, string extension = "")
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, stem + extension);
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}{extension}");
        return path;
    }

    /// <summary>The kept copies of a name, oldest first.</summary>
    public static string[] Of(string folder, string name) => Sorted(folder, name + Marker);

    private static void Prune(string folder, string prefix)
    {
        var copies = Sorted(folder, prefix);
        for (var i = 0; i < copies.Length - Kept; i++) File.Delete(copies[i]);
    }

    private static string[] Sorted(string folder, string prefix)
    {
        if (!Directory.Exists(folder)) return [];
        var copies = Directory.GetFiles(folder, prefix + "*");
        Array.Sort(copies, StringComparer.Ordinal);
        return copies;
    }
}
