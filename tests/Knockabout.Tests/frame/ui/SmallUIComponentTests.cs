/*
 * Covers small input and animation components one by one: a held button, tap catchers for images
 * and scene objects, a pulsing scale and clickable links. Most tests go through the
 * UIFrameFixture, whose presses and releases pass through the UI system, and collect events in a
 * log that is compared as a whole. Time moves only when the host steps, so states can be read
 * between a press and its release.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Tests.Frame.Device;

namespace Knockabout.Tests.Frame.UI;

public class SmallUIComponentTests
{
    private static readonly Vector2 Center = UIFrameFixture.Screen(960, 540);
    private readonly UIFrameFixture ui = new();
    private readonly List<string> log = new();

    [Fact]
    public void MyButtonIsHeldWhileTheMouseIsHeld()
    {
        var button = Attack();
        ui.Press(Center);
        // Holding for five more frames must not raise a second down event, which the exact log at
        // the end confirms.
        ui.Host.Step(5);
        Assert.True(button.isPressed);
        ui.Release();
        Assert.False(button.isPressed);
        Assert.Equal(["down", "up"], log);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, false)]
    [InlineData(PlatformKind.Editor, true)]
    public void MyButtonDropsALostReleaseOutsideTheEditor(PlatformKind platform, bool stillPressed)
    {
        var engine = new Engine(new ScriptedInput(), new FakeDevice { Platform = platform });
        var button = engine.CreateObject("attack").AddComponent<MyButton>();
        // The handler is called directly while the scripted input has no pointer down, which is
        // how a lost release looks to the button. Two frames later it has let go on Desktop but
        // stays pressed in the Editor.
        button.OnPointerDown(new PointerEventData());
        new HeadlessHost(engine).Step(2);
        Assert.Equal(stillPressed, button.isPressed);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.01f)]
    public void AnInvisibleSpriteTapCatcherStillCatchesTaps(bool visible, float alpha)
    {
        var image = UIFactory.Image(ui.Root, "catcher", UIColor.Rgb(255, 0, 0));
        image.RectTransform.Stretch();
        var catcher = image.SceneObject.AddComponent<SpriteTapCatcher>();
        catcher.Visible = visible;
        catcher.showLog = true;
        catcher.OnClick += () => log.Add("click");
        using var capture = Log.Capture();
        ui.Tap(Center);
        // Invisible means an alpha of 0.01, not zero, and only the alpha changes: the red channel
        // stays at 1.
        Assert.Equal(alpha, image.Alpha);
        Assert.Equal(1f, image.Color.X);
        Assert.Equal(visible, catcher.Visible);
        Assert.Equal(["click"], log);
        Assert.Contains(capture.Entries, e => e.Text == "Click catcher");
        Assert.Contains(capture.Entries, e => e.Text == "Down catcher");
    }

    [Fact]
    public void AnObjectTapCatcherClicksOnlyWhenReleasedOverItself()
    {
        var ball = ui.Engine.CreateObject("ball");
        var catcher = ball.AddComponent<ObjectTapCatcher>();
        catcher.OnDown += () => log.Add("down");
        catcher.OnUp += () => log.Add("up");
        catcher.OnClick += () => log.Add("click");
        var ray = new ToggleRaycaster(ball);
        UISystem.Of(ui.Engine).WorldRaycasters.Add(ray);
        ui.Tap(Center);
        ui.Press(Center);
        // The pointer leaves the object while still pressed. The release then brings an up event
        // without a click, unlike the full tap before it.
        ray.Hits = false;
        ui.Release();
        Assert.Equal(["down", "up", "click", "down", "up"], log);
    }

    [Fact]
    public void LoopScalerPulsesAndStopsWhereItIs()
    {
        var pulse = ui.Engine.CreateObject("badge").AddComponent<LoopScaler>();
        pulse.time = 0.5f;
        pulse.scaleForce = 2;
        pulse.StartScale();
        // One way takes the set time of 0.5 seconds, so the scale is 2 after the first half second
        // and back at 1 after the next. Comparisons use one decimal because frames do not land
        // exactly on the peaks.
        ui.Host.RunSeconds(0.5f);
        Assert.Equal(2f, pulse.Transform.LocalScale.X, 1);
        ui.Host.RunSeconds(0.5f);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 1);
        ui.Host.RunSeconds(0.25f);
        // Disabling in the middle of a pulse freezes the scale at its present value; only
        // ResetScale brings it back to one.
        pulse.Enabled = false;
        var held = pulse.Transform.LocalScale;
        ui.Host.RunSeconds(0.25f);
        Assert.Equal(held, pulse.Transform.LocalScale);
        pulse.ResetScale();
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    /// <summary>
    /// The scheme decides: http and https are handed to the device, others are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("http://example.org/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void ClickableTextOpensOnlyWebLinks(string link, bool opened)
    {
        var text = UIFactory.Text(ui.Root, "legal", "<link=\"0\">Terms</link> and more", 40);
        text.Alignment = Alignment.MiddleLeft;
        text.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 60));
        var clickable = text.SceneObject.AddComponent<ClickableText>();
        clickable.linkDatas.Add(new LinkData(0, link));
        using var capture = Log.Capture();
        // The text box is 60 high in the lower left corner and aligned left, so this point falls
        // on the linked first word.
        ui.Tap(UIFrameFixture.Screen(30, 30));
        Assert.Equal(opened ? [link] : [], ui.Device.Opened);
        // A refused link leaves exactly one log entry, an opened one leaves none.
        Assert.Equal(opened ? 0 : 1, capture.Entries.Count);
    }

    [Fact]
    public void ALinkWithoutARecordOpensNothing()
    {
        var text = UIFactory.Text(ui.Root, "legal", "<link=\"0\">Terms</link>", 40);
        text.Alignment = Alignment.MiddleLeft;
        text.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 60));
        // The tag has id 0 but the only record has id 3, so the lookup finds nothing.
        text.SceneObject.AddComponent<ClickableText>().linkDatas.Add(new LinkData(3, "https://example.org"));
        ui.Tap(UIFrameFixture.Screen(30, 30));
        Assert.Empty(ui.Device.Opened);
    }

    private MyButton Attack()
    {
        var button = UIFactory.Button(ui.Root, "Attack", "", new Vector2(300, 300));
        var mine = button.SceneObject.AddComponent<MyButton>();
        mine.OnDown += () => log.Add("down");
        mine.OnUp += () => log.Add("up");
        return mine;
    }

    private sealed class ToggleRaycaster(SceneObject target) : IWorldPointerRaycaster
    {
        /// <summary>
        /// Can be switched between press and release, which moves the object from under the pointer
        /// without moving the pointer.
        /// </summary>
        public bool Hits = true;
        public (SceneObject Hit, float Distance)? Raycast(Vector2 screenPosition) => Hits ? (target, 5f) : null;
    }
}
