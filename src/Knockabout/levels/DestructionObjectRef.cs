using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Fragmentation;
using Knockabout.Platform.Render;

namespace Knockabout.Levels;

/// <summary>
/// A breakable object: cut into fragments in advance, whole until a fighter strikes or crashes into it, then
/// burst into its fragments.
/// </summary>
public sealed class DestructionObjectRef : Component
{
    /// <summary>Never prepared or shattered by the arena start.</summary>
    public bool disableShatter;

    /// <summary>Parent of the fragments; made at run time for cuts at the arena start.</summary>
    public Transform? cacheRoot;

    /// <summary>The range of the fragment count of a cut at the arena start (the upper end excluded).</summary>
    public Vector2 voronoiAmount = new(6, 10);

    /// <summary>Upper bound of the random impulse factor (1 when 0 or less).</summary>
    public float maxRandomForce;

    /// <summary>Fighters' contacts shatter the object.</summary>
    public bool callToDestrucation;

    /// <summary>Cut the mesh at the arena start instead of using fragments made beforehand.</summary>
    public bool cacheOnStart = true;

    /// <summary>Add a random vector inside the unit sphere to each fragment's impulse.</summary>
    public bool additionalRandomVelocity;

    /// <summary>The skeleton variant on round-mode arenas.</summary>
    public bool animatedParts;

    /// <summary>Fragments without a collider get a box collider (else a convex one).</summary>
    public bool boxColliders;

    /// <summary>Fragments of this object never collide with each other.</summary>
    public bool ignoreSelfCollision;

    /// <summary>Fragments knock against fighters (else they pass through).</summary>
    public bool collideWithCharacters;

    /// <summary>Fragments shrink away after the shatter.</summary>
    public bool downScaleParts;

    /// <summary>Each fragment flies outward from the object's position.</summary>
    public bool velocityFromCenterPoint;

    /// <summary>Centre of the cut, in the object's frame.</summary>
    public Vector3 pointForShatter;

    public List<ShatteredPartRefs> shatteredParts = new();

    /// <summary>Performs the cut at the arena start.</summary>
    public MeshFragmenter? fragmenter;

    /// <summary>Contact relay of the whole object.</summary>
    public CollisionCatcher? collisionCatcher;

    /// <summary>The whole object's visible mesh.</summary>
    public MeshRenderer? objectRenderer;

    // Editor setup
    public Vector2 rigsDirection;
    public List<Transform> rigPoints = new();

    /// <summary>The fragments are set up (bodies, colliders, layers); only then can the object break.</summary>
    public bool IsPrepared { get; internal set; }

    /// <summary>The object has burst; it bursts once.</summary>
    public bool IsShattered { get; internal set; }

    /// <summary>Back to whole and unprepared, its fragments forgotten (they went back to the pool).</summary>
    public void ResetRunState()
    {
        IsPrepared = false;
        IsShattered = false;
        shatteredParts.Clear();
    }
}
