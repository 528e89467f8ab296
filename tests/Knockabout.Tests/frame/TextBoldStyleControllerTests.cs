/*
 * Checks when a label loses its bold style: by device region, by current language, and on a later
 * switch of language. BoldText builds a bold italic label on an engine with a chosen region, and
 * WithLanguage swaps in a private Localization around the test body. Italic is there to show that
 * only the bold flag is removed.
 */
using Knockabout.Frame;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Frame;

/// <summary>
/// Localization.Current and the controller's flags are static, and xUnit doesn't run tests of one
/// collection in parallel.
/// </summary>
[Collection("Localization")]
public class TextBoldStyleControllerTests
{
    /// <summary>
    /// Region or language alone is enough to drop bold. ACNE contains the letters CN but isn't that
    /// region, so a search within the string would fail this row.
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
        WithLanguage(language, () =>
        {
            var text = BoldText(region, withLocalize: false);
            Assert.Equal(staysBold, (text.Style & FontStyles.Bold) != 0);
        });
    }

    [Fact]
    public void ASwitchToKoreanLaterRemovesBoldFromLocalizedTexts()
    {
        WithLanguage("English", () =>
        {
            var localized = BoldText("US", withLocalize: true);
            var plain = BoldText("US", withLocalize: false);
            Assert.True(TextBoldStyleController.stopCheck);
            // Only the label with a Localize component follows the switch. The plain one keeps its
            // bold, while a plain label built afterwards loses it.
            Localization.Current.CurrentLanguage = "Korean";
            Assert.Equal(FontStyles.Italic, localized.Style);
            Assert.Equal(FontStyles.Bold | FontStyles.Italic, plain.Style);
            Assert.Equal(FontStyles.Italic, BoldText("US", withLocalize: false).Style);
        });
    }

    private static Text BoldText(string region, bool withLocalize)
    {
        var engine = new Engine(new ScriptedInput(), new FakeDevice { FakeRegion = region });
        // The build scope closes on return, when the style, the optional Localize and the
        // controller are all in place.
        using var build = engine.BeginBuild();
        var label = engine.CreateObject("label");
        var text = label.AddComponent<Text>();
        text.Style = FontStyles.Bold | FontStyles.Italic;
        if (withLocalize) label.AddComponent<Localize>();
        label.AddComponent<TextBoldStyleController>();
        return text;
    }

    private static void WithLanguage(string language, System.Action body)
    {
        var previous = Localization.Current;
        var texts = new Localization();
        foreach (var name in new[] { "English", "Korean", "Chinese (Traditional)" })
            texts.Add(new LanguageData { Name = name, Code = name[..2].ToLowerInvariant() });
        texts.CurrentLanguage = language;
        Localization.Current = texts;
        TextBoldStyleController.ResetFlags();
        try { body(); }
        finally
        {
            // Restored even when an assertion throws, so a failure doesn't leak its language or
            // flags into the next test.
            Localization.Current = previous;
            TextBoldStyleController.ResetFlags();
        }
    }
}
