using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

/// <summary>A headless engine with one canvas at the reference size (one canvas unit per pixel) and scripted input.</summary>
internal sealed class UIFixture
{
    public readonly ScriptedInput Input = new() { ScreenSize = new Vector2(1920, 1080) };
    public readonly Engine Engine;
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UIFixture()
    {
        Engine = new Engine(Input);
        Host = new HeadlessHost(Engine);
        UISystem.Of(Engine);
        Canvas = UIFactory.Canvas(Engine.Scenes.ActiveScene, "Canvas");
        Host.Step();
    }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>Canvas units (y up) to window pixels (y down) at this screen size.</summary>
    public static Vector2 Screen(float x, float y) => new(x, 1080 - y);

    public void Press(Vector2 screen)
    {
        Input.PointerDownAt(screen);
        Host.Step();
    }

    public void MoveTo(Vector2 screen)
    {
        Input.PointerMoveTo(screen);
        Host.Step();
    }

    public void Release()
    {
        Input.PointerUpAt();
        Host.Step();
    }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public Image Box(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var image = UIFactory.Image(parent ?? Root, name, UIColor.White);
        image.RectTransform.Place(Vector2.Zero, center, size);
        image.RectTransform.Pivot = new Vector2(0.5f);
        return image;
    }
}
