/*
 * Scans by reflection the assembly holding this class and passes each marked method, with its word
 * and help text, to the engine's console.
 */
using System.Reflection;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;

namespace Knockabout.Frame.Debug;

/// <summary>Registers every <see cref="DebugCommandAttribute"/> method of the game with the engine's console.</summary>
public static class DebugCommands
{
    public static DebugConsole Register(Engine engine)
    {
        var console = DebugConsole.Of(engine);
        // Only public static methods are looked at, so a marked private or instance method is
        // skipped without a message.
        foreach (var type in typeof(DebugCommands).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
                if (method.GetCustomAttribute<DebugCommandAttribute>() is { } command)
                    console.Register(command.Word, command.Help, method);
        return console;
    }
}
