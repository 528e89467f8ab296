using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Walks the canvases (by sort order, then creation) and their trees depth first in sibling order: the
/// order things are drawn in, so the last item under the pointer is the topmost.
/// </summary>
internal static class UITree
{
    /// <summary>The enabled canvases that sit in no other canvas, into <paramref name="roots"/> in drawing order.</summary>
    public static void RootCanvases(List<Canvas> enabled, List<Canvas> roots)
    {
        roots.Clear();
        for (int i = 0; i < enabled.Count; i++)
        {
            var canvas = enabled[i];
            var parent = canvas.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();
            if (parent == null && canvas.IsActiveAndEnabled) roots.Add(canvas);
        }
        roots.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Creation.CompareTo(b.Creation));
    }

    public static void Collect(List<Canvas> canvases, List<UIDrawItem> items)
    {
        items.Clear();
        foreach (var canvas in canvases) Visit(canvas.SceneObject, canvas, 1, true, null, items);
    }

    private static void Visit(SceneObject node, Canvas canvas, float alpha, bool blocks, UIRect? clip, List<UIDrawItem> items)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        // Index loops: enumerating the read-only lists would allocate for every node every frame.
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
            else if (components[i] is RectMask { Enabled: true } && node.GetComponent<RectTransform>() is { } rect)
            {
                clip = clip is { } outer ? outer.Intersect(rect.ScreenRect) : rect.ScreenRect;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                items.Add(new UIDrawItem(graphic, canvas, alpha, blocks && graphic.RaycastTarget, clip));
        }
        for (int i = 0; i < node.Transform.ChildCount; i++)
            Visit(node.Transform.GetChild(i).SceneObject, canvas, alpha, blocks, clip, items);
    }
}
