using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>An obstacle that turns see-through while it stands between the battle camera and the player.</summary>
public sealed class TransparentObjectRefs : Component
{
    public Material? opaqueMaterial;
    public Material? transparentMaterial;
    public List<MeshRenderer> meshRenderers = new();

    /// <summary>See-through now (worked out in the previous frame, shown in this one).</summary>
    public bool isActive;
}
