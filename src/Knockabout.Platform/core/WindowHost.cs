using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Platform.Core.RaylibCs;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input.RaylibCs;

namespace Knockabout.Platform.Core;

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
            for (var frame = 1; !RaylibWindow.ShouldClose && !engine.QuitRequested; frame++)
            {
                if (engine.Device is DesktopDevice desktop) desktop.ScreenSize = RaylibWindow.ScreenSize;
                engine.Tick(RaylibWindow.FrameTime, Present);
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
        screenshotKey = ScreenshotKey.OpenWindow(options.ScreenshotFolder, () => RaylibWindow.Open(options));
        engine.Input.SetSource(new RaylibInputSource());
        if (engine.Device is DesktopDevice desktop)
        {
            desktop.ReadSystemClipboard = () => RaylibWindow.Clipboard;
            desktop.WriteSystemClipboard = text => RaylibWindow.Clipboard = text;
        }
        IsOpen = true;
    }

    private void Close()
    {
        if (!IsOpen) return;
        if (engine.Device is DesktopDevice desktop)
        {
            desktop.ReadSystemClipboard = null;
            desktop.WriteSystemClipboard = null;
        }
        RaylibWindow.Close();
        IsOpen = false;
    }

    private void Present()
    {
        presenters.Clear();
        foreach (var system in engine.Systems)
            if (system is IPresenter presenter) presenters.Add(presenter);
        presenters.Sort(static (a, b) => a.PresentOrder.CompareTo(b.PresentOrder));

        RaylibWindow.BeginFrame();
        foreach (var presenter in presenters)
        {
            try { presenter.Present(); }
            catch (Exception e) { Log.Exception(e, $"{presenter.GetType().Name} failed to draw"); }
        }
        while (screenshotRequests.Count > 0) SaveScreen(screenshotRequests.Dequeue());
        RaylibWindow.EndFrame();
    }

    private static void SaveScreen(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!RaylibWindow.SaveScreen(path)) Log.Error($"Could not write the screenshot {path}");
    }
}
