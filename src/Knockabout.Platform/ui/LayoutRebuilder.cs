using System;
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
    [ThreadStatic] private static List<Component>? controllers;

    public static void Rebuild(RectTransform root)
    {
        var found = controllers ??= new List<Component>();
        found.Clear();
        Collect(root.SceneObject, found);
        for (int i = found.Count - 1; i >= 0; i--)
            if (found[i] is ContentSizeFitter { Enabled: true } fitter) fitter.Fit();
        foreach (var component in found)
            if (component is ILayoutGroup group && component.Enabled) group.Arrange();
        found.Clear();
    }

    /// <summary>The fitters and groups of the active tree, parents before children.</summary>
    private static void Collect(SceneObject node, List<Component> found)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter or ILayoutGroup) found.Add(components[i]);
        for (int i = 0; i < node.Transform.ChildCount; i++) Collect(node.Transform.GetChild(i).SceneObject, found);
    }
}
