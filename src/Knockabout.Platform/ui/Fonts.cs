/*
 * Maps font names to assets and falls back to one default, so a lookup with Get always yields a
 * font. The default is searched for once, during static initialisation, and is held outside the
 * dictionary. Register, Get and IsRegistered share that dictionary under one lock.
 */
using System.Collections.Generic;
using System.IO;

namespace Knockabout.Platform.UI;

/// <summary>
/// The font registry. <see cref="Default"/> is a TrueType sans found on the system (the set-up installs
/// DejaVu), else the drawing library's built-in font.
/// </summary>
public static class Fonts
{
    public const string DefaultName = "Sans";

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "C:/Windows/Fonts/arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private static readonly Dictionary<string, FontAsset> registry = new();
    private static readonly object gate = new();

    /// <summary>
    /// The initialiser runs in textual order and reads RegularCandidates, so this must stay below
    /// that array.
    /// </summary>
    public static FontAsset Default { get; } = FindSystemSans();

    public static void Register(FontAsset font)
    {
        // A second font with the same name replaces the first.
        lock (gate) registry[font.Name] = font;
    }

    /// <summary>The named font; the default one for an unknown or empty name.</summary>
    public static FontAsset Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Default;
        lock (gate) return registry.GetValueOrDefault(name) ?? Default;
    }

    public static bool IsRegistered(string name)
    {
        // Default is not in the dictionary, so its name is checked separately.
        lock (gate) return registry.ContainsKey(name) || name == Default.Name;
    }

    private static FontAsset FindSystemSans()
    {
        foreach (var path in RegularCandidates)
        {
            if (!File.Exists(path)) continue;
            var bold = BoldOf(path);
            // The first existing path wins; a missing bold file is passed as null.
            return new FontAsset(DefaultName, path, File.Exists(bold) ? bold : null);
        }
        return new FontAsset(DefaultName, null);
    }

    /// <summary>
    /// Replacements are case-sensitive, so arial.ttf and Arial.ttf need separate rules. A path
    /// matching none comes back unchanged.
    /// </summary>
    private static string BoldOf(string regular) => regular
        .Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf")
        .Replace("-Regular.ttf", "-Bold.ttf")
        .Replace("arial.ttf", "arialbd.ttf")
        .Replace("Arial.ttf", "Arial Bold.ttf");
}
