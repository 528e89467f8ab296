using System;

namespace Knockabout.Frame.Debug;

/// <summary>Registers a static method with the in-game console under a command word.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugCommandAttribute(string word, string help) : Attribute
{
    public string Word { get; } = word;
    public string Help { get; } = help;
}
