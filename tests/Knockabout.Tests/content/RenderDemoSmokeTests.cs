/*
 * Records a script of steps over the render demo scene, then plays it in a window and compares the
 * three pictures it took. The pictures differ in one setting at a time: the sun on, the sun off,
 * then the sun on again with the fog pulled close. No stored reference image is used, so the
 * helpers reduce each picture to a number, and the assertions compare those numbers with each
 * other or with the fog colour.
 */
using System;
using System.IO;
using System.Numerics;
using Knockabout.Content.Demos;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Content;

/// <summary>Shows the render demo in a real window (the test command gives it a virtual screen) and reads back what it drew.</summary>
[Collection("Window")]
public class RenderDemoSmokeTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-render-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void DemoSceneDrawsALitFoggedWorld()
    {
        var engine = new Engine();
        RenderSystem render = engine.AddSystem(new RenderSystem());
        RenderDemoScene.Register(engine);
        engine.Scenes.Load(RenderDemoScene.Name);
        Light sun = engine.FindFirst<Light>()!;
        var script = new WindowScript(engine, folder)
            .Wait(19)
            .Screenshot("lit")
            .Do(() => sun.Enabled = false)
            .Screenshot("dark")
            .Do(() =>
            {
                // The sun comes back on first, so the fogged picture differs from the lit one by
                // its fog alone.
                sun.Enabled = true;
                render.Settings.FogStart = 0;
                render.Settings.FogEnd = 0.5f;
            })
            .Screenshot("fogged");

        script.Run(maxFrames: 40);

        Texture lit = script.Picture("lit"), dark = script.Picture("dark"), fogged = script.Picture("fogged");
        Assert.Equal((1280, 720), (lit.Width, lit.Height));
        Assert.True(DistinctColours(lit) > 200, "the frame is nearly blank");
        Assert.True(Brightness(lit) > Brightness(dark) + 0.08f, "switching the sun off did not darken the world");
        Vector4 fog = render.Settings.FogColor;
        Assert.True(MeanDistance(fogged, fog) < 0.03f, "thick fog did not hide the world");
        Assert.True(MeanDistance(lit, fog) > 0.1f, "the clear frame already looks like fog");
        // Reached only when every assertion has passed, so a failed run leaves its folder behind.
        Directory.Delete(folder, true);
    }

    /// <summary>The lower half of the frame: floor, figure and props, no sky.</summary>
    private static float Brightness(Texture t) => Mean(t, c => (c.X + c.Y + c.Z) / 3f);

    private static float MeanDistance(Texture t, Vector4 colour) =>
        Mean(t, c => Vector3.Distance(new Vector3(c.X, c.Y, c.Z), new Vector3(colour.X, colour.Y, colour.Z)));

    /// <summary>
    /// Averages over every fourth pixel of every fourth row, from the middle row to the end. At
    /// 1280 by 720 that is 320 columns by 90 rows, or 28,800 samples.
    /// </summary>
    private static float Mean(Texture t, Func<Vector4, float> measure)
    {
        float sum = 0;
        int n = 0;
        for (int y = t.Height / 2; y < t.Height; y += 4)
            for (int x = 0; x < t.Width; x += 4, n++)
                sum += measure(t.GetPixel(x, y));
        return sum / n;
    }

    private static int DistinctColours(Texture t)
    {
        var seen = new System.Collections.Generic.HashSet<int>();
        // Packs three neighbouring values into one integer as the set's key, so 1, 2, 3 becomes
        // 197121. The walk covers the whole picture, not just the half that Mean samples.
        for (int i = 0; i < t.Pixels.Length; i += 16) seen.Add(t.Pixels[i] | t.Pixels[i + 1] << 8 | t.Pixels[i + 2] << 16);
        return seen.Count;
    }
}
