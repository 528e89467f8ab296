using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;

namespace Knockabout.Platform.UI;

/// <summary>
/// A named screen or popup that shows and hides with an animation (or at once) and reports both. A hidden
/// view's object is inactive; while it animates it takes no taps.
/// </summary>
public sealed class UIView : Component
{
    private string? viewName;
    private Vector2 restPosition;
    private bool restKnown;
    private Tween? running;
    private float shownPart = 1;

    /// <summary>The name screens look the view up by; the object's name when not set.</summary>
    public string ViewName
    {
        get => viewName ?? SceneObject.Name;
        set => viewName = value;
    }

    public ViewAnimation ShowAnimation { get; set; } = ViewAnimation.FadeOnly;
    public ViewAnimation HideAnimation { get; set; } = ViewAnimation.FadeOnly;

    public ViewState State { get; private set; } = ViewState.Visible;

    /// <summary>Shown or on its way in.</summary>
    public bool IsVisible => State is ViewState.Visible or ViewState.Showing;

    public float ShowDuration => ShowAnimation.Duration;
    public float HideDuration => HideAnimation.Duration;

    public event Action? Showing;
    public event Action? Shown;
    public event Action? Hiding;
    public event Action? Hidden;

    /// <summary>The view of that name in the loaded scenes, shown or hidden.</summary>
    public static UIView? Find(Engine engine, string name)
    {
        foreach (var view in engine.FindAll<UIView>(includeInactive: true))
            if (view.ViewName == name) return view;
        return null;
    }

    public void Show(bool instant = false)
    {
        // A view whose object was switched off from outside counts as hidden.
        if (State == ViewState.Showing || State == ViewState.Visible && SceneObject.ActiveSelf) return;
        bool interrupted = State == ViewState.Hiding;
        Stop();
        RememberRest();
        State = ViewState.Showing;
        SceneObject.SetActive(true);
        Showing.SafeInvoke();
        var animation = ShowAnimation;
        if (instant || animation.Duration <= 0) { Apply(1, animation); FinishShow(); return; }
        // A view shown while still hiding comes back from where it got to, not from nothing.
        float from = interrupted ? shownPart : 0;
        Apply(from, animation);
        running = Play(from, 1, animation).OnComplete(FinishShow);
    }

    public void Hide(bool instant = false)
    {
        if (State is ViewState.Hidden or ViewState.Hiding) return;
        bool interrupted = State == ViewState.Showing;
        Stop();
        RememberRest();
        State = ViewState.Hiding;
        Hiding.SafeInvoke();
        var animation = HideAnimation;
        if (instant || animation.Duration <= 0 || !SceneObject.ActiveSelf) { FinishHide(); return; }
        running = Play(interrupted ? shownPart : 1, 0, animation).OnComplete(FinishHide);
    }

    private Tweener<float> Play(float from, float to, ViewAnimation animation)
    {
        float t = from;
        Group.Interactable = false;
        return Tweens.To(() => t, v => Apply(t = v, animation), to, animation.Duration * MathF.Abs(to - from))
            .SetEase(animation.Ease).SetUnscaled().SetTarget(this).BindTo(this);
    }

    private void FinishShow()
    {
        running = null;
        Group.Interactable = true;
        State = ViewState.Visible;
        Shown.SafeInvoke();
    }

    private void FinishHide()
    {
        running = null;
        Apply(1, ViewAnimation.None);
        Group.Interactable = true;
        State = ViewState.Hidden;
        SceneObject.SetActive(false);
        Hidden.SafeInvoke();
    }

    /// <summary>Puts the view at a point of its animation: 0 fully away, 1 fully shown.</summary>
    private void Apply(float shown, ViewAnimation animation)
    {
        shownPart = shown;
        Group.Alpha = animation.Fade ? shown : 1;
        float scale = animation.ScaleFrom + (1 - animation.ScaleFrom) * shown;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = restPosition + SlideOffset(rect, animation.Slide) * (1 - shown);
    }

    private static Vector2 SlideOffset(RectTransform rect, SlideDirection slide)
    {
        var size = rect.ParentRect?.Size ?? rect.Canvas?.Size ?? rect.Size;
        return slide switch
        {
            SlideDirection.Left => new Vector2(-size.X, 0),
            SlideDirection.Right => new Vector2(size.X, 0),
            SlideDirection.Top => new Vector2(0, size.Y),
            SlideDirection.Bottom => new Vector2(0, -size.Y),
            _ => Vector2.Zero,
        };
    }

    private void RememberRest()
    {
        if (restKnown || GetComponent<RectTransform>() is not { } rect) return;
        restPosition = rect.AnchoredPosition;
        restKnown = true;
    }

    private void Stop()
    {
        running?.Kill();
        running = null;
    }

    private CanvasGroup Group => GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
}
