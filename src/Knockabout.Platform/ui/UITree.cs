using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Walks the canvases (by sort order, then creation) and their trees depth first in sibling order: the
/// order things are drawn in, so the last item under the pointer is the topmost.
/// </summary>
internal static class UITree
{
    public static List<Canvas> RootCanvases(Engine engine)
    {
        var roots = new List<Canvas>();
        foreach (var canvas in engine.FindAll<Canvas>())
        {
            var parent = canvas.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();
            if (parent == null && canvas.Enabled) roots.Add(canvas);
        }
        roots.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Creation.CompareTo(b.Creation));
        return roots;
    }

    public static void Collect(Engine engine, List<UIDrawItem> items)
    {
        items.Clear();
        foreach (var canvas in RootCanvases(engine)) Visit(canvas.SceneObject, canvas, 1, true, null, items);
    }

    private static void Visit(SceneObject node, Canvas canvas, float alpha, bool blocks, UIRect? clip, List<UIDrawItem> items)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var component in node.Components)
        {
            if (component is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
            else if (component is RectMask { Enabled: true } mask && node.GetComponent<RectTransform>() is { } rect)
            {
                clip = clip is { } outer ? outer.Intersect(rect.ScreenRect) : rect.ScreenRect;
            }
        }
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, IsDestroyed: false } graphic)
                items.Add(new UIDrawItem(graphic, canvas, alpha, blocks && graphic.RaycastTarget, clip));
        }
        foreach (var child in node.Transform.Children) Visit(child.SceneObject, canvas, alpha, blocks, clip, items);
    }
}
