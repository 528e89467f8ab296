using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Content.Demos;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Content;

/// <summary>Plays the fighter test scene in a real window (the test command gives it a virtual screen) with screenshots at its moments.</summary>
[Collection("Window")]
public class FighterTestSceneSmokeTests
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-fighters");

    private static readonly string[] ExpectedShots = { "walk", "punch", "fly", "lying", "standing", "done", "fall" };

    [Fact]
    public void TheFightPlaysThroughInTheWindow()
    {
        if (!WindowHost.DisplayAvailable) return;
        var engine = new Engine();
        engine.AddSystem(new RenderSystem());
        FighterTestScene.Register(engine);
        engine.Scenes.Load(FighterTestScene.Name);
        var director = engine.FindFirst<FighterTestDirector>()!;
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = 3000 });
        var shots = new List<string>();
        var due = new Dictionary<string, double> { ["walk"] = 0.6 };
        director.PhaseChanged += phase => due[phase] = engine.Time.Time + (phase is "fly" ? 0.25 : phase is "standing" ? 1.0 : 0);
        var lastShotFrame = 0;
        host.AfterFrame += frame =>
        {
            if (director.WalkerFell && !due.ContainsKey("fall")) due["fall"] = engine.Time.Time + 0.3;
            foreach (var (moment, at) in due)
            {
                if (shots.Contains(moment) || engine.Time.Time < at) continue;
                shots.Add(moment);
                lastShotFrame = frame;
                host.RequestScreenshot(Path.Combine(Folder, moment + ".png"));
            }
            if (director.Phase == "done" && shots.Count == due.Count && frame > lastShotFrame) engine.RequestQuit();
        };

        Assert.Equal(0, host.Run());

        Assert.Equal("done", director.Phase);
        Assert.True(director.WalkerFell);
        Assert.Equal(ExpectedShots, Sorted(shots));
        foreach (var moment in shots)
            Assert.True(Texture.LoadPng(Path.Combine(Folder, moment + ".png")).Width == 1280, moment);
    }

    private static string[] Sorted(List<string> shots)
    {
        var order = new[] { "walk", "punch", "fly", "lying", "standing", "done", "fall" };
        var found = shots.ToArray();
        Array.Sort(found, (a, b) => Array.IndexOf(order, a).CompareTo(Array.IndexOf(order, b)));
        return found;
    }
}
