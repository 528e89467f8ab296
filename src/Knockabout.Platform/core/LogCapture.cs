using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>What one thread logged while the capture was open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();

    internal LogCapture(LogCapture? previous) => Previous = previous;

    internal LogCapture? Previous { get; }

    /// <summary>When set, captured lines are not also written to the sink.</summary>
    public bool Silent { get; set; } = true;

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Errors
    {
        get
        {
            foreach (var e in entries)
                if (e.Level == LogLevel.Error) yield return e.Text;
        }
    }

    internal void Add(LogLevel level, string text)
    {
        entries.Add(new LogEntry(level, text));
        Previous?.Add(level, text);
    }

    public void Dispose() => Log.EndCapture(this);
}
