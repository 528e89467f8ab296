/*
 * Checks how anchors, pivot, position and size delta turn into corners, and how canvas units turn
 * into window pixels. Expected values are worked out for the fixture's 1920 by 1080 canvas with y
 * pointing up, where one unit is one pixel until a test changes the screen size. Tests that do so
 * must step the host before they rely on the new size.
 */
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class RectTransformTests
{
    private readonly UIFixture ui = new();

    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot is the point that the position
    /// places. In the fourth row the anchors span 1920 by 1080 and the delta of -40 leaves 1880 by
    /// 1040, centred, so the corners are (20, 20) and (1900, 1060). In the last row the top edge
    /// lies 30 below the canvas top, at 1050, and the height of 120 puts the bottom at 930.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta -> lower-left corner, upper-right corner
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(860, 490), new(1060, 590) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20), new(110, 70) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 100), new(1810, 970), new(1910, 1070) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new(20, 20), new(1900, 1060) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -30), new(0, 120), new(0, 930), new(1920, 1050) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheCorners(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position,
        Vector2 sizeDelta, Vector2 lowerLeft, Vector2 upperRight)
    {
        var rect = UIFactory.Element(ui.Root, "r", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        var corners = rect.GetWorldCorners();
        // Corner 0 is the lower left and corner 2 the upper right, which is enough to pin down an
        // unrotated rectangle.
        Assert.Equal(lowerLeft, corners[0]);
        Assert.Equal(upperRight, corners[2]);
    }

    /// <summary>
    /// Match 0 uses the width ratio to 1920, match 1 the height ratio to 1080. Between them the
    /// ratios blend geometrically: 1920 by 540 has ratios 1 and 0.5, and halfway gives the square
    /// root of 0.5, 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(1280, 720, 1f, 0.6667f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0f, 1.3333f)]
    [InlineData(1920, 540, 0.5f, 0.7071f)]
    public void CanvasScaleMatchesWidthOrHeight(float width, float height, float match, float expected)
    {
        ui.Input.ScreenSize = new Vector2(width, height);
        ui.Host.Step();
        // Set after the step, so the scale factor has to follow the match value without another
        // frame.
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);
    }

    [Fact]
    public void ChildrenFollowTheirParentsRectangle()
    {
        var parent = UIFactory.Element(ui.Root, "parent", Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
        var child = UIFactory.Element(parent.SceneObject, "child", Vector2.One, Vector2.Zero, new Vector2(50, 50));
        // The parent reaches from (100, 100) to (500, 300), and the child hangs by its upper-right
        // corner on the parent's.
        Assert.Equal(new Vector2(500, 300), child.GetWorldCorners()[2]);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The parent scales about its own pivot, the lower-left corner at (100, 100), so its 400
        // by 200 shrinks to 200 by 100 and the shared corner lands on (300, 200).
        Assert.Equal(new Vector2(300, 200), child.GetWorldCorners()[2]);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsKeepsTheAnchors()
    {
        var bar = UIFactory.Element(ui.Root, "bar", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The anchors now span half the canvas width, 960 units, so a width of 300 can only come
        // from a negative size delta. Writing 300 straight into the delta would give 1260.
        bar.AnchorMax = new Vector2(0.5f, 0);
        bar.SetSizeWithCurrentAnchors(Axis.Horizontal, 300);
        Assert.Equal(300, bar.Size.X);
        Assert.Equal(new Vector2(0.5f, 0), bar.AnchorMax);
    }

    [Fact]
    public void MovingTheTransformMovesTheRectangle()
    {
        var rect = UIFactory.Element(ui.Root, "r", Vector2.Zero, new Vector2(100, 100), new Vector2(10, 10));
        Assert.Equal(new Vector3(100, 100, 0), rect.Transform.Position);
        // The link works both ways: the anchored position set the transform before, and now a
        // moved transform has to show up in the anchored position and the corners.
        rect.Transform.Position += new Vector3(20, 5, 0);
        Assert.Equal(new Vector2(120, 105), rect.AnchoredPosition);
        Assert.Equal(new Vector2(120, 105), rect.GetWorldCorners()[0]);
    }

    [Fact]
    public void ScreenPointsMapIntoTheRectangle()
    {
        // Half the reference size gives a scale of 0.5, so the 200-unit square covers 100 pixels.
        // Window y points down, so its top edge is at 540 - 100 = 440. The point at x 150 would be
        // inside if pixels were mistaken for canvas units.
        ui.Input.ScreenSize = new Vector2(960, 540);
        ui.Host.Step();
        var rect = UIFactory.Element(ui.Root, "r", Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        Assert.True(rect.ContainsScreenPoint(new Vector2(50, 500)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(150, 500)));
        Assert.Equal(new UIRect(0, 440, 100, 100), rect.ScreenRect);
    }
}
