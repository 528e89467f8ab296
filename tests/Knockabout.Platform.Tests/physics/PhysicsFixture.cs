/*
 * Sets up the engine, its host and the physics world for a test and offers short ways to fill and
 * run the scene. A test creates one fixture, adds objects through the builders, then calls Step or
 * RunSeconds and reads the bodies.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

/// <summary>A headless engine with 50 physics steps a second and one frame per step, plus builders for small scenes.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        Host = new HeadlessHost(Engine, 0.02f);
        // Equal to the host's frame time, so Step(n) runs n physics steps and RunSeconds(1) runs
        // 50; tests that count callbacks rely on this.
        Engine.Time.FixedDeltaTime = 0.02f;
        World = PhysicsWorld.Of(Engine);
    }

    public Engine Engine { get; } = new();

    public HeadlessHost Host { get; }

    public PhysicsWorld World { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, PhysicsMaterial? material = null, int layer = 0)
    {
        SceneObject floor = Engine.CreateObject("floor");
        floor.Layer = layer;
        // The slab is 1 thick and placed by its centre, so it sits half a unit below the wanted
        // top. It gets no Rigidbody and so stays put.
        floor.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        if (material != null) box.Material = material;
        return box;
    }

    public Rigidbody Box(Vector3 position, float size = 1f, float mass = 1f, int layer = 0)
    {
        SceneObject o = Object("box", position, layer);
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        return Body(o, mass);
    }

    public Rigidbody Ball(Vector3 position, float radius = 0.5f, PhysicsMaterial? material = null, int layer = 0)
    {
        SceneObject o = Object("ball", position, layer);
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        if (material != null) sphere.Material = material;
        return Body(o, 1f);
    }

    public T Trigger<T>(Vector3 position, Vector3 size) where T : ITriggerListener
    {
        SceneObject o = Object("trigger", position, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        // T is constrained only to the listener interface, so the component is added by its
        // runtime type and cast through object, which the compiler needs here. T must also be a
        // component type.
        return (T)(object)o.AddComponent(typeof(T));
    }

    public SceneObject Object(string name, Vector3 position, int layer = 0)
    {
        // Layer and position are set before the callers add colliders and a body, so these start
        // out in the right place.
        SceneObject o = Engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        return o;
    }

    private static Rigidbody Body(SceneObject o, float mass)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }
}
