using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class TextTests
{
    private readonly UIFixture ui = new();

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
        text.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 60));
        float advance = EstimatedTextMeasurer.Instance.MeasureWidth(Fonts.Default, false, 40, 0, "x");
        Assert.Equal("b", text.Links[text.FindLinkAt(UIFixture.Screen(advance * 12.5f, 30))].Id);
        Assert.Equal(0, text.FindLinkAt(UIFixture.Screen(advance * 5.5f, 30)));
        Assert.Equal(-1, text.FindLinkAt(UIFixture.Screen(advance * 1.5f, 30)));
    }

    [Fact]
    public void LongTextsWrapAtSpaces()
    {
        var text = UIFactory.Text(ui.Root, "long", "one two three four", 40);
        float advance = EstimatedTextMeasurer.Instance.MeasureWidth(Fonts.Default, false, 40, 0, "x");
        text.RectTransform.SizeDelta = new Vector2(advance * 9, 200);
        Assert.Equal(["one two", "three", "four"], text.Lines());
        text.WordWrap = false;
        Assert.Single(text.Lines());
    }
}
