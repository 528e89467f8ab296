using System;
using System.Diagnostics;

namespace Knockabout.Platform.Core;

/// <summary>
/// Charges each moment of a frame, and the bytes the main thread allocates in it, to one <see cref="FrameCost"/>
/// and keeps every recorded frame's figures, for the benchmarks and a debug overlay. Off by default; while off
/// it costs one flag test per switch.
/// </summary>
public sealed class FrameProfiler
{
    private static readonly int CostCount = Enum.GetValues<FrameCost>().Length;
    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    private readonly long[] current = new long[CostCount];
    private readonly long[] currentBytes = new long[CostCount];
    private long[] history = Array.Empty<long>();
    private long[] bytesHistory = Array.Empty<long>();
    private int capacity;
    private FrameCost charged = FrameCost.Rest;
    private long since;
    private long allocatedSince;

    public bool Enabled { get; private set; }

    /// <summary>Frames recorded since <see cref="Start"/> (at most the capacity given there).</summary>
    public int FrameCount { get; private set; }

    /// <summary>Forgets what was recorded and records up to <paramref name="frames"/> frames from the next one on.</summary>
    public void Start(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        if (frames != capacity)
        {
            history = new long[frames * CostCount];
            bytesHistory = new long[frames * CostCount];
            capacity = frames;
        }
        FrameCount = 0;
        Enabled = true;
    }

    public void Stop() => Enabled = false;

    /// <summary>Milliseconds that recorded frame <paramref name="frame"/> spent on <paramref name="cost"/>.</summary>
    public double Milliseconds(int frame, FrameCost cost) => Ticks(frame, (int)cost) * MillisecondsPerTick;

    /// <summary>The whole of recorded frame <paramref name="frame"/> in milliseconds.</summary>
    public double FrameMilliseconds(int frame)
    {
        long total = 0;
        for (int c = 0; c < CostCount; c++) total += Ticks(frame, c);
        return total * MillisecondsPerTick;
    }

    /// <summary>Bytes the main thread allocated in recorded frame <paramref name="frame"/> while on <paramref name="cost"/>.</summary>
    public long Bytes(int frame, FrameCost cost)
    {
        Check(frame);
        return bytesHistory[frame * CostCount + (int)cost];
    }

    /// <summary>Bytes the main thread allocated in the whole of recorded frame <paramref name="frame"/>.</summary>
    public long FrameBytes(int frame)
    {
        long total = 0;
        for (int c = 0; c < CostCount; c++) total += Bytes(frame, (FrameCost)c);
        return total;
    }

    /// <summary>Charges the time from now on to <paramref name="cost"/>; returns what was charged before, to hand back to <see cref="Leave"/>.</summary>
    public FrameCost Enter(FrameCost cost)
    {
        FrameCost before = charged;
        if (!Enabled || cost == before) return before;
        Charge();
        charged = cost;
        return before;
    }

    public void Leave(FrameCost before) => Enter(before);

    internal void BeginFrame()
    {
        charged = FrameCost.Rest;
        if (!Enabled) return;
        Array.Clear(current);
        Array.Clear(currentBytes);
        since = Stopwatch.GetTimestamp();
        allocatedSince = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void EndFrame()
    {
        if (!Enabled) return;
        Charge();
        if (FrameCount >= capacity) return;
        Array.Copy(current, 0, history, FrameCount * CostCount, CostCount);
        Array.Copy(currentBytes, 0, bytesHistory, FrameCount * CostCount, CostCount);
        FrameCount++;
    }

    private void Charge()
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        current[(int)charged] += now - since;
        currentBytes[(int)charged] += allocated - allocatedSince;
        since = now;
        allocatedSince = allocated;
    }

    private long Ticks(int frame, int cost)
    {
        Check(frame);
        return history[frame * CostCount + cost];
    }

    private void Check(int frame) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)frame, (uint)FrameCount, nameof(frame));
}
