/*
 * Checks that bold is dropped from texts where the region or language is Chinese or Korean, and
 * that other style flags survive. Game prepares the region and language, then BoldText builds a
 * label whose controller has already acted when the method returns, so no frames are run.
 */
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Tests.Frame.Device;

namespace Knockabout.Tests.Frame.UI;

public class TextBoldStyleControllerTests
{
    /// <summary>
    /// Region and language count separately: KR with English loses bold, and so does ES with
    /// Korean. ACNE loses it as well, because it contains CN; the region is not compared as a
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("US", "English", true)]
    [InlineData("CN", "English", false)]
    [InlineData("TW", "Chinese (Traditional)", false)]
    [InlineData("KR", "English", false)]
    [InlineData("ES", "Korean", false)]
    [InlineData("ACNE", "English", false)]
    public void BoldGoesForChineseAndKorean(string region, string language, bool staysBold)
    {
        var engine = Game(region, language);
        var text = BoldText(engine, withLocalize: false);
        Assert.Equal(staysBold, (text.Style & FontStyles.Bold) != 0);
    }

    [Fact]
    public void ASwitchToKoreanLaterRemovesBoldFromLocalizedTexts()
    {
        var engine = Game("US", "English");
        var localized = BoldText(engine, withLocalize: true);
        var plain = BoldText(engine, withLocalize: false);
        Assert.True(TextBoldStyleState.Of(engine).stopCheck);
        Localization.Of(engine).CurrentLanguage = "Korean";
        Assert.Equal(FontStyles.Italic, localized.Style);
        // Without a Localize component an existing text does not follow the switch and stays bold,
        // but one built afterwards is checked anew, even though stopCheck was set earlier.
        Assert.Equal(FontStyles.Bold | FontStyles.Italic, plain.Style);
        Assert.Equal(FontStyles.Italic, BoldText(engine, withLocalize: false).Style);
    }

    private static Text BoldText(Engine engine, bool withLocalize)
    {
        using var build = engine.BeginBuild();
        var label = engine.CreateObject("label");
        var text = label.AddComponent<Text>();
        // Italic is set as well, to show that only the bold flag is cleared.
        text.Style = FontStyles.Bold | FontStyles.Italic;
        if (withLocalize) label.AddComponent<Localize>();
        label.AddComponent<TextBoldStyleController>();
        return text;
    }

    /// <summary>A fresh run: an engine in a region with a language.</summary>
    private static Engine Game(string region, string language)
    {
        var engine = new Engine(new ScriptedInput(), new FakeDevice { FakeRegion = region });
        var texts = Localization.Of(engine);
        foreach (var name in new[] { "English", "Korean", "Chinese (Traditional)" })
            texts.Add(new LanguageData { Name = name, Code = name[..2].ToLowerInvariant() });
        // The tables are added first, so the chosen language exists when it is set.
        texts.CurrentLanguage = language;
        return engine;
    }
}
