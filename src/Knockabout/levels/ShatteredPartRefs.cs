using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>One fragment of a breakable object.</summary>
public sealed class ShatteredPartRefs : Component
{
    public float delayToDownScale;
    public DestructionObjectRef? destructionObject;
    public Rigidbody? body;
    public Collider? mainCollider;
    public MeshRenderer? renderer;
}
