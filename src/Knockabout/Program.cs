using System;
using System.Globalization;
using Knockabout.Frame;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;

namespace Knockabout;

public static class Program
{
    /// <summary>
    /// Plays the game in a window. Development switches: --frames N stops after N frames,
    /// --screenshot PATH writes the last frame to a PNG.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = ProgramOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        if (!WindowHost.DisplayAvailable)
        {
            Console.Error.WriteLine("Knockabout needs a display; run ./play, which starts a virtual screen when there is none.");
            return 1;
        }
        var engine = GameApp.Create();
        AudioSystem.Of(engine).UseDevice();
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = options.Frames });
        if (options.ScreenshotPath != null && options.Frames > 0)
            host.AfterFrame += frame =>
            {
                if (frame == options.Frames - 1) host.RequestScreenshot(options.ScreenshotPath);
            };
        GameApp.Launch(engine);
        return host.Run();
    }
}

internal sealed record ProgramOptions(int Frames, string? ScreenshotPath, string? Error)
{
    public static ProgramOptions Parse(string[] args)
    {
        var frames = 0;
        string? screenshot = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length &&
                                     int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out frames):
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                default:
                    return new ProgramOptions(0, null, $"Unknown argument: {args[i]}");
            }
        }
        return new ProgramOptions(frames, screenshot, null);
    }
}
