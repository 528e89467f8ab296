using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.Startup;

/// <summary>
/// Picks the language once at start and gives screens one call that sets a text's translation together
/// with the current language's font and font material (themselves localized terms).
/// </summary>
public static class LocalizationHelper
{
    public const string FONT = "FONT";
    public const string FONT_MATERIAL = "FONT_MATERIAL";
    public const string FONT_MATERIAL_BLUE_SHADOW = "FONT_MATERIAL_BLUE_SHADOW";
    public const string FONT_MATERIAL_BROWN_SHADOW = "FONT_MATERIAL_BROWN_SHADOW";
    public const string FONT_MATERIAL_BLACK_ALPHA_SHADOW = "NotoSans-Bold SDF Black Alpha Shadow";

    /// <summary>The device's language when the texts have it (loosely by code), else the system language.</summary>
    public static void Initialize()
    {
        if (Engine.Current is not { } engine) return;
        var texts = GameTexts.EnsureLoaded(engine);
        var device = engine.Device;
        var code = GetSystemLanguageCode();
        if (!string.IsNullOrEmpty(code) && texts.GetLanguageFromCode(code) is { } language)
        {
            Log.Info("Applying device detected language: " + language);
            texts.CurrentLanguage = language;
            return;
        }
        var system = device.SystemLanguage;
        Log.Info("System language: " + system);
        if (texts.HasLanguage(system)) texts.CurrentLanguage = system;
    }

    /// <summary>On Android the device locale as a code ("en_US" gives "en-US"); nothing elsewhere.</summary>
    public static string? GetSystemLanguageCode()
    {
        if (Engine.Current?.Device is not { Platform: PlatformKind.Android } device) return null;
        var locale = (device as DesktopDevice)?.Locale ?? "";
        var code = CodeOf(locale);
        if (code.Length == 0) return null;
        Log.Info("Android device language = " + code);
        return code;
    }

    public static void Localize(Text text, string term) => Localize(text, term, true, true, "");

    /// <summary>Font and font material of the current language only.</summary>
    public static void Localize(Text text) => LocalizeFont(text, "");

    /// <summary>The current language's font, and its font material of the term (its plain one when the term is empty).</summary>
    public static void LocalizeFont(Text text, string materialTerm)
    {
        var texts = Localization.Current;
        text.Font = texts.GetFont(FONT);
        text.Material = texts.GetFontMaterial(string.IsNullOrEmpty(materialTerm) ? FONT_MATERIAL : materialTerm);
    }

    public static void Localize(InputField field)
    {
        if (field.TextComponent != null) Localize(field.TextComponent);
        if (field.Placeholder is Text placeholder) Localize(placeholder);
    }

    public static void Localize(Text text, string term, bool fontChange, bool materailChange, string materialTerm)
    {
        var texts = Localization.Current;
        text.Value = texts.Translate(term);
        if (fontChange) text.Font = texts.GetFont(FONT);
        if (materailChange) text.Material = texts.GetFontMaterial(string.IsNullOrEmpty(materialTerm) ? FONT_MATERIAL : materialTerm);
    }

    /// <summary>A locale's language and region as a code: "pt_BR.UTF-8" gives "pt-BR".</summary>
    internal static string CodeOf(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        return (end >= 0 ? locale[..end] : locale).Trim().Replace('_', '-');
    }
}
