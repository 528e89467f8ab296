/*
 * Pairs a captured line's text with its level, compared by value.
 */
namespace Knockabout.Platform.Core;

public readonly record struct LogEntry(LogLevel Level, string Text);
