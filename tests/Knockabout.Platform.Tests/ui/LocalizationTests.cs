/*
 * Checks term lookup, language choice, font terms, live updates of Localize components and loading
 * from a folder. The constructor fills one Localization with four small tables that most tests
 * share, and the tests switch its current language. The order of adding matters, because the first
 * language serves as the fallback for terms the others lack.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class LocalizationTests
{
    private readonly Localization texts = new();

    public LocalizationTests()
    {
        // Only English has player_name and FONT, and only Spanish has FONT_MATERIAL, so the tests
        // can tell a direct hit from a fallback.
        texts.Add(Language("English", "en", ("player_you", "You"), ("player_name", "Player"), ("FONT", "Sans")));
        texts.Add(Language("Spanish", "es", ("player_you", "Tú"), ("FONT_MATERIAL", "Sans Brown Shadow")));
        texts.Add(Language("Portuguese", "pt", ("player_you", "Você")));
        texts.Add(Language("Chinese (Traditional)", "zh-TW", ("player_you", "你")));
    }

    /// <summary>
    /// The result is null only when both the current and the first language lack the term.
    /// </summary>
    [Theory]
    [InlineData("English", "player_you", "You")]
    [InlineData("Spanish", "player_you", "Tú")]
    [InlineData("Spanish", "player_name", "Player")]
    [InlineData("Spanish", "missing_term", null)]
    public void TermsFallBackToTheFirstLanguage(string language, string term, string? expected)
    {
        texts.CurrentLanguage = language;
        Assert.Equal(expected, texts.GetTranslation(term));
    }

    /// <summary>
    /// Unlike GetTranslation, which returns null here, Translate always gives something to show.
    /// </summary>
    [Fact]
    public void AMissingTermTranslatesToItself() => Assert.Equal("missing_term", texts.Translate("missing_term"));

    /// <summary>
    /// Case does not matter, and a region after a hyphen or underscore may be dropped, so pt-BR
    /// finds pt. It also works the other way: a bare zh finds zh-TW. An exact search allows
    /// neither, and an empty code finds nothing.
    /// </summary>
    [Theory]
    [InlineData("es", false, "Spanish")]
    [InlineData("ES", false, "Spanish")]
    [InlineData("pt-BR", false, "Portuguese")]
    [InlineData("pt_BR", false, "Portuguese")]
    [InlineData("pt-BR", true, null)]
    [InlineData("zh", false, "Chinese (Traditional)")]
    [InlineData("zh-TW", true, "Chinese (Traditional)")]
    [InlineData("ja", false, null)]
    [InlineData("", false, null)]
    public void LanguagesAreFoundByCodeLoosely(string code, bool exact, string? expected) =>
        Assert.Equal(expected, texts.GetLanguageFromCode(code, exact));

    [Fact]
    public void AnUnknownLanguageKeepsTheCurrentOne()
    {
        texts.CurrentLanguage = "Spanish";
        using var capture = Log.Capture();
        // The setter does not throw; it writes one log entry and leaves the language as it was.
        texts.CurrentLanguage = "Klingon";
        Assert.Equal("Spanish", texts.CurrentLanguage);
        Assert.Single(capture.Entries);
    }

    [Fact]
    public void FontsAndMaterialsAreTermsToo()
    {
        texts.CurrentLanguage = "Spanish";
        // Spanish has no FONT term, so this one comes from the English table.
        Assert.Same(Fonts.Default, texts.GetFont());
        Assert.Equal("Sans Brown Shadow", texts.GetFontMaterial().Name);
        Assert.Equal(FontMaterials.Plain, texts.GetFontMaterial("FONT_MATERIAL_NOWHERE").Name);
    }

    [Fact]
    public void ALocalizedTextFollowsTheLanguage()
    {
        var ui = new UIFixture();
        // The tables are attached to the engine before the component is added, so that it finds
        // them.
        Localization.Set(ui.Engine, texts);
        var text = UIFactory.Text(ui.Root, "you", "");
        var localize = text.SceneObject.AddComponent<Localize>();
        var translations = 0;
        localize.Localized += () => translations++;
        localize.Term = "player_you";
        Assert.Equal("You", text.Value);
        texts.CurrentLanguage = "Spanish";
        Assert.Equal("Tú", text.Value);
        Assert.Equal("Sans Brown Shadow", text.Material.Name);
        // One translation came from setting the term and one from switching the language.
        Assert.Equal(2, translations);
    }

    /// <summary>
    /// Until a table is there, the term itself is shown. Adding the first language also makes it
    /// the current one, so the text changes without the language being set.
    /// </summary>
    [Fact]
    public void TextsShownBeforeTheTablesArriveTranslateWhenTheyDo()
    {
        var ui = new UIFixture();
        var text = UIFactory.Text(ui.Root, "you", "");
        text.SceneObject.AddComponent<Localize>().Term = "player_you";
        Assert.Equal("player_you", text.Value);
        Localization.Of(ui.Engine).Add(Language("English", "en", ("player_you", "You")));
        Assert.Equal("You", text.Value);
    }

    [Fact]
    public void FilesLoadEnglishFirstAndSkipBrokenOnes()
    {
        var folder = Directory.CreateTempSubdirectory("texts").FullName;
        try
        {
            // By file name German comes before English, so the order expected below cannot come
            // from sorting alone.
            File.WriteAllText(Path.Combine(folder, "de.json"), """{ "name": "German", "code": "de", "terms": { "hi": "Hallo" } }""");
            File.WriteAllText(Path.Combine(folder, "en.json"), """{ "name": "English", "code": "en", "terms": { "hi": "Hello" } }""");
            File.WriteAllText(Path.Combine(folder, "xx.json"), "{ not json");
            using var capture = Log.Capture();
            var loaded = Localization.LoadFolder(folder);
            Assert.Equal(["English", "German"], loaded.Languages.Select(l => l.Name));
            Assert.Equal("English", loaded.CurrentLanguage);
            // The broken file costs one logged error and does not stop the others from loading.
            Assert.Single(capture.Errors);
        }
        finally { Directory.Delete(folder, true); }
    }

    private static LanguageData Language(string name, string code, params (string Term, string Text)[] terms)
    {
        var table = new Dictionary<string, string>();
        // If a term is given twice, the later text wins.
        foreach (var (term, text) in terms) table[term] = text;
        return new LanguageData { Name = name, Code = code, Terms = table };
    }
}
