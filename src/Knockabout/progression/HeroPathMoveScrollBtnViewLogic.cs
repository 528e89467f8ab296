using System;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>
/// The arrow that brings the strip back to the fill's end: it appears once the end is half a window from the
/// view's middle, pointing towards it and nudging that way, and a tap scrolls back (a running fill then no
/// longer drags the scroll).
/// </summary>
public sealed class HeroPathMoveScrollBtnViewLogic : Component
{
    public const float ScaleSeconds = 0.25f, NudgeUnits = 30f, NudgeSeconds = 1f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;

    private Action<Vector2>? _refresh;
    private HeroPathViewRefs? _refs;

    protected override void OnEnable()
    {
        _refresh ??= RefreshButton;
        _refs = _heroPath.heroPathView;
        if (_refs?.scrollRect != null) _refs.scrollRect.ValueChanged += _refresh;
        if (_refs?.moveScrollToCurrentProgressBtn != null) _refs.moveScrollToCurrentProgressBtn.Clicked += ScrollBack;
    }

    protected override void OnDisable()
    {
        if (_refs?.scrollRect != null) _refs.scrollRect.ValueChanged -= _refresh;
        if (_refs?.moveScrollToCurrentProgressBtn != null) _refs.moveScrollToCurrentProgressBtn.Clicked -= ScrollBack;
    }

    /// <summary>The fill's end is at least half a window from the view's middle.</summary>
    public static bool IsFar(float endX, float centreX, int halfWindow) => MathF.Abs(endX - centreX) >= halfWindow;

    private void RefreshButton(Vector2 position)
    {
        var refs = _refs;
        if (refs?.moveScrollToCurrentProgressBtn is not { } button || refs.bronzeStepFrame == null || refs.returningBtnTween is { IsActive: true }) return;
        if (refs.sliderEnd is not { } end || refs.viewportCenter is not { } centre) return;
        var endX = end.LocalToScreen(Vector2.Zero).X;
        var centreX = centre.LocalToScreen(Vector2.Zero).X;
        var far = IsFar(endX, centreX, HeroPathViewLogic.HalfWindow(Engine));
        if (far == refs.IsReturnScrollToStartBtnShowed) return;
        refs.IsReturnScrollToStartBtnShowed = far;
        button.Interactable = far;
        var t = button.Transform;
        Tweens.Kill(t);
        if (button.GetComponent<RectTransform>() is { } rect) Tweens.Kill(rect);
        if (!far)
        {
            t.TweenScale(0f, ScaleSeconds).SetEase(Ease.InOutBounce);
            return;
        }
        var left = endX < centreX;
        t.LocalScale = Vector3.Zero;
        // The arrow is drawn pointing right: mirrored, it points left.
        t.TweenScale(new Vector3(left ? -1 : 1, 1, 1), ScaleSeconds).SetEase(Ease.InOutBounce);
        if (button.GetComponent<RectTransform>() is not { } place) return;
        var start = refs.returnScrollToStartBtnStartPosition;
        place.AnchoredPosition = start;
        place.TweenAnchorPosition(start + new Vector2(left ? -NudgeUnits : NudgeUnits, 0), NudgeSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Back to the fill's end in the settings' time; the fill no longer moves the scroll.</summary>
    public void ScrollBack()
    {
        var refs = _refs;
        if (refs?.scrollRect is not { } scroll || refs.moveScrollToCurrentProgressBtn is not { } button) return;
        scroll.Horizontal = true;
        button.Interactable = false;
        var target = 0f;
        if (refs.contentRect is { } content && refs.sliderEnd is { } end)
            target = HeroPathViewLogic.NormalizedScrollFor(HeroPathViewLogic.ContentX(content, end), content.Size.X, HeroPathViewLogic.ViewWidth(refs));
        refs.returningBtnTween?.Kill();
        refs.returningBtnTween = scroll.TweenHorizontalNormalizedPosition(target, _heroPath.settings.returnScrollTime)
            .OnComplete(() => refs.returningBtnTween = null);
        refs.skipScrollPositionControll = true;
        Tweens.Kill(button.Transform);
        button.Transform.TweenScale(0f, ScaleSeconds).SetEase(Ease.InOutBounce);
    }
}
