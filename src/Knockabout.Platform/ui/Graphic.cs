using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>Something drawn on a canvas that can also catch the pointer: images and texts.</summary>
public abstract class Graphic : Component
{
    public Vector4 Color { get; set; } = UIColor.White;

    /// <summary>Whether the pointer can hit it; any alpha counts, so an almost clear image still catches taps.</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>The colour a button's state multiplies in (normal, highlighted, pressed, disabled).</summary>
    internal Vector4 Tint { get; set; } = Vector4.One;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
}
