/*
 * Turns the command line into one immutable record, reading the arguments from left to right, with
 * a repeated switch overriding its earlier value. Parse stops at the first bad argument and
 * returns a record whose Error is set and whose other values are defaults, so callers must check
 * Error first.
 */
using System.Globalization;
using Knockabout.Settings;

namespace Knockabout;

internal sealed record ProgramOptions(int Frames, string? ScreenshotPath, bool Debug, string? Error, bool MedalSelection = false,
    EEventType? Event = null)
{
    public static ProgramOptions Parse(string[] args)
    {
        var frames = 0;
        string? screenshot = null;
        var debug = false;
        var medal = false;
        // Null means no event was asked for, which leaves the choice to the settings.
        EEventType? gameEvent = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A missing or non-integer count fails this guard and falls to the default case,
                // which reports --frames itself as unknown.
                case "--frames" when i + 1 < args.Length &&
                                     int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out frames):
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--debug":
                    debug = true;
                    break;
                case "--medal-selection":
                    medal = true;
                    break;
                case "--event" when i + 1 < args.Length:
                    if (!EventNames.TryParse(args[++i], out var named))
                        return new ProgramOptions(0, null, false, $"Unknown event: {args[i]} ({EventNames.All})");
                    gameEvent = named;
                    break;
                default:
                    return new ProgramOptions(0, null, false, $"Unknown argument: {args[i]}");
            }
        }
        return new ProgramOptions(frames, screenshot, debug, null, medal, gameEvent);
    }
}
