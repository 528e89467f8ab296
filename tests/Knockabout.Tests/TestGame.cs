using System;
using System.IO;
using Knockabout.Frame;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Tests;

/// <summary>The whole game on a headless host, with its save in a temporary folder and scripted input.</summary>
internal sealed class TestGame : IDisposable
{
    public readonly string DataFolder = Path.Combine(Path.GetTempPath(), "knockabout-test-" + Guid.NewGuid().ToString("N"));
    public readonly ScriptedInput Input = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;

    public TestGame(float frameDelta = 1f / 60f, string? dataFolder = null)
    {
        if (dataFolder != null) DataFolder = dataFolder;
        Directory.CreateDirectory(DataFolder);
        Engine = GameApp.Create(new GameOptions { DataFolder = DataFolder }, Input);
        Host = new HeadlessHost(Engine, frameDelta);
    }

    public T Find<T>() where T : class => Engine.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    /// <summary>Launches from the loader scene and runs until the game scene is up and the loading view is gone.</summary>
    public TestGame Boot()
    {
        GameApp.Launch(Engine);
        if (!Host.RunUntil(() => Engine.FindFirst<LoaderFeature>()?.IsFinished == true, 2000))
            throw new InvalidOperationException("The game did not finish loading.");
        return this;
    }

    /// <summary>Ends the run as a quit does and starts a new one on the same save folder.</summary>
    public TestGame Restart()
    {
        Engine.Shutdown();
        return new TestGame(Host.FrameDelta, DataFolder);
    }

    public void Dispose()
    {
        Engine.Shutdown();
    }
}
