/*
 * Lays child rectangles out in equal cells, filling each row before starting the next. Arrange
 * subtracts PreferredSize from the rectangle's size to find the spare space, shifts the whole
 * block by the alignment, then places each child by its index. Both depend on Columns, which is at
 * least 1 and so safe to divide by.
 */
using System.Collections.Generic;
using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Children in cells of one size, row by row from the upper left, a fixed number of columns.</summary>
public sealed class GridLayoutGroup : Component, ILayoutGroup
{
    public RectOffset Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    private readonly List<RectTransform> arranged = new();

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    public Vector2 PreferredSize
    {
        get
        {
            int count = Count();
            // Capped at the child count, so two children in a five-column grid ask for two columns
            // of width.
            int columns = Math.Min(Columns(), Math.Max(1, count));
            // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
            int rows = count == 0 ? 0 : (count + columns - 1) / columns;
            return new Vector2(Span(columns, CellSize.X, Spacing.X) + Padding.Horizontal,
                Span(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
        }
    }

    public void Arrange()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var children = LayoutMath.Children(rect, arranged);
        int columns = Columns();
        // Clamped at zero, so content larger than the rectangle starts at the padding.
        var free = Vector2.Max(rect.Size - PreferredSize, Vector2.Zero);
        var origin = new Vector2(Padding.Left, Padding.Top)
            + new Vector2(ChildAlignment.Horizontal(), 1 - ChildAlignment.Vertical()) * free;
        for (int i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            LayoutMath.Place(children[i], origin + cell * (CellSize + Spacing), CellSize);
        }
    }

    private int Count() => GetComponent<RectTransform>() is { } rect ? LayoutMath.CountChildren(rect) : 0;

    private int Columns()
    {
        if (ColumnCount > 0) return ColumnCount;
        float width = (GetComponent<RectTransform>()?.Size.X ?? 0) - Padding.Horizontal;
        // A row of n cells has n - 1 gaps, hence the extra spacing: width 320, cell 100 and
        // spacing 10 give 330 / 110 = 3.
        return Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0 : count * cell + (count - 1) * spacing;
}
