using System;
using Knockabout.Content;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout;

public static class Program
{
    public const string ScreenshotsFolderName = "screenshots";

    /// <summary>
    /// Plays the game in a window. Development switches: --debug turns the debug mode on (console on the `
    /// key, debug keys), --frames N stops after N frames, --screenshot PATH writes the last frame to a PNG, --medal-selection shows the medal arena selection,
    /// --event halloween|newyear|none dresses the run for a seasonal event in place of the settings file's.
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
        var debug = options.Debug || SettingsFile.Load<DebugFileSettings>("debug").debugMode;
        // A normal run writes warnings and errors only; the debug mode writes everything.
        Log.MinimumLevel = debug ? LogLevel.Info : LogLevel.Warning;
        var engine = GameApp.Create(new GameOptions { Physics = GameSettings.Physics(), MedalArenaSelection = options.MedalSelection,
            Event = options.Event });
        DebugSettings.Of(engine).debugMode = debug;
        AudioSystem.Of(engine).UseDevice();
        var host = new WindowHost(engine, new WindowOptions
        {
            MaxFrames = options.Frames,
            // The screenshot key is a desktop habit: its pictures go with the save, never into the working folder.
            ScreenshotFolder = System.IO.Path.Combine(GameOptions.Of(engine).Folder, ScreenshotsFolderName),
            Icon = ApplicationIcon.ForWindow(GameSettings.ApplicationIcon()),
        });
        if (options.ScreenshotPath != null && options.Frames > 0)
            host.AfterFrame += frame =>
            {
                if (frame == options.Frames - 1) host.RequestScreenshot(options.ScreenshotPath);
            };
        GameApp.Launch(engine);
        return host.Run();
    }
}
