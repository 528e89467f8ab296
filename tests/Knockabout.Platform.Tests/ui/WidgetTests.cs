/*
 * Checks toggles, sliders, scroll views, input fields and the joystick through scripted pointer
 * and key input rather than by calling their handlers. Each test builds one widget on the
 * fixture's canvas, feeds it input and reads its value and events. Every press, move and release
 * steps the host once; typed text and keys only take effect with the Step that follows them.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class WidgetTests
{
    private readonly UIFixture ui = new();
    /// <summary>
    /// The middle of the canvas in window pixels, where the tests expect the scroll view and the
    /// input field to be.
    /// </summary>
    private static readonly Vector2 Center = UIFixture.Screen(960, 540);

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsCheckmark()
    {
        var toggle = UIFactory.Toggle(ui.Root, "t", "Sound", isOn: true);
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;
        var box = toggle.TargetGraphic!.RectTransform;
        // Aims at the toggle's box itself, converted from canvas units to window pixels.
        ui.Tap(ui.Canvas.CanvasToScreen(box.Transform.Position.AsVector2()));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        Assert.Equal([false], values);
    }

    /// <summary>
    /// The value is min + (max - min) * along, so -5 to 5 at 0.75 gives 2.5. With whole numbers 2.7
    /// is rounded to 3. The press alone sets the value; no release or drag is needed.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 0.25f, 2.5f)]
    [InlineData(-5f, 5f, false, 0.75f, 2.5f)]
    [InlineData(0f, 10f, true, 0.27f, 3f)]
    [InlineData(0f, 10f, false, 1f, 10f)]
    public void ASliderTakesTheValueUnderThePress(float min, float max, bool whole, float along, float expected)
    {
        var slider = UIFactory.Slider(ui.Root, "s", min, max, min, new Vector2(408, 40));
        slider.WholeNumbers = whole;
        // The fill area is inset by 4 on each side: 400 units wide, from x = 760.
        ui.Press(UIFixture.Screen(760 + 400 * along, 540));
        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void DraggingTheSliderFollowsThePointer()
    {
        var slider = UIFactory.Slider(ui.Root, "s", 0, 1, 0, new Vector2(408, 40));
        var changes = 0;
        slider.ValueChanged += _ => changes++;
        // Presses at the left end, where the value is already 0, so no change is reported. The
        // moves to 0.25 and 0.5 are the two changes counted below.
        ui.Press(UIFixture.Screen(760, 540));
        ui.MoveTo(UIFixture.Screen(860, 540));
        ui.MoveTo(UIFixture.Screen(960, 540));
        ui.Release();
        Assert.Equal(0.5f, slider.Value, 3);
        Assert.Equal(2, changes);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X, 3);
    }

    [Fact]
    public void AScrollViewDragsWithinItsContentAndReports()
    {
        var scroll = VerticalList(out var content);
        var positions = new List<Vector2>();
        scroll.ValueChanged += positions.Add;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        ui.Press(Center);
        // Window y points down, so a negative offset drags upwards and brings lower content into
        // view.
        ui.MoveTo(Center + new Vector2(0, -150));
        // Far more than the 600 units there are to scroll, and beyond the window's top edge: the
        // drag must go on outside the view and stop at the end of the content.
        ui.MoveTo(Center + new Vector2(0, -1000));
        ui.Release();

        // A normalised position of 1 is the top and 0 the bottom.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(positions);
        Assert.Equal(0f, positions[^1].Y, 3);
    }

    [Fact]
    public void ANormalisedPositionMovesTheContent()
    {
        var scroll = VerticalList(out var content);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        // Content of 1000 in a view of 400 leaves 600 to scroll, and half of that is 300.
        Assert.Equal(300, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ASwitchedOffScrollViewStaysPut()
    {
        var scroll = VerticalList(out _);
        scroll.Enabled = false;
        ui.Press(Center);
        ui.MoveTo(Center + new Vector2(0, -300));
        ui.Release();
        // Still at the top, as the disabled view ignored a drag of 300 that would otherwise have
        // moved it halfway.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void AnInputFieldTakesTypedTextUpToItsLimitAndReportsTheEnd()
    {
        var field = UIFactory.InputField(ui.Root, "name", "Your name", new Vector2(400, 80));
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.EndEdit += ended.Add;

        ui.Tap(Center);
        // The limit of 5 cuts this to "Rober"; Backspace leaves "Robe", and the "!" fits again.
        // Each input gets its own step, so the order of typing and deleting is certain.
        ui.Input.Type("Robert");
        ui.Host.Step();
        ui.Input.Press(Key.Backspace);
        ui.Host.Step();
        ui.Input.Type("!");
        ui.Host.Step();
        Assert.True(field.IsFocused);
        ui.Input.Press(Key.Enter);
        ui.Host.Step();

        Assert.Equal("Robe!", field.Value);
        // Enter reports the end once, with the final text, and gives up the focus.
        Assert.Equal(["Robe!"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        var field = UIFactory.InputField(ui.Root, "name", "Your name", new Vector2(400, 80));
        var ended = new List<string>();
        field.EndEdit += ended.Add;
        ui.Tap(Center);
        ui.Input.Type("Ann");
        ui.Host.Step();
        // Well outside the 400 by 80 field in the middle, so the press itself must end the edit
        // without Enter.
        ui.Tap(UIFixture.Screen(100, 100));
        Assert.Equal(["Ann"], ended);
        Assert.True(field.Placeholder!.Enabled == false);
    }

    /// <summary>
    /// Fifty units give 0.5, so full deflection is 100 units. Beyond that only the direction
    /// counts: (300, 400) has length 500 and becomes (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, 100f, 0f, 1f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]
    public void TheJoystickAppearsAtThePressAndGivesADirection(float dx, float dy, float x, float y)
    {
        var stick = UIFactory.Joystick(ui.Root);
        Assert.False(stick.Background!.SceneObject.ActiveSelf);
        var press = UIFixture.Screen(400, 300);
        ui.Press(press);
        Assert.True(stick.Background.SceneObject.ActiveSelf);
        // The stick is placed where the press fell, compared in canvas units while the press was
        // given in window pixels.
        Assert.Equal(new Vector2(400, 300), stick.Background.Transform.Position.AsVector2());
        // The sign of dy is flipped because window y points down, while Direction has y up.
        ui.MoveTo(press + new Vector2(dx, -dy));
        Assert.Equal(x, stick.Direction.X, 3);
        Assert.Equal(y, stick.Direction.Y, 3);
        ui.Release();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.Background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheRightSideOfTheScreenIsNotTheJoysticks()
    {
        var stick = UIFactory.Joystick(ui.Root);
        ui.Press(UIFixture.Screen(1500, 300));
        Assert.False(stick.IsHeld);
        // The background can be shown without a press, independently of whether the stick is held.
        stick.ShowBackground(true);
        Assert.True(stick.Background!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a list that scrolls only vertically, with 1000 units of content in a 400-unit view;
    /// the 600 units between them are what the scrolling tests reckon with.
    /// </summary>
    private ScrollRect VerticalList(out RectTransform content)
    {
        var scroll = UIFactory.ScrollView(ui.Root, "list", new Vector2(400, 400), out content);
        scroll.Horizontal = false;
        content.SizeDelta = new Vector2(0, 1000);
        return scroll;
    }
}
