using System;
using System.Diagnostics;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Bench;

/// <summary>
/// The UI's headless per-frame cost (layout, pointer routing, tweens) for a screen of 20 panels, each a
/// vertical list of 10 rows with an image and a text, and 200 running tweens, with the pointer moving.
/// </summary>
public static class UIBench
{
    public static void Run()
    {
        var input = new ScriptedInput { ScreenSize = new Vector2(1920, 1080) };
        var engine = new Engine(input);
        var host = new HeadlessHost(engine);
        UISystem.Of(engine);
        int elements = Build(engine);
        host.Step(60);

        const int frames = 600;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            input.PointerMoveTo(new Vector2(i * 3 % 1920, i * 2 % 1080));
            host.Step();
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"UI elements: {elements}, running tweens: {Tweens.Runner.Count}");
        Console.WriteLine($"time per frame: {watch.Elapsed.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"allocated per frame: {allocated / (double)frames:F1} bytes");
        MeasureFocus(engine, host, input, frames);
    }

    /// <summary>The same screen with the keyboard's focus ring on and moving: Tab, the arrows and Enter by turns.</summary>
    private static void MeasureFocus(Engine engine, HeadlessHost host, ScriptedInput input, int frames)
    {
        Key[] keys = [Key.Tab, Key.Down, Key.Right, Key.Up, Key.Left, Key.Enter];
        // One round of every key first, so what is made once (the first focus, a list's growth) is not counted.
        foreach (var key in keys)
        {
            input.Press(key);
            host.Step(2);
        }
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            if (i % 2 == 0) input.Press(keys[i / 2 % keys.Length]);
            host.Step();
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var focus = UISystem.Of(engine).KeyboardFocus;
        Console.WriteLine($"with the focus ring moving ({focus.Candidates.Count} controls, a key every 2nd frame):");
        Console.WriteLine($"  time per frame: {watch.Elapsed.TotalMilliseconds / frames:F3} ms");
        Console.WriteLine($"  allocated per frame: {allocated / (double)frames:F1} bytes");
    }

    private static int Build(Engine engine)
    {
        int count = 0;
        var canvas = UIFactory.Canvas(engine.Scenes.ActiveScene, "Canvas");
        for (int p = 0; p < 20; p++)
        {
            var panel = UIFactory.Image(canvas.SceneObject, "Panel", UIFactory.PanelColor, Sprites.Rounded);
            panel.RectTransform.Place(Vector2.Zero, new Vector2(p % 5 * 380, p / 5 * 270), new Vector2(360, 250));
            panel.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
            for (int r = 0; r < 10; r++)
            {
                var row = UIFactory.Image(panel.SceneObject, "Row", UIColor.White, Sprites.Rounded);
                row.RectTransform.SizeDelta = new Vector2(340, 20);
                row.SceneObject.AddComponent<Button>();
                UIFactory.Text(row.SceneObject, "Label", "Row " + r, 16).RectTransform.Stretch();
                row.TweenFade(0.5f, 1).SetLoops(-1, LoopType.Yoyo);
                count += 2;
            }
            count++;
        }
        return count;
    }
}
