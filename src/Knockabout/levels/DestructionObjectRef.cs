using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>A breakable object: whole until it is shattered, then its prepared fragments fly off.</summary>
public sealed class DestructionObjectRef : Component
{
    /// <summary>Never prepared or shattered by the arena start.</summary>
    public bool disableShatter;

    /// <summary>The parent of the fragments.</summary>
    public Transform? cacheRoot;

    /// <summary>Upper bound of the random impulse factor (1 when 0 or less).</summary>
    public float maxRandomForce;

    /// <summary>Adds a random vector inside the unit sphere to each fragment's impulse.</summary>
    public bool additionalRandomVelocity;

    /// <summary>A bone of the x-ray skeleton: in a round-mode arena its fragments fly, then freeze in the air.</summary>
    public bool animatedParts;

    /// <summary>Each fragment flies outward from the object's position, at the shatter's speed.</summary>
    public bool velocityFromCenterPoint;

    public List<ShatteredPartRefs> shatteredParts = new();

    /// <summary>The whole object's own collider and renderer, switched off when it shatters.</summary>
    public Collider? mainCollider;
    public MeshRenderer? objectRenderer;

    public Vector3 pointForShatter;
}
