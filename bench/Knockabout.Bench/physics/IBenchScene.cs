using System;

namespace Knockabout.Bench.Physics;

/// <summary>A scene the benchmark can step and ask for per-phase times.</summary>
internal interface IBenchScene : IDisposable
{
    void Step(float dt);

    /// <summary>Milliseconds per Jitter2 phase of the last step.</summary>
    ReadOnlySpan<double> Timings { get; }
}
