using System;
using System.Collections.Generic;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Fragmentation;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// The hub of breakable objects: their settings, the fragments that shrink away, the shatter events and the
/// pool the fragments come from. Each raiser is quiet while its event has no listener.
/// </summary>
/// <remarks>
/// Fragments (object, body, collider, renderer) are taken from the pool when an object is cut and go back
/// when they have shrunk, fallen, or when the next arena is set; cuts of a repeated shape, count and centre
/// reuse their meshes.
/// </remarks>
public sealed class DestructionObjectFeature : Component
{
    /// <summary>A shatter: the object bursts into its fragments.</summary>
    public event Action<DestructionObjectShatterData>? OnShatterObject;

    /// <summary>An object's fragments are cut and wait to be set up.</summary>
    public event Action<DestructionObjectRef>? OnSetupDestructionShatteredParts;

    /// <summary>An object that appeared after the arena start asks to be prepared.</summary>
    public event Action<DestructionObjectRef>? OnInitDestructionObject;

    /// <summary>An object's fragments are set up (bodies, colliders, layers).</summary>
    public event Action<DestructionObjectRef>? OnDestructionObjectSetupedShatteredParts;

    public DestructionSettings settings = new();

    public List<ShatteredPartRefs> shatteredPartsToDownscale = new();

    private readonly Stack<ShatteredPartRefs> freeBoxParts = new();
    private readonly Stack<ShatteredPartRefs> freeConvexParts = new();
    private readonly List<ShatteredPartRefs> partsInUse = new();
    private SceneObject? poolRoot;

    /// <summary>Cuts made so far, by shape, scale, centre and count.</summary>
    public FragmentCache Cuts { get; } = new();

    /// <summary>Fragments out of the pool, in arenas.</summary>
    public int PartsInUse => partsInUse.Count;

    /// <summary>Fragments resting in the pool.</summary>
    public int PartsInPool => freeBoxParts.Count + freeConvexParts.Count;

    /// <summary>
    /// Breaks an object: once, and only once its fragments are set up (several body parts touching in one step,
    /// or a blow while its fragments are still being cut, would otherwise break it twice or half).
    /// </summary>
    public void ShatterObject(DestructionObjectShatterData data)
    {
        var obj = data.destructionObject;
        if (!obj.Exists() || obj.IsShattered || !obj.IsPrepared) return;
        obj.IsShattered = true;
        Raise(OnShatterObject, data);
    }

    public void SetupDestructionObjectShatteredParts(DestructionObjectRef obj) => Raise(OnSetupDestructionShatteredParts, obj);

    public void InitDestructionObject(DestructionObjectRef obj) => Raise(OnInitDestructionObject, obj);

    public void DestructionObjectSetupedShatteredParts(DestructionObjectRef obj) => Raise(OnDestructionObjectSetupedShatteredParts, obj);

    /// <summary>
    /// A fragment for one cell, inactive, under <paramref name="parent"/> at the cell's centre: its mesh, its
    /// material, and a box collider (the cell's bounds) or a convex one (the cell's hull).
    /// </summary>
    public ShatteredPartRefs TakePart(Transform parent, FragmentCell cell, Material material, bool boxCollider)
    {
        var free = boxCollider ? freeBoxParts : freeConvexParts;
        ShatteredPartRefs? part = null;
        while (free.Count > 0 && part == null)
        {
            var candidate = free.Pop();
            if (candidate.Exists()) part = candidate;
        }
        part ??= CreatePart(boxCollider);
        part.IsPooled = false;
        var t = part.Transform;
        part.SceneObject.SetActive(false);
        t.SetParent(parent, false);
        t.LocalPosition = cell.Center;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.LocalScale = System.Numerics.Vector3.One;
        part.renderer!.Mesh = cell.Mesh;
        part.renderer.Material = material;
        if (part.mainCollider is BoxCollider box) box.Size = cell.HalfExtents * 2;
        else if (part.mainCollider is ConvexCollider convex) convex.Vertices = cell.HullPoints;
        part.mainCollider!.Material = PhysicsMaterial.Default;
        // Only the ice floor walks on its fragments; a pooled one that served as floor stops being floor.
        if (part.GetComponent<NavMeshSource>() is { } floor) floor.Enabled = false;
        // Only an ice pike listens to its pieces' contacts; a pooled one that served a pike stops relaying.
        if (part.GetComponent<CollisionCatcher>() is { } relay) relay.Enabled = false;
        part.delayToDownScale = 0;
        partsInUse.Add(part);
        return part;
    }

    /// <summary>Puts a fragment back in the pool: inactive, still, at rest under the hub. Twice is harmless.</summary>
    public void ReturnPart(ShatteredPartRefs part)
    {
        if (!part.Exists() || part.IsPooled) return;
        part.IsPooled = true;
        part.destructionObject = null;
        part.SceneObject.SetActive(false);
        part.Transform.SetParent(PoolRoot().Transform, false);
        part.Transform.LocalScale = System.Numerics.Vector3.One;
        if (part.body != null)
        {
            part.body.IsKinematic = true;
            part.body.UseGravity = false;
            part.body.Velocity = System.Numerics.Vector3.Zero;
            part.body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        partsInUse.Remove(part);
        (part.mainCollider is BoxCollider ? freeBoxParts : freeConvexParts).Push(part);
    }

    /// <summary>Every fragment out of the pool comes back (the arena they were in is going).</summary>
    public void ReturnAllParts()
    {
        for (var i = partsInUse.Count - 1; i >= 0; i--)
        {
            var part = partsInUse[i];
            if (part.Exists()) ReturnPart(part);
            else partsInUse.RemoveAt(i);
        }
        shatteredPartsToDownscale.Clear();
    }

    private ShatteredPartRefs CreatePart(bool boxCollider)
    {
        var go = Engine.CreateObject("Shattered Part", PoolRoot());
        go.SetActive(false);
        go.AddComponent<MeshRenderer>();
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        if (boxCollider) go.AddComponent<BoxCollider>();
        else go.AddComponent<ConvexCollider>();
        var part = go.AddComponent<ShatteredPartRefs>();
        part.FindComponents();
        part.renderer = go.GetComponent<MeshRenderer>();
        return part;
    }

    private SceneObject PoolRoot()
    {
        if (!poolRoot.Exists())
        {
            poolRoot = Engine.CreateObject("Shattered Parts Pool", SceneObject);
            poolRoot.SetActive(false);
        }
        return poolRoot!;
    }

    private static void Raise<T>(Action<T>? handlers, T arg)
    {
        if (handlers != null) handlers.SafeInvoke(arg);
    }
}
