/*
 * Checks which object receives a pointer event and in what order the events arrive, from stacking
 * and blocking through clicks and hover to world objects behind the UI. A typical test builds
 * boxes on the fixture's canvas, passes them to Relay so that their events land in the shared log
 * as "name.event", scripts the pointer and compares the log. Taps and Clicks narrow the log down,
 * so a test about clicking doesn't depend on hover events. xUnit creates the class anew for each
 * test case, so the engine and the log start fresh.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class PointerRoutingTests
{
    private readonly UIFixture ui = new();
    /// <summary>
    /// Entries are in the order the events were raised, across all relayed objects, so comparing
    /// the list checks order as well as content.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>
    /// The boxes cover x 400 to 600 and 450 to 650, so a tap at x 560 hits both. The exact list
    /// also proves that the covered box hears nothing.
    /// </summary>
    [Fact]
    public void TheLaterSiblingIsOnTopAndTakesTheTap()
    {
        Relay(ui.Box("under", new Vector2(500, 500), new Vector2(200, 200)));
        Relay(ui.Box("over", new Vector2(550, 500), new Vector2(200, 200)));
        ui.Tap(UIFixture.Screen(560, 500));
        Assert.Equal(["over.down", "over.up", "over.click"], Taps());
    }

    /// <summary>
    /// "bottom" is created after "top" but sits on the fixture's canvas, so the order in which the
    /// boxes are made can't explain the result; the canvas with sort order 5 has to be asked first.
    /// </summary>
    [Fact]
    public void AHigherCanvasSortOrderWins()
    {
        var top = UIFactory.Canvas(ui.Engine.Scenes.ActiveScene, "Top", sortOrder: 5);
        Relay(ui.Box("top", new Vector2(500, 500), new Vector2(100, 100), top.SceneObject));
        Relay(ui.Box("bottom", new Vector2(500, 500), new Vector2(100, 100)));
        ui.Tap(UIFixture.Screen(500, 500));
        Assert.Equal(["top.down", "top.up", "top.click"], Taps());
    }

    /// <summary>
    /// Transparency doesn't let a tap through: at alpha 0 the catcher still takes it. Only
    /// switching off RaycastTarget, or BlocksRaycasts on its group, hands the tap to the larger box
    /// behind, even at alpha 1.
    /// </summary>
    [Theory]
    [InlineData(0.01f, true, true, "catcher")]
    [InlineData(0f, true, true, "catcher")]
    [InlineData(0.01f, false, true, "back")]
    [InlineData(1f, true, false, "back")]
    public void WhatTakesTheTapOverABackground(float alpha, bool raycastTarget, bool groupBlocks, string expected)
    {
        Relay(ui.Box("back", new Vector2(500, 500), new Vector2(400, 400)));
        var catcher = ui.Box("catcher", new Vector2(500, 500), new Vector2(200, 200));
        catcher.Alpha = alpha;
        catcher.RaycastTarget = raycastTarget;
        catcher.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = groupBlocks;
        Relay(catcher);
        ui.Tap(UIFixture.Screen(500, 500));
        Assert.Equal([expected + ".click"], Clicks());
    }

    [Fact]
    public void ReleasingElsewhereIsNoClickButStillAnUp()
    {
        Relay(ui.Box("a", new Vector2(200, 200), new Vector2(100, 100)));
        Relay(ui.Box("b", new Vector2(600, 200), new Vector2(100, 100)));
        // The press is remembered by the object it began on: "a" gets the up although the pointer
        // is over "b" by then, "b" gets neither up nor click, and "a" gets no click because the
        // release missed it.
        ui.Press(UIFixture.Screen(200, 200));
        ui.MoveTo(UIFixture.Screen(600, 200));
        ui.Release();
        Assert.Equal(["a.down", "a.up"], Taps());
    }

    [Fact]
    public void TheEventGoesToTheNearestHandlerAbove()
    {
        var button = UIFactory.Button(ui.Root, "Play", "Play", new Vector2(300, 100));
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Corner 1 is the upper-left one, so adding (150, -50) leads to the middle of the 300 by
        // 100 button. The sum is in canvas units and must go through CanvasToScreen, as input is
        // given in window pixels.
        ui.Tap(ui.Canvas.CanvasToScreen(button.GetComponent<RectTransform>()!.GetWorldCorners()[1] + new Vector2(150, -50)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HoverEntersAndExits()
    {
        Relay(ui.Box("a", new Vector2(200, 200), new Vector2(100, 100)));
        ui.MoveTo(UIFixture.Screen(200, 200));
        ui.MoveTo(UIFixture.Screen(900, 900));
        // Compares the whole log rather than Taps, so it also shows that moving without a press
        // raises no down, up or click.
        Assert.Equal(["a.enter", "a.exit"], log);
    }

    [Fact]
    public void AWorldObjectGetsThePointerWhereNoUIIs()
    {
        var ball = ui.Engine.CreateObject("ball");
        var relay = ball.AddComponent<PointerRelay>();
        relay.Clicked += e => log.Add(e.IsWorldHit ? "world.click" : "ui.click");
        // This raycaster reports the ball for every screen position, so only the priority of UI
        // over the world can keep the second tap, on the panel, away from it.
        UISystem.Of(ui.Engine).WorldRaycasters.Add(new FixedRaycaster(ball));
        Relay(ui.Box("panel", new Vector2(200, 200), new Vector2(100, 100)));
        ui.Tap(UIFixture.Screen(900, 500));
        Assert.False(UISystem.Of(ui.Engine).IsPointerOverUI);
        ui.Tap(UIFixture.Screen(200, 200));
        Assert.True(UISystem.Of(ui.Engine).IsPointerOverUI);
        Assert.Equal(["world.click", "panel.click"], Clicks());
    }

    [Fact]
    public void ANonInteractableButtonIgnoresClicks()
    {
        var button = UIFactory.Button(ui.Root, "b", "b", new Vector2(300, 100));
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.Interactable = false;
        ui.Tap(UIFixture.Screen(960, 540));
        // The button is made interactable again before its group is switched off; otherwise the
        // second tap would prove nothing about the group.
        button.Interactable = true;
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(UIFixture.Screen(960, 540));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        var button = UIFactory.Button(ui.Root, "b", "b", new Vector2(300, 100));
        var clicks = 0;
        // The throwing handler is subscribed first on purpose: a plain multicast call would stop
        // at the exception and never reach the counter behind it.
        button.Clicked += () => throw new System.InvalidOperationException("boom");
        button.Clicked += () => clicks++;
        // The capture has to be open before the tap, because the error is logged while the click
        // is being delivered.
        using var capture = Log.Capture();
        ui.Tap(UIFixture.Screen(960, 540));
        Assert.Equal(1, clicks);
        Assert.NotEmpty(capture.Errors);
    }

    /// <summary>
    /// Subscribes to all five pointer events of a graphic and writes them to the log. The name is
    /// read once here, so renaming the object later wouldn't change its entries.
    /// </summary>
    private void Relay(Graphic graphic)
    {
        var relay = graphic.SceneObject.AddComponent<PointerRelay>();
        var name = graphic.SceneObject.Name;
        relay.Entered += _ => log.Add(name + ".enter");
        relay.Exited += _ => log.Add(name + ".exit");
        relay.Down += _ => log.Add(name + ".down");
        relay.Up += _ => log.Add(name + ".up");
        relay.Clicked += _ => log.Add(name + ".click");
    }

    /// <summary>
    /// Drops the hover events, which a tap can raise too when the pointer arrives over a box.
    /// </summary>
    private List<string> Taps() => log.FindAll(e => !e.EndsWith(".enter") && !e.EndsWith(".exit"));

    private List<string> Clicks() => log.FindAll(e => e.EndsWith(".click"));

    private sealed class FixedRaycaster(SceneObject hit) : IWorldPointerRaycaster
    {
        /// <summary>
        /// Ignores the position and never returns null, so the world always counts as hit, at
        /// distance 10.
        /// </summary>
        public (SceneObject Hit, float Distance)? Raycast(Vector2 screenPosition) => (hit, 10f);
    }
}
