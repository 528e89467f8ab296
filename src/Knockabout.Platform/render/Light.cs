using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>A directional light shining along its object's forward axis; the brightest active one is the main light and casts the shadows.</summary>
public sealed class Light : Component
{
    public Vector4 Color { get; set; } = new(1f, 0.96f, 0.88f, 1f);
    public float Intensity { get; set; } = 1f;
    public bool Shadows { get; set; } = true;

    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Lights.Add(this);
    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Lights.Remove(this);
}
