using System;

namespace Knockabout.Platform.Core;

/// <summary>Ticks an engine with a fixed frame time and no window: tests and benchmarks drive it.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Engine engine, float frameDelta = 1f / 60f)
    {
        Engine = engine;
        FrameDelta = frameDelta;
    }

    public Engine Engine { get; }
    public float FrameDelta { get; set; }

    public void Step() => Engine.Tick(FrameDelta);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the given real time has passed.</summary>
    public void RunSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameDelta - 1e-4));

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }
}
