/*
 * Lays children out one after another along a fixed axis, each aligned on its own across it.
 * LayoutRebuilder calls Arrange, from the root down, once a parent has set this rectangle's size.
 * Arrange measures the children, subtracts PreferredSize from the rectangle to get the free space,
 * then places each child through LayoutMath. Both paths take sizes from Sizes, so the measured
 * line matches the placed one.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Children in a row or a column, with padding, spacing and an alignment of the whole line.</summary>
public abstract class LinearLayoutGroup : Component, ILayoutGroup
{
    private readonly Axis axis;

    // Reused every frame; the preferred size is asked for while arranging, so it has lists of its own.
    private readonly List<RectTransform> arranged = new();
    private readonly List<Vector2> arrangedSizes = new();
    private readonly List<RectTransform> measured = new();
    private readonly List<Vector2> measuredSizes = new();

    protected LinearLayoutGroup(Axis axis) => this.axis = axis;

    public RectOffset Padding { get; set; }
    public float Spacing { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>True: children get their preferred width (a text's, a layout element's); false: they keep theirs.</summary>
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }

    public Vector2 PreferredSize
    {
        get
        {
            // Without a rectangle the list is emptied, so children of an earlier call don't count
            // and only the padding remains.
            if (Rect is { } rect) LayoutMath.Children(rect, measured);
            else measured.Clear();
            var sizes = Sizes(measured, measuredSizes);
            float along = 0, across = 0;
            foreach (var size in sizes)
            {
                along += Along(size);
                across = MathF.Max(across, Across(size));
            }
            // Gaps lie between children only; the maximum keeps an empty group from subtracting
            // one spacing.
            along += Spacing * Math.Max(0, sizes.Count - 1);
            return axis == Axis.Horizontal
                ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
                : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
        }
    }

    public void Arrange()
    {
        if (Rect is not { } rect) return;
        var children = LayoutMath.Children(rect, arranged);
        var sizes = Sizes(children, arrangedSizes);
        // Free space is clamped at zero, so a line that is too long starts at the padding and runs
        // over the far end. Widths 50 and 30, spacing 10 and horizontal padding 10 want 100; in a
        // width of 200, 100 is free.
        var free = rect.Size - PreferredSize;
        var offset = new Vector2(Padding.Left, Padding.Top)
            + new Vector2(ChildAlignment.Horizontal(), 1 - ChildAlignment.Vertical()) * Vector2.Max(free, Vector2.Zero);
        var inner = rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        for (int i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            // Across the line each child is aligned by its own size, unclamped: one larger than
            // the inner space can stick out on both sides.
            var position = axis == Axis.Horizontal
                ? new Vector2(offset.X, Padding.Top + (inner.Y - size.Y) * (1 - ChildAlignment.Vertical()))
                : new Vector2(Padding.Left + (inner.X - size.X) * ChildAlignment.Horizontal(), offset.Y);
            LayoutMath.Place(children[i], position, size);
            if (axis == Axis.Horizontal) offset.X += size.X + Spacing;
            else offset.Y += size.Y + Spacing;
        }
    }

    private RectTransform? Rect => GetComponent<RectTransform>();

    private List<Vector2> Sizes(List<RectTransform> children, List<Vector2> sizes)
    {
        sizes.Clear();
        foreach (var child in children)
        {
            // Read before Place replaces the child's anchors and size delta, which this size
            // depends on.
            var own = child.Size;
            var preferred = LayoutMath.Preferred(child);
            sizes.Add(new Vector2(ChildControlWidth ? preferred.X : own.X, ChildControlHeight ? preferred.Y : own.Y));
        }
        return sizes;
    }

    private float Along(Vector2 size) => axis == Axis.Horizontal ? size.X : size.Y;
    private float Across(Vector2 size) => axis == Axis.Horizontal ? size.Y : size.X;
}
