/*
 * Plays a scripted fight scene in a window and takes a picture at each of its moments. The scene's
 * director exposes its phase and whether the walker has fallen, and the script waits on those
 * values rather than on fixed frames. Two tracks run together: the main one follows the phases,
 * and one made by Alongside waits for the fall. Both add to one list of names, which is sorted
 * before it is compared.
 */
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

    [WindowFact]
    public void TheFightPlaysThroughInTheWindow()
    {
        var engine = new Engine();
        engine.AddSystem(new RenderSystem());
        FighterTestScene.Register(engine);
        engine.Scenes.Load(FighterTestScene.Name);
        var director = engine.FindFirst<FighterTestDirector>()!;
        var shots = new List<string>();
        var script = new WindowScript(engine, Folder);
        // The fall is not tied to a phase of the fight, so it waits on its own track and does not
        // hold up the main one.
        script.Alongside()
            .Until(() => director.WalkerFell, "the walker has fallen", 2500)
            .WaitGameSeconds(0.3)
            .Screenshot("fall")
            .Do(() => shots.Add("fall"));
        script.WaitGameSeconds(0.6)
            .Screenshot("walk")
            .Do(() => shots.Add("walk"));
        // Phases are awaited in the order of Moments. An entry out of the scene's order would wait
        // for a phase already gone and time out.
        foreach (var (moment, after) in Moments)
            script.Until(() => director.Phase == moment, "the " + moment, 2500)
                .WaitGameSeconds(after)
                .Screenshot(moment)
                .Do(() => shots.Add(moment));

        script.Run(maxFrames: 3000);

        Assert.Equal("done", director.Phase);
        Assert.True(director.WalkerFell);
        // Sorting removes the chance order of the two tracks, while a missing or repeated picture
        // still fails.
        Assert.Equal(ExpectedShots, Sorted(shots));
        foreach (var moment in shots)
            Assert.True(script.Picture(moment).Width == 1280, moment);
    }

    /// <summary>The phases after the walk and how long into each its picture is taken, in game seconds.</summary>
    private static readonly (string Phase, double After)[] Moments =
        [("punch", 0), ("fly", 0.25), ("lying", 0), ("standing", 1.0), ("done", 0)];

    /// <summary>
    /// Orders names by their place in the list, so walk, punch, fall, fly becomes walk, punch, fly,
    /// fall. A new moment must be added here and in ExpectedShots, as an unknown name gets -1 and
    /// sorts first.
    /// </summary>
    private static string[] Sorted(List<string> shots)
    {
        var order = new[] { "walk", "punch", "fly", "lying", "standing", "done", "fall" };
        var found = shots.ToArray();
        Array.Sort(found, (a, b) => Array.IndexOf(order, a).CompareTo(Array.IndexOf(order, b)));
        return found;
    }
}
