using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics.Jitter;

namespace Knockabout.Platform.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the nearest rigid body at or above its object; without
/// one it is static (it follows its transform when moved). Its layer is the object's layer.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private PhysicsMaterial material = PhysicsMaterial.Default;
    private SimBody? ownBody;
    private int staticVersion = -1;
    private int listenerSignature = -1;

    /// <summary>Offset of the shape's centre in the object's own frame.</summary>
    public Vector3 Center { get => center; set { center = value; Rebuild(); } }

    /// <summary>A trigger reports overlaps and is passed through.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            if (Shape != null) World!.Simulation.SetTrigger(Shape, value);
        }
    }

    public PhysicsMaterial Material
    {
        get => material;
        set
        {
            material = value ?? PhysicsMaterial.Default;
            if (Shape != null) SimScene.SetMaterial(Shape, material);
        }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    internal SimShape? Shape { get; private set; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>The geometry in the object's frame, scaled by the object's world scale.</summary>
    internal abstract ColliderGeometry CreateGeometry(Vector3 scale);

    /// <summary>Extra rotation of the geometry in the object's frame (capsules lying along X or Z).</summary>
    internal virtual Quaternion GeometryRotation => Quaternion.Identity;

    protected override void Awake() => World = PhysicsWorld.Of(Engine);

    protected override void OnEnable()
    {
        if (Shape == null) Bind();
        else World!.Simulation.SetShapeEnabled(Shape, true);
    }

    protected override void OnDisable()
    {
        if (Shape != null) World!.Simulation.SetShapeEnabled(Shape, false);
    }

    protected override void OnDestroy() => Unbind();

    /// <summary>Rebuilds the shape after a change of size or centre.</summary>
    protected void Rebuild()
    {
        if (Shape == null) return;
        Unbind();
        Bind();
    }

    /// <summary>(Re)attaches the shape to the nearest rigid body, or to a static body of its own.</summary>
    internal void Bind()
    {
        if (World == null || IsDestroyed) return;
        Unbind();
        Rigidbody? owner = NearestRigidbody();
        AttachedRigidbody = owner;
        SimBody body = owner?.Body ?? CreateOwnBody();
        Shape = World.Simulation.AddShape(body, CreateGeometry(Transform.LossyScale), Offset(body, out Quaternion rotation), rotation, IsActiveAndEnabled);
        Shape.Owner = this;
        SimScene.SetMaterial(Shape, material);
        SimScene.SetLayer(Shape, SceneObject.Layer);
        World.Simulation.SetTrigger(Shape, isTrigger);
        listenerSignature = -1;
        RefreshListening();
        World.Register(this);
    }

    internal void Unbind()
    {
        if (World == null) return;
        World.Unregister(this);
        if (Shape != null) World.Simulation.RemoveShape(Shape);
        if (ownBody != null) World.Simulation.DestroyBody(ownBody);
        Shape = null;
        ownBody = null;
        AttachedRigidbody = null;
    }

    /// <summary>Called before each step: follows the object's layer, and moves a static collider with its transform.</summary>
    internal void Sync()
    {
        if (Shape == null) return;
        if (Shape.Layer != SceneObject.Layer) SimScene.SetLayer(Shape, SceneObject.Layer);
        RefreshListening();
        if (ownBody == null || staticVersion == Transform.Version) return;
        staticVersion = Transform.Version;
        ownBody.Position = Transform.Position;
        ownBody.Rotation = Transform.Rotation;
    }

    /// <summary>
    /// Contacts are tracked only for colliders somebody listens to. The component counts of the two objects that
    /// may hold listeners tell cheaply when to look again.
    /// </summary>
    private void RefreshListening()
    {
        SceneObject? bodyObject = AttachedRigidbody?.SceneObject;
        if (bodyObject == SceneObject) bodyObject = null;
        int signature = SceneObject.Components.Count * 65536 + (bodyObject?.Components.Count ?? 0);
        if (signature == listenerSignature) return;
        listenerSignature = signature;
        Shape!.ReportsContacts = HasListener(SceneObject) || (bodyObject != null && HasListener(bodyObject));
    }

    private static bool HasListener(SceneObject o)
    {
        foreach (Component c in o.Components)
            if (c is ICollisionListener) return true;
        return false;
    }

    /// <summary>The nearest rigid body at or above this object that has its body already.</summary>
    internal Rigidbody? NearestRigidbody()
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            Rigidbody? rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb?.Body != null) return rb;
        }
        return null;
    }

    private SimBody CreateOwnBody()
    {
        ownBody = World!.Simulation.CreateBody(BodyKind.Static, Transform.Position, Transform.Rotation);
        staticVersion = Transform.Version;
        return ownBody;
    }

    private Vector3 Offset(SimBody body, out Quaternion rotation)
    {
        Quaternion inverse = Quaternion.Conjugate(body.Rotation);
        Vector3 worldCenter = Transform.TransformPoint(center);
        rotation = Quaternion.Normalize(inverse * Transform.Rotation * GeometryRotation);
        return Vector3.Transform(worldCenter - body.Position, inverse);
    }
}
