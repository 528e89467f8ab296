using System;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The league frames' watermarks: a square as wide as the frame with its picture repeated, drifting slowly while
/// the screen is open with high quality, and switched off while their frame is far from the window.
/// </summary>
public sealed class HeroPathLeaguesFramesWatermarksLogic : Component
{
    public const float SizeDelay = 0.1f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    private Action<Vector2>? _cull;
    private ScrollRect? _scroll;

    protected override void OnEnable()
    {
        _cull ??= CullWatermarks;
        _scroll = _heroPath.heroPathView?.scrollRect;
        _heroPath.OnLeagueFrameViewFilled += SizeLater;
        if (_scroll != null) _scroll.ValueChanged += _cull;
    }

    protected override void OnDisable()
    {
        _heroPath.OnLeagueFrameViewFilled -= SizeLater;
        if (_scroll != null) _scroll.ValueChanged -= _cull;
    }

    private void SizeLater(HeroPathLeagueFrameViewRefs frame) =>
        Tweens.DelayedCall(SizeDelay, () => Size(frame, _heroPath.settings.watermarkRectDivide)).BindTo(this);

    /// <summary>A square of the frame's width; its picture repeats once per <paramref name="divide"/> units.</summary>
    public static void Size(HeroPathLeagueFrameViewRefs frame, float divide)
    {
        if (frame.waterMark is not { } mark || frame.background is not { } background) return;
        var side = background.RectTransform.Size.X;
        mark.RectTransform.SizeDelta = new Vector2(side);
        var repeats = divide <= 0 ? 1 : side / divide;
        mark.UvRect = mark.UvRect with { Width = repeats, Height = repeats };
    }

    protected override void LateUpdate()
    {
        if (!_heroPath.IsHeroPathViewActive || !_settingsView.IsHighQualityGraphics || _heroPath.heroPathView is not { } refs) return;
        var settings = _heroPath.settings;
        var step = settings.waterMarkMoveDirection * settings.waterMarkMoveSpeed * Time.DeltaTime;
        foreach (var frame in refs.heroPathLeagueFrameViews)
            if (frame.waterMark is { } mark && mark.SceneObject.ActiveSelf)
            {
                var uv = mark.UvRect;
                mark.UvRect = uv with { X = Wrap(uv.X + step.X), Y = Wrap(uv.Y + step.Y) };
            }
    }

    // The picture repeats, so the offset can stay within one repeat.
    private static float Wrap(float value) => value - MathF.Floor(value);

    private void CullWatermarks(Vector2 position)
    {
        if (_heroPath.heroPathView is not { } refs) return;
        var half = HeroPathViewLogic.HalfWindow(Engine);
        foreach (var frame in refs.heroPathLeagueFrameViews)
        {
            if (frame.waterMark is not { } mark || frame.leagueSettings is not { leagueType: not EHeroPathLeagueType.None }) continue;
            var rect = mark.RectTransform.ScreenRect;
            var far = MathF.Abs(rect.X + rect.Width / 2 - half) > rect.Width / 2 + half + _heroPath.settings.waterMarkScreenWidthOffset;
            if (mark.SceneObject.ActiveSelf == far) mark.SceneObject.SetActive(!far);
        }
    }
}
