using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>
/// A small particle emitter (confetti, hits, splashes, snow, sparks): bursts and a continuous rate,
/// random lifetime and speed in a cone round the object's up axis, size and colour over life, gravity.
/// Particles are camera-facing soft dots, or small lit meshes when <see cref="Mesh"/> is set. They live in
/// world space and are simulated headless too.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] particles = new Particle[64];
    private float emitDebt;

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }
    public bool Emitting { get; set; } = true;

    /// <summary>Particles released once when the emitter starts.</summary>
    public int BurstOnStart { get; set; }

    public int MaxParticles { get; set; } = 1000;
    public Vector2 Lifetime { get; set; } = new(0.8f, 1.2f);
    public Vector2 Speed { get; set; } = new(2f, 4f);

    /// <summary>Half-angle in degrees of the cone round the object's up axis (180 = every direction).</summary>
    public float Spread { get; set; } = 30f;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Particles start anywhere in a box of this size round the object (in its axes); zero: at its centre.</summary>
    public Vector3 EmitBoxSize { get; set; }

    /// <summary>Slows the particles by this fraction of their speed per second.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Vector4 StartColor { get; set; } = Vector4.One;
    public Vector4 EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>When set, each particle picks one of these colours, faded by the start-to-end colour (confetti).</summary>
    public Vector4[]? Palette { get; set; }

    /// <summary>Null: soft camera-facing dots. A mesh: small lit tumbling pieces.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Degrees per second of random tumbling for mesh particles.</summary>
    public float Tumble { get; set; } = 360f;

    public int ParticleCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public float SizeAt(float life01) => StartSize + (EndSize - StartSize) * life01;

    public Vector4 ColorAt(in Particle p) => p.Tint * Vector4.Lerp(StartColor, EndColor, p.Life01);

    /// <summary>Releases <paramref name="count"/> particles at once (a hit, a splash, a confetti pop).</summary>
    public void Burst(int count)
    {
        var budget = Budget;
        Release(budget >= 1f || count <= 0 ? count : Math.Max(1, (int)MathF.Round(count * budget)));
    }

    /// <summary>The share of the particles the render settings allow (the graphics quality).</summary>
    private float Budget => Math.Clamp(Engine.GetSystem<RenderSystem>()?.Settings.ParticleBudget ?? 1f, 0f, 1f);

    private void Release(int count)
    {
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++) Spawn();
    }

    public void Clear() => ParticleCount = 0;

    protected override void Start() => Burst(BurstOnStart);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Simulate(dt);
        if (!Emitting || Rate <= 0) return;
        emitDebt += Rate * Budget * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Release(due);
    }

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Emitters.Add(this);
    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Emitters.Remove(this);

    private void Simulate(float dt)
    {
        float keep = Drag > 0 ? MathF.Max(0, 1f - Drag * dt) : 1f;
        for (int i = ParticleCount - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            if (p.Spin != Vector3.Zero) p.Rotation = Quaternion.Normalize(p.Rotation * Quaternion.CreateFromYawPitchRoll(p.Spin.Y * dt, p.Spin.X * dt, p.Spin.Z * dt));
        }
    }

    private void Spawn()
    {
        if (ParticleCount == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        Random random = Engine.Random;
        float speed = Range(random, Speed);
        particles[ParticleCount++] = new Particle
        {
            Position = EmitBoxSize == Vector3.Zero ? Transform.Position : Transform.TransformPoint(RandomInBox(random, EmitBoxSize)),
            Velocity = Transform.TransformDirection(RandomInCone(random, Spread)) * speed,
            Lifetime = MathF.Max(0.01f, Range(random, Lifetime)),
            Tint = Palette is { Length: > 0 } ? Palette[random.Next(Palette.Length)] : Vector4.One,
            Rotation = Quaternion.Identity,
            Spin = Mesh == null ? Vector3.Zero : RandomUnit(random) * Tumble * MathF.PI / 180f,
        };
    }

    private static float Range(Random random, Vector2 range) => range.X + (range.Y - range.X) * (float)random.NextDouble();

    /// <summary>A unit vector within <paramref name="halfAngle"/> degrees of +Y, evenly over the cap.</summary>
    private static Vector3 RandomInCone(Random random, float halfAngle)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngle, 0f, 180f) * MathF.PI / 180f);
        float y = 1f - (float)random.NextDouble() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0, 1f - y * y));
        float phi = (float)random.NextDouble() * MathF.Tau;
        return new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
    }

    private static Vector3 RandomInBox(Random random, Vector3 size) =>
        new(((float)random.NextDouble() - 0.5f) * size.X, ((float)random.NextDouble() - 0.5f) * size.Y,
            ((float)random.NextDouble() - 0.5f) * size.Z);

    private static Vector3 RandomUnit(Random random) => RandomInCone(random, 180f);
}
