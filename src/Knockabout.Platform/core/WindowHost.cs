using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Raylib_cs;

namespace Knockabout.Platform.Core;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Knockabout";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames (smoke tests); 0 runs until the window closes.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Where the screenshot key (F12) writes its pictures; null switches the key off.</summary>
    public string? ScreenshotFolder { get; init; }
}

/// <summary>
/// Runs an engine in a raylib window: polls input, ticks, draws every presenter, presents. Esc belongs to the
/// game (the back key), so it does not close the window.
/// </summary>
public sealed class WindowHost
{
    private readonly Engine engine;
    private readonly WindowOptions options;
    private readonly List<IPresenter> presenters = new();
    private readonly Queue<string> screenshotRequests = new();
    private ScreenshotKey? screenshotKey;

    public WindowHost(Engine engine, WindowOptions? options = null)
    {
        this.engine = engine;
        this.options = options ?? new WindowOptions();
    }

    public static bool DisplayAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ||
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    public bool IsOpen { get; private set; }

    /// <summary>The screenshot key while the window is open with it on.</summary>
    internal ScreenshotKey? Screenshots => screenshotKey;

    /// <summary>Called after every frame, with the frame count (smoke tests script input and screenshots here).</summary>
    public event Action<int>? AfterFrame;

    /// <summary>Writes the next drawn frame to a PNG file.</summary>
    public void RequestScreenshot(string path) => screenshotRequests.Enqueue(path);

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        using var quitSignals = QuitSignals.Register(engine);
        Open();
        var exitCode = 0;
        try
        {
            for (var frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
            {
                if (engine.Device is DesktopDevice desktop)
                    desktop.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                engine.Tick(Raylib.GetFrameTime(), Present);
                screenshotKey?.AfterFrame();
                AfterFrame?.Invoke(frame);
                if (options.MaxFrames > 0 && frame >= options.MaxFrames) break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped on an error");
            Console.Error.WriteLine("Knockabout stopped on an error: " + e.Message);
            exitCode = 1;
        }
        finally
        {
            engine.Shutdown();
            Close();
        }
        return exitCode;
    }

    private void Open()
    {
        // No multisampling: on software GL it halves the frame rate of a full arena.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        screenshotKey = ScreenshotKey.OpenWindow(options.ScreenshotFolder, () => Raylib.InitWindow(options.Width, options.Height, options.Title));
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        engine.Input.SetSource(new RaylibInputSource());
        IsOpen = true;
    }

    private void Close()
    {
        if (!IsOpen) return;
        Raylib.CloseWindow();
        IsOpen = false;
    }

    private void Present()
    {
        presenters.Clear();
        foreach (var system in engine.Systems)
            if (system is IPresenter presenter) presenters.Add(presenter);
        presenters.Sort(static (a, b) => a.PresentOrder.CompareTo(b.PresentOrder));

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(24, 28, 40, 255));
        foreach (var presenter in presenters)
        {
            try { presenter.Present(); }
            catch (Exception e) { Log.Exception(e, $"{presenter.GetType().Name} failed to draw"); }
        }
        while (screenshotRequests.Count > 0) SaveScreen(screenshotRequests.Dequeue());
        Raylib.EndDrawing();
    }

    private static void SaveScreen(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) Log.Error($"Could not write the screenshot {path}");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
