using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;

namespace Knockabout.Platform.UI;

/// <summary>
/// Moves a focus ring between the controls of the screen on top with the keyboard: Tab and Shift+Tab go
/// through them in drawing order, the arrows to the nearest one in their direction, Enter clicks the focused
/// one. The screen on top is the highest canvas that holds a control that can be pressed (buttons and
/// toggles that are shown, not faded out and interactable), together with the canvases of its focus group.
/// The ring shows only once a focus key was used (Enter alone brings none) and goes with the next press of the
/// pointer; between screens it waits and comes back on the next screen once that one can be pressed.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly List<Selectable> candidates = new();

    /// <summary>A focus key was used since the pointer or a battle last took over: the ring stays on screen.</summary>
    private bool wanted;

    /// <summary>The game sets this while its own controls read the keys (a battle being fought).</summary>
    public bool Suspended { get; set; }

    /// <summary>The control the ring is on; null while the ring is away.</summary>
    public Selectable? Current { get; private set; }

    public bool RingVisible => Current != null;

    /// <summary>The controls the keys move between this frame, in Tab order (filled while the ring shows or a key acts).</summary>
    public IReadOnlyList<Selectable> Candidates => candidates;

    /// <summary>The ring's rectangle in window pixels (y down), a few pixels outside the focused control.</summary>
    public UIRect RingRect
    {
        get
        {
            if (Current?.GetComponent<RectTransform>() is not { } rect) return default;
            var r = rect.ScreenRect;
            return new UIRect(r.X - RingMargin, r.Y - RingMargin, r.Width + 2 * RingMargin, r.Height + 2 * RingMargin);
        }
    }

    public const float RingMargin = 5;

    /// <summary>Drops the ring until the next focus key (the pointer took over, or a battle reads the keys).</summary>
    public void Clear()
    {
        Current = null;
        wanted = false;
    }

    /// <summary>Puts the ring on a control from code, as a focus key would.</summary>
    public void Focus(Selectable selectable)
    {
        Current = selectable;
        ScrollIntoSight(selectable);
    }

    /// <param name="canvases">The root canvases in drawing order.</param>
    /// <param name="editing">A text field is being typed into: its keys are its own.</param>
    internal void Frame(InputState input, List<Canvas> canvases, bool editing)
    {
        if (input.RawPointerDown || Suspended || editing) Clear();
        if (Suspended || editing) return;
        // While the game's input is blocked only a screen that takes it anyway hears the keys, read as they are;
        // while a popup holds the keys they are read as they are too, for the popup on top.
        bool blocked = input.Blocked;
        bool raw = blocked || input.KeysHeld;
        bool shift = Held(input, Key.LeftShift, raw) || Held(input, Key.RightShift, raw);
        var move = ReadMove(input, shift, raw);
        bool submit = Down(input, Key.Enter, raw) || Down(input, Key.KeypadEnter, raw);
        if (move == Move.None && !wanted) return;
        wanted = true;

        CollectCandidates(canvases, blocked);
        if (candidates.Count == 0)
        {
            // Between two screens (the new one still animating in) nothing can be pressed: the ring waits.
            Current = null;
            return;
        }
        // The first key brings the ring; a screen that came up over the focused one takes it, as does the next
        // screen once it can be pressed. Either way the key of that frame has done its work.
        if (Current == null || !candidates.Contains(Current))
        {
            Focus(move == Move.Previous ? candidates[^1] : candidates[0]);
            return;
        }
        if (move != Move.None) MoveFocus(Current, move);
        else if (submit) Submit(Current);
    }

    private enum Move { None, Next, Previous, Up, Down, Left, Right }

    private static Move ReadMove(InputState input, bool shift, bool blocked)
    {
        if (Down(input, Key.Tab, blocked)) return shift ? Move.Previous : Move.Next;
        if (Down(input, Key.Up, blocked)) return Move.Up;
        if (Down(input, Key.Down, blocked)) return Move.Down;
        if (Down(input, Key.Left, blocked)) return Move.Left;
        if (Down(input, Key.Right, blocked)) return Move.Right;
        return Move.None;
    }

    private static bool Down(InputState input, Key key, bool raw) => raw ? input.GetRawKeyDown(key) : input.GetKeyDown(key);

    private static bool Held(InputState input, Key key, bool raw) => raw ? input.GetRawKey(key) : input.GetKey(key);

    private void MoveFocus(Selectable from, Move move)
    {
        int index = candidates.IndexOf(from);
        var next = move switch
        {
            Move.Next => candidates[(index + 1) % candidates.Count],
            Move.Previous => candidates[(index - 1 + candidates.Count) % candidates.Count],
            _ => Nearest(from, Direction(move)),
        };
        Focus(next ?? from);
    }

    private static Vector2 Direction(Move move) => move switch
    {
        Move.Up => new Vector2(0, -1),
        Move.Down => new Vector2(0, 1),
        Move.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>
    /// The control whose centre lies ahead in that direction (window pixels, y down), weighing the sideways
    /// distance double, so a row's neighbour wins over a nearer control on the next row.
    /// </summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = CenterOf(from);
        var side = new Vector2(-direction.Y, direction.X);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate == from) continue;
            var offset = CenterOf(candidate) - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1) continue;
            float score = ahead + 2 * MathF.Abs(Vector2.Dot(offset, side));
            if (score >= bestScore) continue;
            best = candidate;
            bestScore = score;
        }
        return best;
    }

    /// <summary>A control scaled or sized away shows nothing to focus.</summary>
    private static bool HasArea(Selectable selectable) =>
        selectable.GetComponent<RectTransform>() is { } rect && rect.ScreenRect is { Width: > 0.5f, Height: > 0.5f };

    private static Vector2 CenterOf(Selectable selectable) =>
        selectable.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    private static void Submit(Selectable selectable)
    {
        switch (selectable)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle when toggle.IsInteractable:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    private static void ScrollIntoSight(Selectable selectable)
    {
        if (selectable.GetComponent<RectTransform>() is not { } rect) return;
        for (var t = selectable.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollRect>() is not { Enabled: true } scroll) continue;
            scroll.ScrollIntoView(rect);
            return;
        }
    }

    /// <summary>The controls of the highest canvas that holds one, with the other canvases of its focus group.</summary>
    private void CollectCandidates(List<Canvas> canvases, bool blocked)
    {
        candidates.Clear();
        int group = 0;
        bool found = false;
        for (int i = canvases.Count - 1; i >= 0 && !found; i--)
        {
            if (blocked && !canvases[i].FocusWhileInputBlocked) continue;
            Visit(canvases[i], 1);
            if (candidates.Count == 0) continue;
            found = true;
            group = canvases[i].EffectiveFocusGroup;
        }
        if (!found) return;
        candidates.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].EffectiveFocusGroup == group && (!blocked || canvases[i].FocusWhileInputBlocked)) Visit(canvases[i], 1);
    }

    private void Visit(Canvas canvas, float alpha) =>
        Visit(canvas.SceneObject, alpha, true, canvas.GetComponent<RectTransform>()?.ScreenRect ?? default);

    /// <remarks>
    /// A shown graphic that takes the pointer over the whole screen (a popup's shade) stops the pointer from
    /// reaching anything drawn before it, so the keys drop those controls as well.
    /// </remarks>
    private void Visit(SceneObject node, float alpha, bool blocks, UIRect screen)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                if (!group.Interactable) return;
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }
        if (alpha <= 0.01f) return;
        for (int i = 0; i < components.Count; i++)
        {
            if (blocks && components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && Covers(graphic, screen))
                candidates.Clear();
            if (components[i] is Button or Toggle && components[i] is Selectable { IsInteractable: true } selectable && HasArea(selectable))
                candidates.Add(selectable);
        }
        for (int i = 0; i < node.Transform.ChildCount; i++) Visit(node.Transform.GetChild(i).SceneObject, alpha, blocks, screen);
    }

    private static bool Covers(Graphic graphic, UIRect screen)
    {
        if (screen.Width <= 0 || screen.Height <= 0) return false;
        var r = graphic.RectTransform.ScreenRect;
        const float Slack = 1;
        return r.X <= screen.X + Slack && r.Y <= screen.Y + Slack && r.X + r.Width >= screen.X + screen.Width - Slack
            && r.Y + r.Height >= screen.Y + screen.Height - Slack;
    }
}
