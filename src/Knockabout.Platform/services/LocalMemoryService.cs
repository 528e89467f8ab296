using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The low-memory notice of the desktop: raised when the machine's memory load crosses the runtime's "high" mark
/// (checked once a second), and on request. Unloading what nothing references is a full, compacting collection.
/// </summary>
public sealed class LocalMemoryService : IEngineSystem
{
    private const float CheckEverySeconds = 1f;

    private readonly Engine engine;
    private double nextCheck;
    private bool wasHigh;

    public LocalMemoryService(Engine engine) => this.engine = engine;

    public static LocalMemoryService Of(Engine engine) =>
        engine.GetSystem<LocalMemoryService>() ?? engine.AddSystem(new LocalMemoryService(engine));

    public event Action? LowMemory;

    /// <summary>Off in tests, where the machine's load must not send notices of its own.</summary>
    public bool WatchesMachine { get; set; } = true;

    public void NotifyLowMemory() => LowMemory.SafeInvoke();

    public static void UnloadUnusedAssets()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    void IEngineSystem.Frame()
    {
        if (!WatchesMachine || engine.Time.UnscaledTime < nextCheck) return;
        nextCheck = engine.Time.UnscaledTime + CheckEverySeconds;
        var high = MemoryWatch.IsHigh;
        if (high && !wasHigh) NotifyLowMemory();
        wasHigh = high;
    }
}
