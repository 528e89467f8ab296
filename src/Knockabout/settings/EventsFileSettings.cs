using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>content/settings/events.json: the seasonal event the game is dressed for, "none" as shipped.</summary>
public sealed class EventsFileSettings
{
    public const string FileName = "events";

    public string @event = "none";

    /// <summary>The event the file names; a name it does not know is a warning and no event.</summary>
    public EEventType Named()
    {
        if (EventNames.TryParse(@event, out var gameEvent)) return gameEvent;
        Log.Warning($"Unknown event in {FileName}.json: {Printable(@event)} ({EventNames.All}): no event this run");
        return EEventType.None;
    }

    /// <summary>A short, single-line form of a value from the file, so a hostile file cannot write lines into the log.</summary>
    private static string Printable(string? text)
    {
        if (text == null) return "null";
        var chars = text.Length > 40 ? text[..40].ToCharArray() : text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = '?';
        return "\"" + new string(chars) + (text.Length > 40 ? "…\"" : "\"");
    }
}
