/*
 * Checks where the layout groups place their children and what size they ask for. Each test builds
 * a small tree under the fixture's root, runs the layout and compares world corners or sizes.
 * Corner 0 is the bottom left one and y points up on a canvas 1080 high, so a distance from the
 * top is written as 1080 minus that distance minus the child's height.
 */
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class LayoutTests
{
    private readonly UIFixture ui = new();

    /// <summary>
    /// The children take 100 + 20 + 120 = 240 of the 500 wide row. Centred they start at (500 -
    /// 240) / 2 = 130, and on the right at 500 - 10 - 240 = 250. In the middle, the 60 high child
    /// has (100 - 60) / 2 = 20 above it.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 10f, 10f)]
    [InlineData(Alignment.UpperCenter, 130f, 10f)]
    [InlineData(Alignment.MiddleRight, 250f, 20f)]
    public void HorizontalRowKeepsPaddingSpacingAndAlignment(Alignment alignment, float firstLeft, float firstTop)
    {
        var row = UIFactory.Element(ui.Root, "row", new Vector2(0, 1), Vector2.Zero, new Vector2(500, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = RectOffset.All(10);
        group.Spacing = 20;
        group.ChildAlignment = alignment;
        var first = ui.Box("a", Vector2.Zero, new Vector2(100, 60), row.SceneObject).RectTransform;
        var second = ui.Box("b", Vector2.Zero, new Vector2(120, 80), row.SceneObject).RectTransform;

        LayoutRebuilder.Rebuild(row);

        Assert.Equal(new Vector2(firstLeft, 1080 - firstTop - 60), first.GetWorldCorners()[0]);
        Assert.Equal(firstLeft + 120, second.GetWorldCorners()[0].X);
        // The 240 plus padding on both sides make 260, and the tallest child, 80, plus padding
        // makes 100.
        Assert.Equal(new Vector2(260, 100), group.PreferredSize);
    }

    [Fact]
    public void VerticalColumnWithFitterGrowsWithItsTexts()
    {
        var column = UIFactory.Element(ui.Root, "column", new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildControlWidth = group.ChildControlHeight = true;
        column.SceneObject.AddComponent<ContentSizeFitter>();
        UIFactory.Text(column.SceneObject, "short", "abc", 40);
        UIFactory.Text(column.SceneObject, "long", "abcdefghij", 40);

        LayoutRebuilder.Rebuild(column);

        // Measured with the estimator and not written as a number, so the test holds if the
        // estimate changes. The longer text decides the width.
        var expectedWidth = EstimatedTextMeasurer.Instance.MeasureWidth(Fonts.Default, false, 40, 0, "abcdefghij");
        Assert.Equal(expectedWidth, column.Size.X, 3);
        Assert.Equal(48 + 10 + 48, column.Size.Y, 3);
    }

    [Fact]
    public void GridFillsRowsByColumnCount()
    {
        var grid = UIFactory.Element(ui.Root, "grid", new Vector2(0, 1), Vector2.Zero, new Vector2(1000, 1000));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.ColumnCount = 3;
        var cells = new RectTransform[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = ui.Box($"cell{i}", Vector2.Zero, Vector2.One, grid.SceneObject).RectTransform;

        LayoutRebuilder.Rebuild(grid);

        // Cell 4 is the second in the second row: one step right is 100 + 10 = 110, one step down
        // is 50 + 5 = 55.
        Assert.Equal(new Vector2(110, 1080 - 55 - 50), cells[4].GetWorldCorners()[0]);
        Assert.Equal(new Vector2(100, 50), cells[4].Size);
        // Three columns with two gaps make 320, and two rows with one gap make 105, whatever the
        // size of the grid itself.
        Assert.Equal(new Vector2(320, 105), layout.PreferredSize);
    }

    [Fact]
    public void InactiveAndIgnoredChildrenTakeNoPlace()
    {
        var row = UIFactory.Element(ui.Root, "row", new Vector2(0, 1), Vector2.Zero, new Vector2(500, 100));
        row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        ui.Box("off", Vector2.Zero, new Vector2(100, 10), row.SceneObject).SceneObject.SetActive(false);
        ui.Box("ignored", Vector2.Zero, new Vector2(100, 10), row.SceneObject).SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var shown = ui.Box("shown", Vector2.Zero, new Vector2(100, 10), row.SceneObject).RectTransform;

        // No explicit rebuild here: an ordinary frame has to run the layout.
        ui.Host.Step();

        // Either of the other children would push this one at least 100 to the right if it were
        // counted.
        Assert.Equal(0, shown.GetWorldCorners()[0].X);
    }
}
