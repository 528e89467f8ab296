/*
 * Checks how a typed player name becomes the text shown: markup tags, control characters and outer
 * blanks go, null gives an empty string, and the rest is cut to 20 letters.
 */
using Knockabout.Fighters;

namespace Knockabout.Tests.Fighters;

public class PlayerNameTextTests
{
    [Theory]
    [InlineData("Rocky", "Rocky")]
    [InlineData("  Rocky  ", "Rocky")]
    [InlineData("<b>Rocky</b>", "Rocky")]
    [InlineData("<color=#ff0000>Red</color> <size=200>Rum", "Red Rum")]
    [InlineData("a<b", "ab")]
    [InlineData("Line\nbreak\tand\u0007bell", "Linebreakandbell")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("<i></i>", "")]
    public void NamesAreShownAsShortPlainText(string? typed, string shown) => Assert.Equal(shown, PlayerNameText.Clean(typed));

    [Fact]
    public void ACutNeverSplitsALetterMadeOfSeveralCodeUnits()
    {
        // The symbol takes two chars, so 25 of them make 50; a cut to 20 symbols leaves 40, and
        // the last char must not be the first half of a pair.
        var name = string.Concat(System.Linq.Enumerable.Repeat("\U0001F94A", 25));
        var shown = PlayerNameText.Clean(name);
        Assert.Equal(40, shown.Length);
        Assert.False(char.IsHighSurrogate(shown[^1]));
    }
}
