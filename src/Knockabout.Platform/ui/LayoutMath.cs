using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>What the layout groups share: which children count, their wanted sizes, and placing one child.</summary>
internal static class LayoutMath
{
    /// <summary>The children that take part in the layout, into <paramref name="children"/> (emptied first): groups reuse their lists.</summary>
    public static List<RectTransform> Children(RectTransform parent, List<RectTransform> children)
    {
        children.Clear();
        for (int i = 0; i < parent.Transform.ChildCount; i++)
            if (Counts(parent.Transform.GetChild(i).SceneObject) is { } rect) children.Add(rect);
        return children;
    }

    public static int CountChildren(RectTransform parent)
    {
        int count = 0;
        for (int i = 0; i < parent.Transform.ChildCount; i++)
            if (Counts(parent.Transform.GetChild(i).SceneObject) != null) count++;
        return count;
    }

    private static RectTransform? Counts(Core.SceneObject o) =>
        !o.ActiveSelf || o.GetComponent<LayoutElement>() is { IgnoreLayout: true } ? null : o.GetComponent<RectTransform>();

    /// <summary>A layout element's sizes, else a text's, else the rectangle's own size.</summary>
    public static Vector2 Preferred(RectTransform child)
    {
        var size = child.Size;
        if (child.GetComponent<Text>() is { } text) size = text.PreferredSize;
        if (child.GetComponent<LayoutElement>() is { } element)
        {
            if (element.PreferredWidth >= 0) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0) size.Y = element.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child at an offset from the parent's upper-left corner (x right, y down) with a size.</summary>
    public static void Place(RectTransform child, Vector2 offset, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(offset.X + child.Pivot.X * size.X, -(offset.Y + (1 - child.Pivot.Y) * size.Y));
    }
}
