/*
 * Plays the gallery in a window with a script that clicks the button, hides the popup, drags the
 * stick and lets go, taking a picture at each stage. The stick's direction is stored during the
 * drag because it is gone after the release. After the run the click count and that direction are
 * checked as values, and the pictures are checked by single pixels.
 */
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
    /// <summary>
    /// The pull is 70 pixels along each axis, about 99 in all, which is meant to bring the stick
    /// close to full deflection.
    /// </summary>
    private static readonly Vector2 StickPress = new(200, 500);
    private static readonly Vector2 StickPull = new(270, 430);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-gallery-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void AClickOpensThePopupAndADragShowsTheStick()
    {
        var input = new ScriptedInput { ScreenSize = new Vector2(1280, 720) };
        var engine = new Engine(input);
        UISystem.Of(engine);
        engine.Scenes.Register(UIGallery.SceneName, UIGallery.BuildScene);
        engine.Scenes.Load(UIGallery.SceneName);
        // Starts at zero, so a drag that never reached the stick fails the length check below.
        Vector2 stickWhileDragging = default;
        // The popup is hidden at once, without its transition, so it is out of the way when the
        // drag starts a few frames later.
        var script = new WindowScript(engine, folder, input)
            .Wait(4)
            .Click(() => engine.FindFirst<Button>()!)
            .Wait(29)
            .Screenshot("popup")
            .Do(() => UIView.Find(engine, "Popup")!.Hide(instant: true))
            .Wait(4)
            .Drag(StickPress, StickPull, frames: 9)
            .Wait(3)
            .Do(() => stickWhileDragging = engine.FindFirst<GalleryStatus>()!.Joystick!.Direction)
            .Screenshot("dragging")
            .Wait(7)
            .ReleasePointer()
            .Wait(3)
            .Screenshot("released");

        // The waits and the drag add up to 59 frames (4 + 29 + 4 + 9 + 3 + 7 + 3), which leaves
        // room under the limit. Longer waits need a higher one.
        script.Run(maxFrames: 90);

        var status = engine.FindFirst<GalleryStatus>()!;
        Assert.Equal(1, status.Clicks);
        Assert.True(stickWhileDragging.Length() > 0.9f, $"stick {stickWhileDragging}");
        Texture popup = script.Picture("popup"), dragging = script.Picture("dragging"), released = script.Picture("released");
        // Near the middle of the 1280 by 720 screen, where the open popup's panel lies.
        var panel = popup.GetPixel(640, 300);
        Assert.True(IsWarmWhite(panel), $"the popup panel is not showing: {panel}");
        int x = (int)StickPull.X, y = (int)StickPull.Y;
        // Compares the same pixel with and without the handle, so no fixed background colour is
        // needed. Brightness of 0.6 against 0.25 passes, 0.5 against 0.25 does not.
        Assert.True(Brightness(dragging.GetPixel(x, y)) > Brightness(released.GetPixel(x, y)) + 0.3f, "the stick's handle is not under the pointer");
        Directory.Delete(folder, true);
    }

    private static bool IsWarmWhite(Vector4 c) => c.X > 0.85f && c.Y > 0.8f && c.Z > 0.75f;

    /// <summary>
    /// The plain mean of red, green and blue; alpha is left out.
    /// </summary>
    private static float Brightness(Vector4 c) => (c.X + c.Y + c.Z) / 3;
}
