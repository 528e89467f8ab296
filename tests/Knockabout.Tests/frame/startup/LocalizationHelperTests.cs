/*
 * Checks how a run chooses its language from the device, and how labels take translated text, font
 * and material. Game supplies an engine with a fake device, and its tables must be loaded before
 * LocalizationHelper.Initialize or Localize runs, since both look languages and terms up there.
 * One test reads the shipped tables directly, to hold every language to the English term list.
 */
using System.Linq;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Tests.Frame.Device;

namespace Knockabout.Tests.Frame.Startup;

public class LocalizationHelperTests
{
    /// <summary>
    /// On Android the locale wins if a table fits it: pt_BR finds the table with code pt, while
    /// ja_JP finds none and leaves the system language, German. On Desktop es_ES is ignored, and
    /// Japanese, which has no table, ends as English.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "pt_BR", "English", "Portuguese")]
    [InlineData(PlatformKind.Android, "es_MX.UTF-8", "English", "Spanish")]
    [InlineData(PlatformKind.Android, "ja_JP", "German", "German")]
    [InlineData(PlatformKind.Desktop, "es_ES", "German", "German")]
    [InlineData(PlatformKind.Desktop, "de_DE", "Japanese", "English")]
    public void TheLanguageComesFromTheDeviceCodeElseTheSystemLanguage(PlatformKind platform, string locale, string system, string expected)
    {
        var engine = Game(new FakeDevice { Platform = platform, FakeLocale = locale, FakeLanguage = system });
        LocalizationHelper.Initialize();
        Assert.Equal(expected, Localization.Of(engine).CurrentLanguage);
    }

    [Theory]
    [InlineData("en_US", "en-US")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("", "")]
    public void LocalesBecomeCodes(string locale, string code) => Assert.Equal(code, LocalizationHelper.CodeOf(locale));

    [Fact]
    public void ATextTakesTheTranslationFontAndMaterial()
    {
        var engine = Game(new FakeDevice());
        var text = engine.CreateObject("label").AddComponent<Text>();
        Localization.Of(engine).CurrentLanguage = "Spanish";
        LocalizationHelper.Localize(text, "player_you", true, true, "FONT_MATERIAL_BROWN_SHADOW");
        Assert.Equal("Tú", text.Value);
        Assert.Equal("Sans Brown Shadow", text.Material.Name);
        // Leaving out the optional arguments puts the plain material back, so a reused label does
        // not keep its brown shadow.
        LocalizationHelper.Localize(text, "player_name");
        Assert.Equal("Jugador", text.Value);
        Assert.Equal(FontMaterials.Plain, text.Material.Name);
    }

    [Fact]
    public void EveryLanguageShipsEveryEnglishTerm()
    {
        // A bare engine is used because Game adds a Portuguese table, which would break the exact
        // list of languages below.
        var texts = GameTexts.EnsureLoaded(new Engine());
        Assert.Equal(["English", "German", "Spanish"], texts.Languages.Select(l => l.Name));
        var english = texts.Languages[0];
        // English goes through the loop too, so its own font and material names are checked.
        foreach (var language in texts.Languages)
        {
            foreach (var term in english.Terms.Keys) Assert.True(language.Terms.ContainsKey(term), $"{language.Name} lacks {term}");
            Assert.True(FontMaterials.IsRegistered(language.Terms["FONT_MATERIAL_DARK_BLUE_OUTLINE"]));
            Assert.True(Fonts.IsRegistered(language.Terms["FONT"]));
        }
    }

    /// <summary>An engine with the shipped texts plus a Portuguese table.</summary>
    private static Engine Game(FakeDevice device)
    {
        var engine = new Engine(new ScriptedInput(), device);
        GameTexts.EnsureLoaded(engine).Add(new LanguageData { Name = "Portuguese", Code = "pt", Terms = new() { ["player_you"] = "Você" } });
        return engine;
    }
}
