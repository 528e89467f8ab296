using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>Whether the machine's memory load is at or over the runtime's "high" mark, read once a second off the game's thread.</summary>
internal static class MemoryWatch
{
    private static readonly MachinePoll Poll = new(Read, 1000);

    public static bool IsHigh => Poll.Value;

    private static bool Read()
    {
        var memory = GC.GetGCMemoryInfo();
        return memory.HighMemoryLoadThresholdBytes > 0 && memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;
    }
}
