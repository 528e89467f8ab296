/*
 * Checks how keyboard focus moves between controls, what it skips, and when Enter, the pointer or
 * another screen changes it. Tests lay out buttons with Grid or AddButton, send keys through Key
 * and Walk, and then read the focused name or the click log. Key steps the host itself, so changes
 * made between key presses take effect only when a later Key call or an explicit Host.Step runs a
 * frame.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class KeyboardFocusTests
{
    private readonly UIFixture ui = new();
    private readonly List<string> clicks = new();

    private KeyboardFocus Focus => UISystem.Of(ui.Engine).KeyboardFocus;

    /// <summary>
    /// Null while no control has the focus.
    /// </summary>
    private string? FocusedName => Focus.Current?.SceneObject.Name;

    /// <summary>A 2×2 grid (a b / c d, a top left) on the fixture's canvas; every click is logged.</summary>
    private void Grid(SceneObject? parent = null)
    {
        // The order of creation is the order of drawing, which the Tab tests rely on: a, b, c, d.
        AddButton("a", new Vector2(400, 700), parent);
        AddButton("b", new Vector2(900, 700), parent);
        AddButton("c", new Vector2(400, 300), parent);
        AddButton("d", new Vector2(900, 300), parent);
    }

    private Button AddButton(string name, Vector2 center, SceneObject? parent = null)
    {
        var image = ui.Box(name, center, new Vector2(200, 100), parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Takes two frames, one with the key down and one after it, so repeated calls are separate
    /// presses. The method hides the enum of the same name inside expressions, which is why the
    /// keys are written as Input.Key.
    /// </summary>
    private void Key(Key key, bool shift = false)
    {
        if (shift) ui.Input.Hold(Input.Key.LeftShift);
        ui.Input.Press(key);
        ui.Host.Step();
        ui.Input.Release(Input.Key.LeftShift);
        ui.Host.Step();
    }

    /// <summary>
    /// Collects the focused name after each press, with null where nothing is focused.
    /// </summary>
    private List<string?> Walk(int presses, bool shift = false)
    {
        var seen = new List<string?>();
        for (int i = 0; i < presses; i++)
        {
            Key(Input.Key.Tab, shift);
            seen.Add(FocusedName);
        }
        return seen;
    }

    [Fact]
    public void TabWalksTheControlsInDrawingOrderAndWrapsShiftTabGoesBack()
    {
        Grid();
        Assert.Equal(["a", "b", "c", "d", "a"], Walk(5));
        // The first walk wrapped round to a, so going back from there gives d and then c.
        Assert.Equal(["d", "c"], Walk(2, shift: true));
    }

    /// <summary>
    /// Tab first puts the ring on a in the top left corner, which has neighbours only to the right
    /// and below; Left and Up therefore stay.
    /// </summary>
    [Theory]
    [InlineData(Input.Key.Right, "b")]
    [InlineData(Input.Key.Down, "c")]
    [InlineData(Input.Key.Left, "a")]
    [InlineData(Input.Key.Up, "a")]
    public void AnArrowGoesToTheNearestControlInItsDirectionOrStays(Key arrow, string expected)
    {
        Grid();
        Key(Input.Key.Tab);
        Key(arrow);
        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void TheRingComesWithAFocusKeyEnterClicksOnlyWhatItIsOnAndThePointerTakesItAway()
    {
        Grid();
        // With no ring shown, Enter must neither click nor bring the ring up.
        Key(Input.Key.Enter);
        Assert.False(Focus.RingVisible);
        Assert.Empty(clicks);

        // The first arrow only brings the ring up on a; the second moves it to b.
        Key(Input.Key.Right);
        Key(Input.Key.Right);
        Key(Input.Key.Enter);
        Key(Input.Key.KeypadEnter);
        Assert.Equal(["b", "b"], clicks);
        // The button is 200 wide, so the ring must reach beyond its edges.
        Assert.True(Focus.RingRect.Width > 200);

        // A tap on an empty spot is enough to hide the ring.
        ui.Tap(UIFixture.Screen(1600, 900));
        Assert.False(Focus.RingVisible);
    }

    /// <summary>
    /// Each extra button is ruled out in a different way: inactive, not interactable, fully
    /// transparent, scaled to zero, or inside a group that is not interactable. The last one is
    /// itself usable, so the state of its parents has to count.
    /// </summary>
    [Fact]
    public void HiddenFadedLockedAndScaledAwayControlsAreSkipped()
    {
        Grid();
        AddButton("hidden", new Vector2(1300, 700)).SceneObject.SetActive(false);
        AddButton("locked", new Vector2(1300, 500)).Interactable = false;
        AddButton("faded", new Vector2(1300, 300)).SceneObject.AddComponent<CanvasGroup>().Alpha = 0;
        AddButton("away", new Vector2(1600, 300)).Transform.LocalScale = Vector3.Zero;
        var group = ui.Box("animating", new Vector2(1600, 700), new Vector2(200, 200)).SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        AddButton("in animating view", new Vector2(0, 0), group.SceneObject);
        Assert.Equal(["a", "b", "c", "d", "a"], Walk(5));
    }

    [Fact]
    public void OnlyTheHighestCanvasWithAControlTakesTheKeysUnlessItSharesAFocusGroup()
    {
        Grid();
        var popup = UIFactory.Canvas(ui.Engine.Scenes.ActiveScene, "Popup", sortOrder: 10);
        AddButton("ok", new Vector2(600, 500), popup.SceneObject);
        // The cover is the highest canvas but holds only a picture, so the keys pass down to the
        // popup.
        var empty = UIFactory.Canvas(ui.Engine.Scenes.ActiveScene, "Cover", sortOrder: 20);
        ui.Box("picture", new Vector2(600, 500), new Vector2(300, 300), empty.SceneObject);
        Assert.Equal(["ok", "ok"], Walk(2));

        // Naming the lower canvas's sort order joins the two. The ring still stands on ok, the
        // last in drawing order, so the next Tab wraps to a.
        popup.FocusGroup = ui.Canvas.SortOrder;
        Assert.Equal(["a", "b", "c", "d", "ok", "a"], Walk(6));
    }

    [Fact]
    public void AShadeOverTheWholeScreenKeepsTheKeysFromWhatIsUnderItAsItKeepsThePointer()
    {
        Grid();
        // Created after the grid and before ok, so it is drawn over the first and under the
        // second.
        var shade = UIFactory.Image(ui.Root, "shade", new Vector4(0, 0, 0, 0.6f));
        shade.RectTransform.Stretch();
        AddButton("ok", new Vector2(600, 500));
        Assert.Equal(["ok", "ok"], Walk(2));

        // One that lets the pointer through, or covers only part of the screen, hides nothing.
        shade.RaycastTarget = false;
        Assert.Equal(["a", "b", "c", "d", "ok"], Walk(5));
        shade.RaycastTarget = true;
        // The ring is on ok after the walk above, so this one starts again at a.
        shade.RectTransform.Place(Vector2.Zero, new Vector2(400, 500), new Vector2(600, 900));
        Assert.Equal(["a", "b", "c", "d", "ok"], Walk(5));
    }

    [Fact]
    public void AScreenThatComesUpOverTheRingTakesItAndGivesItBackWhenItGoes()
    {
        Grid();
        // Puts the ring on b.
        Walk(2);
        var popup = UIFactory.Canvas(ui.Engine.Scenes.ActiveScene, "Popup", sortOrder: 10);
        AddButton("ok", new Vector2(600, 500), popup.SceneObject);
        ui.Host.Step();
        Assert.Equal("ok", FocusedName);

        popup.SceneObject.SetActive(false);
        ui.Host.Step();
        // The ring comes back on a, the first control, and not on b where it stood before.
        Assert.Equal("a", FocusedName);
    }

    [Fact]
    public void BetweenTwoScreensTheRingWaitsAndComesBackOnTheNextOneWhenItCanBePressed()
    {
        Grid();
        Walk(1);
        var leaving = ui.Root.AddComponent<CanvasGroup>();
        // With both groups locked no control can be pressed, so the ring has to disappear and not
        // stay on a.
        leaving.Interactable = false;
        var popup = UIFactory.Canvas(ui.Engine.Scenes.ActiveScene, "Popup", sortOrder: 10);
        var arriving = popup.SceneObject.AddComponent<CanvasGroup>();
        arriving.Interactable = false;
        AddButton("ok", new Vector2(600, 500), popup.SceneObject);
        ui.Host.Step();
        Assert.False(Focus.RingVisible);

        // The ring returns without a key press, and its arrival must not count as a click.
        arriving.Interactable = true;
        ui.Host.Step();
        Assert.Equal("ok", FocusedName);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// While suspended, Tab must not even bring up the ring. While the field has the text cursor,
    /// Tab and Enter must not reach the buttons either.
    /// </summary>
    [Fact]
    public void TheKeysAreLeftAloneWhileSuspendedOrWhileATextIsTyped()
    {
        Grid();
        Focus.Suspended = true;
        Walk(2);
        Assert.Null(FocusedName);
        Focus.Suspended = false;

        var field = UIFactory.InputField(ui.Root, "name", "Your name", new Vector2(400, 80));
        field.Focus();
        Walk(2);
        Key(Input.Key.Enter);
        Assert.Null(FocusedName);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Blocking stops the keys for both canvases. Once the ad opts out, Tab finds its button and
    /// Enter clicks it, while the grid stays out of reach.
    /// </summary>
    [Fact]
    public void WhileTheInputIsBlockedOnlyAScreenThatTakesItAnywayHearsTheKeys()
    {
        Grid();
        var ad = UIFactory.Canvas(ui.Engine.Scenes.ActiveScene, "Ad", sortOrder: 5);
        AddButton("close", new Vector2(1700, 900), ad.SceneObject);
        ui.Engine.Input.Blocked = true;
        Key(Input.Key.Tab);
        Assert.Null(FocusedName);

        ad.FocusWhileInputBlocked = true;
        Key(Input.Key.Tab);
        Key(Input.Key.Enter);
        Assert.Equal(["close"], clicks);
    }

    [Fact]
    public void EnterFlipsAFocusedToggle()
    {
        var toggle = UIFactory.Toggle(ui.Root, "sound", "Sound", isOn: true);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 80));
        Key(Input.Key.Tab);
        Key(Input.Key.Enter);
        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// Content of 1000 in a view of 400 leaves 600 to scroll, so one wheel step of 60 moves the
    /// position by 0.1. Vertical starts at 1, the top, and goes to 0.9; horizontal starts at 0,
    /// goes to 0.1, and stays at 0 when scrolled the other way.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, 0.9f)]
    [InlineData(true, -1f, 0.1f)]
    [InlineData(true, 1f, 0f)]
    public void TheWheelScrollsTheListUnderThePointerAlsoOverItsButtons(bool horizontal, float steps, float expected)
    {
        var scroll = UIFactory.ScrollView(ui.Root, "list", new Vector2(400, 400), out var content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.ScrollSensitivity = 60;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(horizontal ? 1000 : 400, horizontal ? 400 : 1000);
        // The button covers the content, so the pointer is over it and the wheel has to get
        // through to the list.
        AddButton("row", Vector2.Zero, content.SceneObject).GetComponent<RectTransform>()!.Place(new Vector2(0, 1), Vector2.Zero,
            new Vector2(1000, 1000));
        ui.MoveTo(UIFixture.Screen(960, 540));
        ui.Input.Wheel(steps);
        ui.Host.Step();
        var after = horizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;
        Assert.Equal(expected, after, 2);
    }

    [Fact]
    public void AFocusedRowOfAListScrollsIntoSight()
    {
        var scroll = UIFactory.ScrollView(ui.Root, "list", new Vector2(400, 400), out var content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        scroll.Horizontal = false;
        content.SizeDelta = new Vector2(0, 1000);
        var rows = new List<RectTransform>();
        for (int i = 0; i < 10; i++)
        {
            var row = AddButton("row" + i, Vector2.Zero, content.SceneObject);
            var rect = row.GetComponent<RectTransform>()!;
            rect.Place(new Vector2(0.5f, 1), new Vector2(0, -100 * i), new Vector2(380, 100));
            rows.Add(rect);
        }
        ui.Host.Step();
        var viewport = scroll.GetComponent<RectTransform>()!.ScreenRect;

        // With nothing focused, Shift+Tab starts at the last control, here a row far below the
        // visible part. Its top and bottom must then lie inside the view, give or take half a
        // unit.
        Key(Input.Key.Tab, shift: true);
        Assert.Equal("row9", FocusedName);
        Assert.InRange(rows[9].ScreenRect.Y, viewport.Y - 0.5f, viewport.Max.Y);
        Assert.InRange(rows[9].ScreenRect.Max.Y, viewport.Y, viewport.Max.Y + 0.5f);

        // Tab wraps from the last row to the first, so the list has to scroll all the way back to
        // the top.
        Key(Input.Key.Tab);
        Assert.Equal("row0", FocusedName);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }
}
