/*
 * Lets UI tests act as a player does, by moving a scripted pointer and stepping frames. Canvas and
 * window share one size, so Screen only has to flip y: canvas point (30, 30) becomes window point
 * (30, 1050).
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Tests.Frame.Device;

namespace Knockabout.Tests.Frame.UI;

/// <summary>A headless engine with a canvas at the reference size, scripted input and a fake device.</summary>
internal sealed class UIFrameFixture
{
    public readonly ScriptedInput Input = new() { ScreenSize = new Vector2(1920, 1080) };
    public readonly FakeDevice Device = new() { ScreenSize = new Vector2(1920, 1080) };
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UIFrameFixture()
    {
        Engine = new Engine(Input, Device);
        Host = new HeadlessHost(Engine);
        UISystem.Of(Engine);
        Canvas = UIFactory.Canvas(Engine.Scenes.ActiveScene, "Canvas");
        // One frame runs before any test adds its own elements.
        Host.Step();
    }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>A window point from canvas units (y up).</summary>
    public static Vector2 Screen(float x, float y) => new(x, 1080 - y);

    public void Press(Vector2 at)
    {
        Input.PointerDownAt(at);
        // The input change is only noticed in a frame, so press and release each step once; a Tap
        // therefore takes two frames.
        Host.Step();
    }

    public void Release()
    {
        Input.PointerUpAt();
        Host.Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }
}
