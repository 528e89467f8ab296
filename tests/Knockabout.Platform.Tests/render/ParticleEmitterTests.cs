/*
 * Checks how a particle emitter bursts, emits at a rate, ages, spreads and obeys the particle
 * budget. Each test gets a fresh engine with a RenderSystem and a headless host that advances 0.1
 * s per step, so ten steps make one second. Emitter() supplies the component under test, and the
 * test then sets the few properties it is about before bursting or stepping.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Tests.Render;

public class ParticleEmitterTests
{
    /// <summary>
    /// The fixed seed makes the random starts and speeds repeat from run to run.
    /// </summary>
    private readonly Engine engine = new() { Random = new System.Random(5) };
    private readonly HeadlessHost host;

    public ParticleEmitterTests()
    {
        engine.AddSystem(new RenderSystem());
        host = new HeadlessHost(engine, 0.1f);
    }

    [Fact]
    public void BurstParticlesFallAndDieAtTheEndOfTheirLife()
    {
        ParticleEmitter e = Emitter();
        e.BurstOnStart = 20;
        e.Lifetime = new Vector2(1, 1);
        host.Step();
        Assert.Equal(20, e.ParticleCount);
        // Five steps are 0.5 s, in which a gravity of 20 takes 10 off the upward speed. With the
        // six steps below, twelve have run, or 1.2 s, which is past the lifetime of 1 s.
        host.Step(5);
        Assert.All(e.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0));
        host.Step(6);
        Assert.Equal(0, e.ParticleCount);
    }

    [Theory]
    [InlineData(10f, 10)]
    [InlineData(25f, 25)]
    [InlineData(0f, 0)]
    public void ContinuousRateEmitsThatManyPerSecond(float rate, int expected)
    {
        ParticleEmitter e = Emitter();
        e.Rate = rate;
        e.Lifetime = new Vector2(5, 5);
        host.Step(10);
        // One less is accepted because the last particle may still be due when the second ends: a
        // rate of 25 may give 24 or 25.
        Assert.InRange(e.ParticleCount, expected - 1, expected);
    }

    [Theory]
    [InlineData(1f, 20, 10f, 20, 10)]
    [InlineData(0.5f, 20, 10f, 10, 5)]
    [InlineData(0.5f, 1, 0f, 1, 0)] // a single spark still flies
    public void TheParticleBudgetScalesBurstsAndRates(float budget, int burst, float rate, int burstCount, int rateCount)
    {
        // The budget multiplies both kinds of emission: 0.5 turns a burst of 20 into 10 and a rate
        // of 10 into 5. A burst of 1 would come to 0.5, yet one particle is expected.
        engine.RequireSystem<RenderSystem>().Settings.ParticleBudget = budget;
        ParticleEmitter e = Emitter();
        e.Lifetime = new Vector2(5, 5);
        e.Burst(burst);
        Assert.Equal(burstCount, e.ParticleCount);
        // The burst lives for 5 s, so without clearing it would be counted along with the
        // particles of the rate.
        e.Clear();
        e.Rate = rate;
        host.Step(10);
        Assert.InRange(e.ParticleCount, rateCount - 1, rateCount);
    }

    [Fact]
    public void SizeAndColourChangeOverLife()
    {
        ParticleEmitter e = Emitter();
        e.StartSize = 1;
        e.EndSize = 0;
        e.StartColor = Vector4.One;
        e.EndColor = Vector4.Zero;
        var halfway = new Particle { Age = 0.5f, Lifetime = 1, Tint = Vector4.One };
        Assert.Equal(0.5f, e.SizeAt(halfway.Life01));
        Assert.Equal(new Vector4(0.5f), e.ColorAt(halfway));
    }

    [Fact]
    public void AnEmitBoxSpreadsTheStartsOverItsTurnedAndMovedBox()
    {
        ParticleEmitter e = Emitter();
        e.Transform.Position = new Vector3(10, 20, 30);
        e.Transform.LocalRotation = MathUtil.Euler(0, 90, 0);
        e.EmitBoxSize = new Vector3(8, 0, 2);
        // Without speed or gravity, a particle's position is its starting point.
        e.Speed = Vector2.Zero;
        e.Gravity = Vector3.Zero;
        e.Burst(200);
        var starts = e.Particles.ToArray();
        // Turned a quarter round Y, the box's 8 m runs along the world's z.
        Assert.All(starts, p =>
        {
            // The centre is at z 30 with half of 8 on each side, and at x 10 with half of 2. The
            // box has no height, so y stays at 20.
            Assert.InRange(p.Position.Z, 26f, 34f);
            Assert.InRange(p.Position.X, 9f, 11f);
            Assert.Equal(20f, p.Position.Y, 0.001f);
        });
        // A span above 6 of the possible 8 shows that the starts fill the box and don't cluster at
        // its centre.
        Assert.True(starts.Max(p => p.Position.Z) - starts.Min(p => p.Position.Z) > 6f);
    }

    private ParticleEmitter Emitter()
    {
        ParticleEmitter e = engine.CreateObject("Emitter").AddComponent<ParticleEmitter>();
        e.Gravity = new Vector3(0, -20, 0);
        return e;
    }
}
