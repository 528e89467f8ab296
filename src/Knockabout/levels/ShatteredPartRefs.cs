using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>One fragment of a breakable object: its object, body, collider and renderer.</summary>
public sealed class ShatteredPartRefs : Component
{
    /// <summary>Seconds left before the fragment starts to shrink.</summary>
    public float delayToDownScale;

    public DestructionObjectRef? destructionObject;
    public Rigidbody? body;
    public Collider? mainCollider;
    public MeshRenderer? renderer;

    /// <summary>Whether the fragment rests in the hub's pool (not part of any arena).</summary>
    public bool IsPooled { get; internal set; }

    /// <summary>Fills the body and the collider from the fragment's own object.</summary>
    public void FindComponents()
    {
        body = GetComponent<Rigidbody>();
        mainCollider = GetComponent<Collider>();
    }
}
