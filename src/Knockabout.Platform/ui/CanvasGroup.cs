using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Fades, locks or lets the pointer through a whole UI subtree (a view while it animates).</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>False: buttons and other controls below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer passes through everything below to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every group above an object lets its controls react.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
