/*
 * Switches the particle objects listed in the hero path view on and off. When the screen's active
 * flag or the quality setting is set, the whole list follows the quality alone; each scroll change
 * then corrects single particles by their distance from the window. The only state between these
 * two paths is each object's own active flag.
 */
using System;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Progression;

/// <summary>The sparks round the league steps: on only with high quality, and off while far from the window.</summary>
public sealed class HeroPathLeagueStepParticlesLogic : Component
{
    public const float FirstBuildDelay = 0.25f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    private Action<Vector2>? _cull;
    private ScrollRect? _scroll;

    protected override void OnEnable()
    {
        _cull ??= CullParticles;
        _scroll = _heroPath.heroPathView?.scrollRect;
        _heroPath.OnHeroPathViewActiveSet += ShowOrHideLater;
        _settingsView.OnIsHighQualityGraphicsSet += ShowOrHide;
        if (_scroll != null) _scroll.ValueChanged += _cull;
    }

    protected override void OnDisable()
    {
        _heroPath.OnHeroPathViewActiveSet -= ShowOrHideLater;
        _settingsView.OnIsHighQualityGraphicsSet -= ShowOrHide;
        if (_scroll != null) _scroll.ValueChanged -= _cull;
    }

    private void ShowOrHideLater()
    {
        // Until the view is initialised and lists at least one particle, the switch waits 0.25
        // seconds to give the list time to fill; after that the delay is 0.
        var built = _heroPath.heroPathView is { isInited: true, heroPathParticles.Count: > 0 };
        Tweens.DelayedCall(built ? 0 : FirstBuildDelay, ShowOrHide).BindTo(this);
    }

    private void ShowOrHide()
    {
        if (_heroPath.heroPathView is not { } refs) return;
        // Distance plays no part here, so a far particle switched on stays on until the next
        // scroll change culls it.
        foreach (var particle in refs.heroPathParticles) particle.SetActive(_settingsView.IsHighQualityGraphics);
    }

    private void CullParticles(Vector2 position)
    {
        if (_heroPath.heroPathView is not { } refs) return;
        foreach (var particle in refs.heroPathParticles)
        {
            var x = particle.GetComponent<RectTransform>()?.LocalToScreen(Vector2.Zero).X ?? 0;
            var far = HeroPathViewLogic.IsFarFromWindow(Engine, x, _heroPath.settings.partcilesScreenWidthOffset);
            // Objects are touched only when their state must change. A near, inactive particle
            // comes back with high quality but stays off without it.
            if (far && particle.ActiveSelf) particle.SetActive(false);
            else if (!far && !particle.ActiveSelf && _settingsView.IsHighQualityGraphics) particle.SetActive(true);
        }
    }
}
