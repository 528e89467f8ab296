using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Terms to texts per language, from one JSON file per language. A term missing in the current language
/// falls back to the first language loaded with the term (English ships first). Fonts and font materials
/// are terms too ("FONT", "FONT_MATERIAL", ...), whose texts name registered fonts and materials.
/// </summary>
public sealed class Localization
{
    public const string FontTerm = "FONT";
    public const string FontMaterialTerm = "FONT_MATERIAL";

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };
    private static readonly ConditionalWeakTable<Engine, Localization> PerEngine = new();
    private readonly List<LanguageData> languages = new();
    private LanguageData? current;

    /// <summary>The tables of the engine building or ticking on this thread.</summary>
    public static Localization Current =>
        Of(Engine.Current ?? throw new InvalidOperationException("Localization needs a running engine."));

    /// <summary>An engine's tables (empty until the game loads its texts), so each engine has its own language.</summary>
    public static Localization Of(Engine engine) => PerEngine.GetValue(engine, static _ => new Localization());

    public static void Set(Engine engine, Localization localization) => PerEngine.AddOrUpdate(engine, localization);

    public IReadOnlyList<LanguageData> Languages => languages;

    /// <summary>Raised after the current language or the tables changed: localized texts translate themselves again.</summary>
    public event Action? LanguageChanged;

    /// <summary>The current language's name; setting an unknown name is logged and ignored.</summary>
    public string CurrentLanguage
    {
        get => Active?.Name ?? "";
        set
        {
            var found = languages.Find(l => string.Equals(l.Name, value, StringComparison.OrdinalIgnoreCase));
            if (found == null)
            {
                Log.Warning($"No texts for the language \"{value}\"; keeping {CurrentLanguage}");
                return;
            }
            if (found == Active) return;
            current = found;
            LanguageChanged.SafeInvoke();
        }
    }

    public string CurrentLanguageCode => Active?.Code ?? "";

    public static Localization LoadFolder(string folder)
    {
        var localization = new Localization();
        if (!Directory.Exists(folder))
        {
            Log.Warning($"No text folder at {folder}");
            return localization;
        }
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        // English first: it is the fallback for terms other languages lack.
        Array.Sort(files, (a, b) => IsEnglish(b).CompareTo(IsEnglish(a)));
        foreach (var file in files) localization.LoadFile(file);
        return localization;
    }

    public void LoadFile(string path)
    {
        try
        {
            var data = JsonSerializer.Deserialize<LanguageData>(File.ReadAllText(path), JsonOptions);
            if (data == null || data.Name.Length == 0) throw new InvalidDataException("no language name");
            Add(data);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the texts {path}: {e.Message}");
        }
    }

    /// <summary>Adds or replaces a language's table; localized texts translate again, since they may have
    /// been shown before any table was there.</summary>
    public void Add(LanguageData language)
    {
        languages.RemoveAll(l => l.Name == language.Name);
        languages.Add(language);
        LanguageChanged.SafeInvoke();
    }

    public bool HasLanguage(string name) =>
        languages.Exists(l => string.Equals(l.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The name of the language for a code. Loose: "pt-BR" or "pt_BR" also finds "pt", and "en" finds
    /// "en-US"; an exact code wins over a loose one.
    /// </summary>
    public string? GetLanguageFromCode(string code, bool exact = false)
    {
        var wanted = Normalize(code);
        if (wanted.Length == 0) return null;
        var found = languages.Find(l => Normalize(l.Code) == wanted);
        if (found == null && !exact)
        {
            var baseCode = BaseOf(wanted);
            found = languages.Find(l => BaseOf(Normalize(l.Code)) == baseCode);
        }
        return found?.Name;
    }

    public bool TryGetTranslation(string term, out string text)
    {
        if (Active is { } active && active.Terms.TryGetValue(term, out var own))
        {
            text = own;
            return true;
        }
        foreach (var language in languages)
        {
            if (!language.Terms.TryGetValue(term, out var fallback)) continue;
            text = fallback;
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>The term's text, or null when no language has it.</summary>
    public string? GetTranslation(string term) => TryGetTranslation(term, out var text) ? text : null;

    /// <summary>The term's text, or the term itself (so a missing text shows up, rather than a blank).</summary>
    public string Translate(string term) => TryGetTranslation(term, out var text) ? text : term;

    /// <summary>The font a font term names in the current language (the default font when none).</summary>
    public FontAsset GetFont(string term = FontTerm) => Fonts.Get(GetTranslation(term));

    public FontMaterial GetFontMaterial(string term = FontMaterialTerm) => FontMaterials.Get(GetTranslation(term));

    private LanguageData? Active => current ??= languages.Count > 0 ? languages[0] : null;

    private static string Normalize(string code) => code.Trim().Replace('_', '-').ToLowerInvariant();

    private static string BaseOf(string code)
    {
        int dash = code.IndexOf('-');
        return dash < 0 ? code : code[..dash];
    }

    private static bool IsEnglish(string path) => Path.GetFileNameWithoutExtension(path).Equals("en", StringComparison.OrdinalIgnoreCase);
}
