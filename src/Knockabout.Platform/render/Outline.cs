using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>
/// Draws a coloured outline round the mesh renderers of its object and its children (a whole fighter
/// from its root). Enabled is the on/off switch; <see cref="RenderSettings.Outlines"/> switches all off.
/// </summary>
public sealed class Outline : Component
{
    private readonly List<MeshRenderer> targets = new();

    public Vector4 Color { get; set; } = new(0.1f, 0.1f, 0.14f, 1f);

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.035f;

    internal IReadOnlyList<MeshRenderer> Targets => targets;

    /// <summary>Collects the renderers again after parts were added or removed under the object.</summary>
    public void Refresh()
    {
        targets.Clear();
        targets.AddRange(GetComponentsInChildren<MeshRenderer>());
    }

    protected override void OnEnable()
    {
        Refresh();
        Engine.GetSystem<RenderSystem>()?.Outlines.Add(this);
    }

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Outlines.Remove(this);
}
