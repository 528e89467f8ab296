/*
 * Checks link markup, finding a link under the pointer, wrapping, cutting with an ellipsis and the
 * reuse of computed lines. Widths are multiples of one character's advance, taken from the same
 * estimating measurer, so expected breaks can be counted in characters. Text boxes are built on
 * the fixture's canvas, where a canvas unit is a pixel.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class TextTests
{
    private readonly UIFixture ui = new();

    /// <summary>
    /// Ids may be quoted or bare. A tag that is never closed stays in the text as typed and yields
    /// no link, so broken markup remains visible.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 0)]
    [InlineData("Read the <link=\"terms\">terms</link> and <link=policy>policy</link>.", "Read the terms and policy.", 2)]
    [InlineData("broken <link=\"x\">never closed", "broken <link=\"x\">never closed", 0)]
    public void LinkMarkupIsStrippedAndRemembered(string value, string shown, int linkCount)
    {
        var links = new List<TextLink>();
        Assert.Equal(shown, TextMarkup.Strip(value, links));
        Assert.Equal(linkCount, links.Count);
    }

    [Fact]
    public void TheLinkUnderThePointerIsFound()
    {
        var text = UIFactory.Text(ui.Root, "legal", "See <link=\"a\">one</link> or <link=\"b\">two</link>", 40);
        text.Alignment = Alignment.MiddleLeft;
        // Left alignment in a box that starts at x 0 puts character n between n and n + 1
        // advances, and y 30 is the middle of the 60-unit height.
        text.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 60));
        float advance = EstimatedTextMeasurer.Instance.MeasureWidth(Fonts.Default, false, 40, 0, "x");
        // The shown text is "See one or two", without tags. Position 12.5 falls on the "w" of
        // "two", 5.5 on the "n" of "one" and 1.5 inside "See", where -1 means no link. The result
        // is an index into Links, not a character position.
        Assert.Equal("b", text.Links[text.FindLinkAt(UIFixture.Screen(advance * 12.5f, 30))].Id);
        Assert.Equal(0, text.FindLinkAt(UIFixture.Screen(advance * 5.5f, 30)));
        Assert.Equal(-1, text.FindLinkAt(UIFixture.Screen(advance * 1.5f, 30)));
    }

    [Fact]
    public void LongTextsWrapAtSpaces()
    {
        var text = UIFactory.Text(ui.Root, "long", "one two three four", 40);
        float advance = EstimatedTextMeasurer.Instance.MeasureWidth(Fonts.Default, false, 40, 0, "x");
        // Nine characters fit: "one two" takes 7 and adding "three" would need 13; "three four"
        // needs 10, so "four" gets its own line.
        text.RectTransform.SizeDelta = new Vector2(advance * 9, 200);
        Assert.Equal(["one two", "three", "four"], text.Lines());
        text.WordWrap = false;
        Assert.Single(text.Lines());
    }

    /// <summary>Widths in characters of a fixed advance; "…" counts as one. A field being typed in keeps its end in view.</summary>
    [Theory]
    [InlineData("Rocky", 5, TextOverflow.Ellipsis, "Rocky")]
    [InlineData("Rocky", 9, TextOverflow.Ellipsis, "Rocky")]
    [InlineData("Rockefeller", 6, TextOverflow.Ellipsis, "Rocke…")]
    [InlineData("Rock Star", 6, TextOverflow.Ellipsis, "Rock…")]
    [InlineData("Ana 😀😀😀", 7, TextOverflow.Ellipsis, "Ana 😀…")]
    [InlineData("Ana 😀😀😀", 6, TextOverflow.Ellipsis, "Ana…")]
    [InlineData("Rockefeller", 1, TextOverflow.Ellipsis, "…")]
    [InlineData("Rockefeller", 0.5f, TextOverflow.Ellipsis, "")]
    [InlineData("two\nlines", 20, TextOverflow.Ellipsis, "two lines")]
    [InlineData("Rockefeller|", 6, TextOverflow.EllipsisAtStart, "…ller|")]
    [InlineData("Rock|", 6, TextOverflow.EllipsisAtStart, "Rock|")]
    public void ALongNameIsCutWithAnEllipsisOnOneLine(string name, float widthInCharacters, TextOverflow overflow, string shown)
    {
        var text = UIFactory.Text(ui.Root, "name", name, 40);
        text.Overflow = overflow;
        // The extra 0.01 keeps rounding from rejecting text that fits exactly. At 6 characters
        // "Rock Star" has room for five and the ellipsis, but the space before the ellipsis is
        // dropped, giving "Rock…". An emoji is kept or dropped whole, and below one character not
        // even the ellipsis fits, which leaves an empty line.
        text.RectTransform.SizeDelta = new Vector2(Advance * widthInCharacters + 0.01f, 60);

        Assert.Equal([shown], text.Lines());
    }

    [Fact]
    public void TheLinesFollowTheTextAndItsBox()
    {
        var text = UIFactory.Text(ui.Root, "name", "Rockefeller", 40);
        text.Overflow = TextOverflow.Ellipsis;
        text.RectTransform.SizeDelta = new Vector2(Advance * 6 + 0.01f, 60);
        // The same list instance comes back while nothing changes, so lines aren't laid out again
        // on each call. The steps below show that both a new box size and a new value must discard
        // it.
        Assert.Same(text.Lines(), text.Lines());
        Assert.Equal(["Rocke…"], text.Lines());

        text.RectTransform.SizeDelta = new Vector2(Advance * 20, 60);
        Assert.Equal(["Rockefeller"], text.Lines());
        text.Value = "Mia";
        Assert.Equal(["Mia"], text.Lines());
    }

    // The headless measure gives every char one advance, so an emoji (two chars, one element) takes two.
    private static float Advance => EstimatedTextMeasurer.Instance.MeasureWidth(Fonts.Default, false, 40, 0, "x");
}
