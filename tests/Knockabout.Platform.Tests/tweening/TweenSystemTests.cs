/*
 * Runs the tween extension methods inside an Engine that a HeadlessHost steps by 0.1 s a frame.
 * Each test gets its own engine and box, starts tweens on the box's transform, steps the host and
 * reads the transform back. The tweens themselves are reached through the static Tweens class, not
 * through the engine object.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.Tests.Tweening;

public class TweenSystemTests
{
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly SceneObject box;

    public TweenSystemTests()
    {
        host = new HeadlessHost(engine, 0.1f);
        box = engine.CreateObject("box");
    }

    /// <summary>
    /// Fifteen frames are 1.5 s of a 2 s move, so the real-time case reaches 1 + 4 * 0.75 = 4 while
    /// the scaled one stays at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 4f)]
    public void UnscaledTweensMoveWhileTheGameIsPaused(bool unscaled, float expectedX)
    {
        engine.Time.TimeScale = 0;
        box.Transform.Position = new Vector3(1, 0, 0);
        box.Transform.TweenMoveX(5, 2).SetEase(Ease.Linear).SetUnscaled(unscaled);
        host.Step(15);
        Assert.Equal(expectedX, box.Transform.Position.X, 3);
    }

    /// <summary>
    /// The parent stands at height 6 and the box at local -5, which is world 1. A local target of 5
    /// ends at world 11; a world target of 1 ends at 1, where reading it as local would give 7.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 5f, 11f)]
    public void OneAxisMovesLeaveTheOtherAxes(bool local, float to, float worldY)
    {
        var parent = engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(0, 6, 0);
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = new Vector3(2, -5, 3);
        if (local) box.Transform.TweenLocalMoveY(to, 0.5f);
        else box.Transform.TweenMoveY(to, 0.5f);
        // One frame more than the half second needs, so float rounding cannot leave the move
        // unfinished.
        host.Step(6);
        Assert.Equal(new Vector3(2, worldY, 3), box.Transform.Position);
    }

    [Fact]
    public void ATweenDiesWithItsObject()
    {
        var tween = box.Transform.TweenScale(3, 1);
        host.Step(2);
        // No link is set here, so the tween has to notice by itself that its object is gone.
        engine.Destroy(box);
        host.Step(2);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.Runner.Count);
    }

    /// <summary>
    /// The extension methods make the transform the kill target on their own, so one call finds
    /// both tweens.
    /// </summary>
    [Fact]
    public void KillByTransformStopsItsTweens()
    {
        box.Transform.TweenLocalMove(Vector3.One, 1);
        box.Transform.TweenScale(2, 1);
        host.Step();
        Assert.True(Tweens.IsTweening(box.Transform));
        Assert.Equal(2, Tweens.Kill(box.Transform));
        Assert.False(Tweens.IsTweening(box.Transform));
    }

    /// <summary>
    /// A full turn ends as it began, so the end pose alone would also pass without any motion. The
    /// flag records that at 180 degrees, after five frames, the box was upside down.
    /// </summary>
    [Fact]
    public void RotateByTurnsAWholeCircle()
    {
        var halfway = false;
        box.Transform.TweenLocalRotateBy(Vector3.UnitZ, 360, 1).SetEase(Ease.Linear)
            .OnUpdate(() => halfway |= Vector3.Distance(box.Transform.Up, -Vector3.UnitY) < 1e-3f);
        host.Step(11);
        Assert.True(halfway);
        Assert.True(Vector3.Distance(box.Transform.Up, Vector3.UnitY) < 1e-3f);
    }

    /// <summary>
    /// The target lies higher than the box, but turning about Y alone ignores the height, so the
    /// box faces straight along X without tilting.
    /// </summary>
    [Fact]
    public void LookAtAboutAnAxisKeepsTheFigureUpright()
    {
        box.Transform.TweenLookAt(new Vector3(5, 3, 0), 0.5f, Vector3.UnitY);
        host.Step(6);
        Assert.True(Vector3.Distance(box.Transform.Forward, Vector3.UnitX) < 1e-3f);
        Assert.True(Vector3.Distance(box.Transform.Up, Vector3.UnitY) < 1e-3f);
    }

    [Fact]
    public void DelayedCallOnRealTimeFiresWhilePaused()
    {
        var fired = 0;
        engine.Time.TimeScale = 0;
        // 0.45 s lies between the fourth frame at 0.4 and the fifth at 0.5; the sixth shows it
        // does not fire again.
        Tweens.DelayedCall(0.45f, () => fired++, unscaled: true);
        host.Step(4);
        Assert.Equal(0, fired);
        host.Step(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void NamedColourPropertiesTween()
    {
        var material = new FakeMaterial();
        material.TweenColor("_BaseColor", Vector4.One, 1).SetEase(Ease.Linear);
        host.Step(5);
        Assert.Equal(0.5f, material.Color.X, 3);
        Assert.Equal(1, Tweens.Kill(material));
    }

    /// <summary>
    /// Holds a single colour: reading answers only to _BaseColor, while writing stores the colour
    /// under whatever name is given.
    /// </summary>
    private sealed class FakeMaterial : IColorProperties
    {
        public Vector4 Color;
        public Vector4 GetColor(string name) => name == "_BaseColor" ? Color : Vector4.Zero;
        public void SetColor(string name, Vector4 color) => Color = color;
    }
}
