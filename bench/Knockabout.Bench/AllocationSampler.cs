/*
 * Adds up the runtime's allocation tick events by type name while `On` is set. `PrintTop` lists
 * the largest sums and empties them, so each listing covers only the samples since the previous
 * one.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;

namespace Knockabout.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB) while on, and names the types that
/// were allocated most: where a frame's garbage comes from.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, long> bytesByType = new();

    public bool On { get; set; }

    public void PrintTop(int count)
    {
        var sorted = new List<KeyValuePair<string, long>>(bytesByType);
        sorted.Sort((a, b) => b.Value.CompareTo(a.Value));
        for (int i = 0; i < Math.Min(count, sorted.Count); i++)
            Console.WriteLine($"    {sorted[i].Value / 1024,9} KiB  {sorted[i].Key}");
        bytesByType.Clear();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Allocation ticks are raised only at the verbose level, under the runtime's GC keyword.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime appends a version to the event name, as in
        // GCAllocationTick_V4.
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int nameAt = e.PayloadNames!.IndexOf("TypeName");
        int sizeAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0) return;
        string type = e.Payload[nameAt] as string ?? "?";
        // The whole amount since the last tick is charged to the one sampled type, so sums are
        // estimates.
        long size = sizeAt >= 0 && e.Payload[sizeAt] is ulong amount ? (long)amount : 100_000;
        bytesByType[type] = bytesByType.GetValueOrDefault(type) + size;
    }
}
