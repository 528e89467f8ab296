/*
 * Runs the UI gallery scene without a window and drives it with scripted pointer input. The
 * constructor loads the scene afresh for each test, since xUnit makes a new instance per test. A
 * test then changes the pointer, steps the host so the engine sees the change, and reads the
 * result from the widgets or from GalleryStatus.
 */
using System.Numerics;
using Knockabout.Content.Demos;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Content;

public class UIGalleryTests
{
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly Engine engine;
    private readonly HeadlessHost host;

    public UIGalleryTests()
    {
        engine = new Engine(input);
        host = new HeadlessHost(engine);
        // The result is not used; the call is made for its effect on the engine, ahead of building
        // a scene full of widgets.
        UISystem.Of(engine);
        engine.Scenes.Register(UIGallery.SceneName, UIGallery.BuildScene);
        engine.Scenes.Load(UIGallery.SceneName);
        host.Step(2);
    }

    [Fact]
    public void ThePlayButtonOpensThePopup()
    {
        var play = engine.FindFirst<Button>()!;
        var popup = UIView.Find(engine, "Popup")!;
        Assert.False(popup.IsVisible);
        // The half second after each tap lets the popup's transition finish, as the asserts want
        // the settled states Visible and Hidden.
        Tap(Center(play.GetComponent<RectTransform>()!));
        host.RunSeconds(0.5f);
        Assert.Equal(ViewState.Visible, popup.State);
        Assert.Equal(1, engine.FindFirst<GalleryStatus>()!.Clicks);
        // A point near the screen's corner, away from the play button, so this tap closes the
        // popup and does not count as another click.
        Tap(new Vector2(60, 60));
        host.RunSeconds(0.5f);
        Assert.Equal(ViewState.Hidden, popup.State);
    }

    [Fact]
    public void TheLeftHalfDrivesTheStick()
    {
        var status = engine.FindFirst<GalleryStatus>()!;
        // Presses at x = 200, in the left half of the 1280 wide screen, then pulls 100 pixels to
        // the right. That is enough for full deflection, hence 1 to two decimals.
        input.PointerDownAt(new Vector2(200, 450));
        host.Step();
        input.PointerMoveTo(new Vector2(300, 450));
        host.Step(2);
        Assert.Equal(1f, status.Joystick!.Direction.X, 2);
        input.PointerUpAt();
        host.Step();
        Assert.Equal(Vector2.Zero, status.Joystick.Direction);
    }

    [Fact]
    public void EveryWidgetKindIsThere()
    {
        Assert.NotNull(engine.FindFirst<Toggle>());
        Assert.NotNull(engine.FindFirst<Slider>());
        Assert.NotNull(engine.FindFirst<ScrollRect>());
        Assert.NotNull(engine.FindFirst<InputField>());
        Assert.NotNull(engine.FindFirst<RawImage>());
        Assert.NotNull(engine.FindFirst<Joystick>());
        // Looks through all images, because the first one found need not be the sliced or the
        // radial one.
        Assert.Contains(engine.FindAll<Image>(), i => i.Type == ImageType.Sliced);
        Assert.Contains(engine.FindAll<Image>(), i => i.FillMethod == FillMethod.Radial360);
    }

    private static Vector2 Center(RectTransform rect) => rect.LocalToScreen(rect.Rect.Center);

    /// <summary>
    /// Press and release get a step each; done within one step, the engine might never see the
    /// pointer down.
    /// </summary>
    private void Tap(Vector2 at)
    {
        input.PointerDownAt(at);
        host.Step();
        input.PointerUpAt();
        host.Step();
    }
}
