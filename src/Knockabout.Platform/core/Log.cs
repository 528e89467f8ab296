using System;
using System.Text.RegularExpressions;

namespace Knockabout.Platform.Core;

/// <summary>The engine's log: three levels, one switch, colour mark-up kept out of plain text.</summary>
public static partial class Log
{
    /// <summary>When false nothing is written (captures still see errors, so tests can assert them).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level are not written (captures still see them).</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Maps the game's colour mark-up to terminal colours when the console is a terminal.</summary>
    public static bool UseTerminalColours { get; set; } = !Console.IsErrorRedirected;

    /// <summary>Where plain lines go; the console by default.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToConsole;

    [ThreadStatic] private static LogCapture? capture;

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, string? message = null) =>
        Write(LogLevel.Error, message == null ? exception.ToString() : message + ": " + exception, null);

    /// <summary>Collects what this thread logs until disposed; for tests.</summary>
    public static LogCapture Capture() => capture = new LogCapture(capture);

    internal static void EndCapture(LogCapture ended) => capture = ended.Previous;

    public static string StripMarkup(string text) => MarkupPattern().Replace(text, "");

    private static void Write(LogLevel level, string message, object? context)
    {
        var text = context == null ? message : message + " (" + context + ")";
        capture?.Add(level, StripMarkup(text));
        if (!Enabled || level < MinimumLevel || capture is { Silent: true }) return;
        Sink(level, text);
    }

    private static void WriteToConsole(LogLevel level, string text)
    {
        var line = UseTerminalColours ? ToTerminalColours(text) : StripMarkup(text);
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " };
        Console.Error.WriteLine(prefix + line);
    }

    private static string ToTerminalColours(string text) =>
        ColourOpen().Replace(text, m => TerminalColour(m.Groups[1].Value)).Replace("</color>", "\u001b[0m");

    private static string TerminalColour(string name) => name.ToLowerInvariant() switch
    {
        "red" => "\u001b[31m",
        "green" => "\u001b[32m",
        "yellow" => "\u001b[33m",
        "blue" => "\u001b[34m",
        "cyan" => "\u001b[36m",
        _ => "",
    };

    [GeneratedRegex("</?color(=[^>]*)?>|</?b>|</?i>")]
    private static partial Regex MarkupPattern();

    [GeneratedRegex("<color=([^>]*)>")]
    private static partial Regex ColourOpen();
}
