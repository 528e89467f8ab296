/*
 * Checks that a canvas child is anchored inside the device's safe area and follows later changes.
 * Tests alter the fake device, run a frame and read the anchors, which are fractions of the
 * screen.
 */
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Tests.Frame.Device;

namespace Knockabout.Tests.Frame.UI;

public class SafeAreaHelperTests
{
    private readonly FakeDevice device = new() { ScreenSize = new Vector2(2000, 1000) };
    private readonly Engine engine;
    private readonly HeadlessHost host;

    public SafeAreaHelperTests()
    {
        engine = new Engine(new ScriptedInput { ScreenSize = new Vector2(2000, 1000) }, device);
        host = new HeadlessHost(engine);
        host.Step();
    }

    /// <summary>
    /// On a 2000 by 1000 screen the area gives x from 100/2000 = 0.05 to 1900/2000 = 0.95, and y
    /// from 0.1 to 800/1000 = 0.8. Excluding y leaves the full 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.05f, 0f, 0.95f, 1f)]
    [InlineData(false, 0.05f, 0.1f, 0.95f, 0.8f)]
    public void TheSafeAreaChildKeepsOutOfTheInsets(bool excludeY, float minX, float minY, float maxX, float maxY)
    {
        device.FakeSafeArea = new ScreenRect(100, 100, 1800, 700);
        var safeArea = Helper(excludeY);
        Assert.Equal(new Vector2(minX, minY), safeArea.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), safeArea.AnchorMax);
    }

    [Fact]
    public void AChangeIsAppliedToEveryHelperByTheFirstToNotice()
    {
        var first = Helper(true);
        var second = Helper(true);
        var changes = 0;
        SafeAreaState.Of(engine).OnResolutionOrOrientationChanged += () => changes++;
        device.FakeSafeArea = new ScreenRect(200, 0, 1600, 1000);
        host.Step();
        Assert.Equal(0.1f, first.AnchorMin.X, 4);
        Assert.Equal(0.1f, second.AnchorMin.X, 4);
        device.ScreenSize = new Vector2(1000, 500);
        host.Step();
        // Two helpers and two device changes still raise the event once in all.
        Assert.Equal(1, changes);
    }

    private RectTransform Helper(bool excludeY)
    {
        // The scope stays open until the method returns, so the flag is set before it closes;
        // callers read the anchors without running a frame.
        using var build = engine.BeginBuild();
        var canvas = UIFactory.Canvas(engine.Scenes.ActiveScene, "Canvas");
        var safeArea = UIFactory.Element(canvas.SceneObject, "SafeArea", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        canvas.SceneObject.AddComponent<SafeAreaHelper>().exludeYSafeAreaSpace = excludeY;
        return safeArea;
    }
}
