/*
 * Feeds tab-separated text, one name and country code per line, to the parser and compares the
 * entries it returns. Broken lines must be left out and counted in a warning, while the good lines
 * after them still come through.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Fighters;

public class OpponentNamesParserTests
{
    /// <summary>
    /// Runs of tabs count as one separator, a leading tab and fields past the second are ignored,
    /// and stray carriage returns are stripped.
    /// </summary>
    [Theory]
    [InlineData("Lukas\tde\nMia\tfr\n")]
    [InlineData("Lukas\tde\r\nMia\tfr\r\n")]
    [InlineData("\n\nLukas\tde\n\n\r\n\nMia\tfr")]
    [InlineData("Lukas\t\tde\r\n\tMia\tfr\textra\tfields\r\n")]
    [InlineData("Lukas\tde\r\r\nMia\t\rfr\r")]
    public void EntriesGiveCleanNamesAndCodes(string text)
    {
        var entries = OpponentNamesParser.Parse(text);
        Assert.Equal(["Lukas de", "Mia fr"], entries.Select(e => e.name + " " + e.countryCode));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("\n\r\n\n")]
    public void AnEmptyTextGivesNoEntries(string? text) => Assert.Empty(OpponentNamesParser.Parse(text));

    [Fact]
    public void ANameIsTakenAsItIs() =>
        Assert.Equal("Ana María ", OpponentNamesParser.Parse("Ana María \tes").Single().name);

    /// <summary>
    /// In the third row a name made of two spaces counts as missing.
    /// </summary>
    [Theory]
    [InlineData("Nobody\nLukas\tde")]
    [InlineData("Nobody\t\r\nLukas\tde")]
    [InlineData("  \tit\nLukas\tde")]
    public void LinesWithoutANameAndACodeAreSkippedAndLogged(string text)
    {
        using var log = Log.Capture();
        var entries = OpponentNamesParser.Parse(text);
        Assert.Equal(["Lukas"], entries.Select(e => e.name));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("skipped 1 lines"));
    }
}
