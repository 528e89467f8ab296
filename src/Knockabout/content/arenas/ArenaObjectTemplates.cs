using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Arenas;

/// <summary>The balls that ball arenas drop and cannons fire, and the puff where a knock-out prop is struck.</summary>
public static class ArenaObjectTemplates
{
    private static readonly PhysicsMaterial Bouncy = new() { Name = "Ball", Friction = 0.5f, Bounciness = 0.55f };
    private static readonly PhysicsMaterial Rubber = new() { Name = "Big Ball", Friction = 0.7f, Bounciness = 0.2f };

    /// <summary>A light striped beach ball.</summary>
    public static readonly Template BeachBall = new("Beach Ball", root =>
        Ball(root, EnumLevelObjectType.BeachBall, 0.9f, 0.35f, Bouncy, 0.35f,
            new Material(Vector4.One, ProceduralTextures.Stripes(64, 6, Material.Hex("#ff5252"), Material.Hex("#fff8e1")))));

    /// <summary>A football: small, a little heavier, patched black on white.</summary>
    public static readonly Template SoccerBall = new("Soccer Ball", root =>
        Ball(root, EnumLevelObjectType.FootballBall, 0.55f, 0.45f, Bouncy, 0.1f,
            new Material(Vector4.One, ProceduralTextures.Checker(64, 4, Material.Hex("#fafafa"), Material.Hex("#212121")))));

    /// <summary>The big, heavy ball of a button-fired cannon: it bowls fighters over while it rolls fast.</summary>
    public static readonly Template FallGuysBall = new("Big Ball", root =>
    {
        var material = new Material(Vector4.One, ProceduralTextures.Noise(64, Material.Hex("#e040fb"), Material.Hex("#aa00ff"), 5, 3));
        Ball(root, EnumLevelObjectType.FallGuysBall, 1.9f, 40f, Rubber, 0.05f, material);
    });

    /// <summary>A short puff of dust, fired by the level objects logic where a prop is struck.</summary>
    public static readonly Template PropsPuff = new("Props Puff", root =>
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.BurstOnStart = 14;
        emitter.Rate = 0;
        emitter.Emitting = false;
        emitter.MaxParticles = 64;
        emitter.Lifetime = new Vector2(0.25f, 0.55f);
        emitter.Speed = new Vector2(1.5f, 3.5f);
        emitter.Spread = 75f;
        emitter.Gravity = new Vector3(0, -2f, 0);
        emitter.Drag = 2f;
        emitter.StartSize = 0.28f;
        emitter.EndSize = 0.05f;
        emitter.StartColor = new Vector4(1f, 0.97f, 0.88f, 0.95f);
        emitter.EndColor = new Vector4(1f, 0.95f, 0.85f, 0f);
    });

    /// <summary>A splash of white water thrown up where something falls in; the water logic bursts it.</summary>
    public static readonly Template WaterSplash = new("Water Splash", root =>
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.BurstOnStart = 48;
        emitter.Rate = 0;
        emitter.Emitting = false;
        emitter.MaxParticles = 96;
        emitter.Lifetime = new Vector2(0.6f, 1.3f);
        emitter.Speed = new Vector2(3.5f, 7f);
        emitter.Spread = 32f;
        emitter.Gravity = new Vector3(0, -11f, 0);
        emitter.Drag = 0.4f;
        emitter.StartSize = 0.55f;
        emitter.EndSize = 0.15f;
        emitter.StartColor = new Vector4(0.92f, 0.97f, 1f, 0.95f);
        emitter.EndColor = new Vector4(0.7f, 0.85f, 1f, 0f);
    });

    private static void Ball(SceneObject root, EnumLevelObjectType type, float diameter, float mass, PhysicsMaterial material,
        float drag, Material look)
    {
        root.Layer = FighterLayers.Ball;
        root.Transform.LocalScale = new Vector3(diameter);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere;
        renderer.Material = look;
        root.AddComponent<SphereCollider>().Material = material;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = drag;
        body.AngularDrag = 0.4f;
        body.ContinuousCollision = true;
        var refs = root.AddComponent<LevelObjectRefs>();
        refs.type = type;
        refs.body = body;
    }
}
