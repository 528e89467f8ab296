using System;

namespace Knockabout.Settings;

/// <summary>The names an event goes by in the settings file and on the command line, matched without regard to case.</summary>
public static class EventNames
{
    /// <summary>Every accepted name, for messages.</summary>
    public const string All = "none, halloween, newyear";

    private static readonly (string Name, EEventType Event)[] Table =
    [
        ("none", EEventType.None),
        ("halloween", EEventType.Halloween),
        ("newyear", EEventType.NewYear),
    ];

    /// <summary>The event of a name; false (and None) for any other text, numbers included.</summary>
    public static bool TryParse(string? text, out EEventType gameEvent)
    {
        foreach (var (name, value) in Table)
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                gameEvent = value;
                return true;
            }
        gameEvent = EEventType.None;
        return false;
    }
}
