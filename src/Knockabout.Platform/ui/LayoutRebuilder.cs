using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Lays out a UI tree now: first every content-size fitter from the leaves up (a parent's wanted size needs
/// its children's), then every layout group from the root down (a child arranges inside the size its parent
/// gave it). The UI system runs it each frame; call it directly to read sizes in the same frame.
/// </summary>
public static class LayoutRebuilder
{
    public static void Rebuild(RectTransform root)
    {
        var order = new List<SceneObject>();
        Collect(root.SceneObject, order);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            foreach (var fitter in order[i].GetComponents<ContentSizeFitter>())
                if (fitter.Enabled) fitter.Fit();
        }
        foreach (var node in order)
        {
            foreach (var group in node.GetComponents<ILayoutGroup>())
                if (group is Component { Enabled: true }) group.Arrange();
        }
    }

    private static void Collect(SceneObject node, List<SceneObject> order)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        order.Add(node);
        foreach (var child in node.Transform.Children) Collect(child.SceneObject, order);
    }
}
