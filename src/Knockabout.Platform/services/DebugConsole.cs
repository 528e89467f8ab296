/*
 * Keeps a table of command words and runs typed lines against it. Execute splits the line, finds
 * the command, turns the words into typed arguments through TryParseArguments and calls the method
 * by reflection. Echo, errors and help all go through Print into one capped output list. Commands
 * must be registered before a line can name them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The in-game debug console: static methods registered under a command word, run from a typed line such as
/// "medals 3". Arguments are parsed with the invariant culture; a wrong count or type is reported, not thrown.
/// </summary>
public sealed class DebugConsole : IEngineSystem
{
    private readonly Dictionary<string, Command> commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> output = new();

    /// <summary>
    /// Creates the console at the first request; later calls find the one the engine holds.
    /// </summary>
    public static DebugConsole Of(Engine engine) => engine.GetSystem<DebugConsole>() ?? engine.AddSystem(new DebugConsole());

    public IReadOnlyCollection<string> Words => commands.Keys;

    /// <summary>What the console printed, oldest first (the last 50 lines).</summary>
    public IReadOnlyList<string> Output => output;

    public void Register(string word, string help, MethodInfo method)
    {
        // Execute invokes with a null target, which works only for static methods.
        if (!method.IsStatic) throw new ArgumentException($"Console command {word} must be a static method.");
        // Registering a word again, in any letter case, replaces the earlier command.
        commands[word] = new Command(word, help, method);
    }

    public string Help(string word) => commands.TryGetValue(word, out var command) ? command.Help : "";

    /// <summary>Runs one typed line; returns whether a command ran.</summary>
    public bool Execute(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) return false;
        Print("> " + line.Trim());
        // Checked before the table, so the built-in help wins over a command registered under that
        // word.
        if (parts[0].Equals("help", StringComparison.OrdinalIgnoreCase)) return PrintHelp();
        if (!commands.TryGetValue(parts[0], out var command))
        {
            Print($"Unknown command '{parts[0]}'. Type help for the list.");
            return false;
        }
        if (!TryParseArguments(command, parts, out var arguments, out var problem))
        {
            Print(problem);
            return false;
        }
        // Reflection wraps whatever the command throws, so the inner exception is the one logged
        // and printed. The method's return value is ignored.
        try { command.Method.Invoke(null, arguments); }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, $"Console command {command.Word} failed");
            Print($"{command.Word} failed: {(e.InnerException ?? e).Message}");
            return false;
        }
        return true;
    }

    public void Print(string line)
    {
        output.Add(Log.StripMarkup(line));
        // Lines are added only here, one at a time, so removing one is enough to hold the limit.
        if (output.Count > 50) output.RemoveAt(0);
    }

    private bool PrintHelp()
    {
        foreach (var command in commands.Values) Print($"{command.Word} {command.Usage} - {command.Help}");
        return true;
    }

    private static bool TryParseArguments(Command command, string[] parts, out object?[] arguments, out string problem)
    {
        var parameters = command.Method.GetParameters();
        arguments = new object?[parameters.Length];
        problem = "";
        // Counts the leading parameters without a default. For (int a, int b = 2) that is 1, so
        // one or two arguments pass.
        var required = 0;
        while (required < parameters.Length && !parameters[required].HasDefaultValue) required++;
        // The first part is the command word, hence the minus one here and the i + 1 below.
        if (parts.Length - 1 < required || parts.Length - 1 > parameters.Length)
        {
            problem = $"Usage: {command.Word} {command.Usage}";
            return false;
        }
        for (var i = 0; i < parameters.Length; i++)
        {
            // Arguments left out take their parameter's default.
            if (i + 1 >= parts.Length) { arguments[i] = parameters[i].DefaultValue; continue; }
            if (TryParse(parts[i + 1], parameters[i].ParameterType, out arguments[i])) continue;
            problem = $"'{parts[i + 1]}' is not a {parameters[i].ParameterType.Name} (usage: {command.Word} {command.Usage})";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Handles string, int, float and bool; a parameter of another type is reported as a bad
    /// argument. NumberStyles.Float allows no thousands separators, so "1,5" is refused rather than
    /// read as 15. A string is one word, as the line was split on spaces.
    /// </summary>
    private static bool TryParse(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string)) { value = text; return true; }
        if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { value = i; return true; }
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) { value = f; return true; }
        if (type == typeof(bool) && bool.TryParse(text, out var b)) { value = b; return true; }
        return false;
    }

    private sealed record Command(string Word, string Help, MethodInfo Method)
    {
        /// <summary>
        /// Required parameters show in angle brackets and optional ones in square brackets, such as
        /// "&lt;count&gt; [force]".
        /// </summary>
        public string Usage => string.Join(" ", Array.ConvertAll(Method.GetParameters(),
            p => p.HasDefaultValue ? "[" + p.Name + "]" : "<" + p.Name + ">"));
    }
}
