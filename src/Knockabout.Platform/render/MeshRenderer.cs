using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>Draws a mesh at its object's transform with a material of its own.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>This renderer's own material; assign a fresh one (or a <see cref="Render.Material.Clone"/>) to share a look.</summary>
    public Material Material { get; set; } = new();

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Renderers.Add(this);
    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Renderers.Remove(this);
}
