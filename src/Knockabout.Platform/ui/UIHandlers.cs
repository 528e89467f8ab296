using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Finds pointer handlers up an object's parents and calls them, logging a handler that throws.</summary>
internal static class UIHandlers
{
    /// <summary>The nearest object, from this one up, with an enabled component of the handler type.</summary>
    public static SceneObject? FindUp<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    public static void Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        foreach (var component in target.Components.ToArrayCopy())
        {
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try { call(handler); }
            catch (Exception e) { Log.Exception(e, $"{component} failed on a pointer event"); }
        }
    }

    private static Component[] ToArrayCopy(this System.Collections.Generic.IReadOnlyList<Component> components)
    {
        var copy = new Component[components.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = components[i];
        return copy;
    }
}
