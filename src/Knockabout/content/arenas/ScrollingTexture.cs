/*
 * Adds Speed times the frame's time to the base map's offset on each update, or does nothing when
 * the object has no renderer or material.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Arenas;

/// <summary>Slides the texture of its object's renderer (water, conveyor belts).</summary>
public sealed class ScrollingTexture : Component
{
    public Vector2 Speed { get; set; }

    protected override void Update()
    {
        Material? material = GetComponent<MeshRenderer>()?.Material;
        if (material == null) return;
        Vector2 offset = material.GetTextureOffset(ShaderProperty.BaseMap) + Speed * Time.DeltaTime;
        // The remainder keeps a long-running offset small: 0.98 + 0.05 becomes 0.03.
        material.SetTextureOffset(ShaderProperty.BaseMap, new Vector2(offset.X % 1f, offset.Y % 1f));
    }
}
