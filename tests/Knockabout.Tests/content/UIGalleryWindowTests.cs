using System;
using System.IO;
using System.Numerics;
using Knockabout.Content.Demos;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Content;

/// <summary>The gallery in a real window: a scripted click opens the popup, a scripted drag shows the stick.</summary>
[Collection("Window")]
public class UIGalleryWindowTests
{
    private const int ClickFrame = 5, DragFrame = 40, ReleaseFrame = 60, LastFrame = 70;
    private static readonly Vector2 StickPress = new(200, 500);
    private static readonly Vector2 StickPull = new(270, 430);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-gallery-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    [Fact]
    public void AClickOpensThePopupAndADragShowsTheStick()
    {
        if (!WindowHost.DisplayAvailable) return;
        var engine = new Engine(input);
        UISystem.Of(engine);
        engine.Scenes.Register(UIGallery.SceneName, UIGallery.BuildScene);
        engine.Scenes.Load(UIGallery.SceneName);
        var host = new WindowHost(engine, new WindowOptions { MaxFrames = LastFrame });
        Vector2 stickWhileDragging = default;
        host.AfterFrame += frame => Script(engine, host, frame, ref stickWhileDragging);

        Assert.Equal(0, host.Run());

        var status = engine.FindFirst<GalleryStatus>()!;
        Assert.Equal(1, status.Clicks);
        Assert.True(stickWhileDragging.Length() > 0.9f, $"stick {stickWhileDragging}");
        Texture popup = Texture.LoadPng(Shot("popup")), dragging = Texture.LoadPng(Shot("dragging")), released = Texture.LoadPng(Shot("released"));
        var panel = popup.GetPixel(640, 300);
        Assert.True(IsWarmWhite(panel), $"the popup panel is not showing: {panel}");
        int x = (int)StickPull.X, y = (int)StickPull.Y;
        Assert.True(Brightness(dragging.GetPixel(x, y)) > Brightness(released.GetPixel(x, y)) + 0.3f, "the stick's handle is not under the pointer");
        Directory.Delete(folder, true);
    }

    private void Script(Engine engine, WindowHost host, int frame, ref Vector2 stick)
    {
        // The window's own input source reads the real mouse; from the first frame on the script drives it.
        if (frame == 1) engine.Input.SetSource(input);
        var play = engine.FindFirst<Button>()!.GetComponent<RectTransform>()!;
        switch (frame)
        {
            case ClickFrame: input.PointerDownAt(play.LocalToScreen(play.Rect.Center)); break;
            case ClickFrame + 1: input.PointerUpAt(); break;
            case ClickFrame + 30: host.RequestScreenshot(Shot("popup")); break;
            case ClickFrame + 31: UIView.Find(engine, "Popup")!.Hide(instant: true); break;
            case DragFrame: input.PointerDownAt(StickPress); break;
            case > DragFrame and < DragFrame + 10: input.PointerMoveTo(Vector2.Lerp(StickPress, StickPull, (frame - DragFrame) / 9f)); break;
            case DragFrame + 12:
                stick = engine.FindFirst<GalleryStatus>()!.Joystick!.Direction;
                host.RequestScreenshot(Shot("dragging"));
                break;
            case ReleaseFrame: input.PointerUpAt(); break;
            case ReleaseFrame + 3: host.RequestScreenshot(Shot("released")); break;
        }
    }

    private string Shot(string name) => Path.Combine(folder, name + ".png");

    private static bool IsWarmWhite(Vector4 c) => c.X > 0.85f && c.Y > 0.8f && c.Z > 0.75f;

    private static float Brightness(Vector4 c) => (c.X + c.Y + c.Z) / 3;
}
