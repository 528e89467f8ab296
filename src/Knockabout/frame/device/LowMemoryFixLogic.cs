using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Frame.Device;

/// <summary>Answers the low-memory notice by unloading what nothing uses, at most once per 15 s of game time.</summary>
public sealed class LowMemoryFixLogic : Component
{
    public const float DELAY_FOR_UNLOAD = 15f;
    public const string EventName = "low_memory";

    /// <summary>Game seconds since start of the last unload.</summary>
    public float lastUnloadTime;

    /// <summary>An analytics event to send: name, parameter, value (the analytics hub relays it).</summary>
    public event Action<string, string, string>? OnAnalyticsEvent;

    private LocalMemoryService? memory;

    public void ClearAssets()
    {
        var now = (float)Time.Time;
        if (now <= lastUnloadTime + DELAY_FOR_UNLOAD) return;
        OnAnalyticsEvent.SafeInvoke(EventName, "result", "1");
        if (memory != null) LocalMemoryService.UnloadUnusedAssets();
        lastUnloadTime = now;
        Log.Info("Low memory / Clear assets");
    }

    protected override void Awake() => memory = LocalMemoryService.Of(Engine);

    protected override void OnEnable()
    {
        if (memory != null) memory.LowMemory += ClearAssets;
    }

    protected override void OnDisable()
    {
        if (memory != null) memory.LowMemory -= ClearAssets;
    }
}
