using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Halloween's look: a green-violet fog, a dim ambient light and a dark sky over every arena, and in the lobby a
/// fog that sweeps in from far away while the lobby camera travels in, hurried along with the camera.
/// </summary>
public sealed class LevelsAmbientAndColorEventLogic : Component
{
    /// <summary>Where the lobby sweep's fog ends when it begins: beyond everything in view.</summary>
    public const float SweepStartFogEnd = 300f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private EventsFeature _events = null!;
    [SimpleInject] private ShopFeature _shop = null!;

    private SpriteTapCatcher? _subscribedTapCatcher;

    protected override void OnEnable()
    {
        _levels.OnLevelSet += TryMakeHalloweenColors;
        _levels.OnLevelSet += TryChangingFogDistanceAtLobby;
        _subscribedTapCatcher = _levels.SceneRefs.tapCatcher;
        if (_subscribedTapCatcher != null) _subscribedTapCatcher.OnDown += SpeedUpFogTweener;
        _shop.OnOpenedShopPartSet += SpeedUpFogTweener;
    }

    protected override void OnDisable()
    {
        _levels.OnLevelSet -= TryMakeHalloweenColors;
        _levels.OnLevelSet -= TryChangingFogDistanceAtLobby;
        if (_subscribedTapCatcher != null) _subscribedTapCatcher.OnDown -= SpeedUpFogTweener;
        _subscribedTapCatcher = null;
        _shop.OnOpenedShopPartSet -= SpeedUpFogTweener;
    }

    private bool IsHalloweenPastTutorial =>
        _events.currentEvent == EEventType.Halloween && _levels.isControlsTutorialCompleted;

    private RenderSettings? Render => Engine.GetSystem<RenderSystem>()?.Settings;

    public void TryMakeHalloweenColors()
    {
        var settings = _events.settings;
        if (!IsHalloweenPastTutorial || !settings.halloweenColorChanging || Render is not { } render) return;
        render.FogColor = settings.halloweenFogColor;
        render.AmbientColor = settings.halloweenAmbientColor;
        render.SkyMaterial = settings.halloweenSkyboxMaterial;
        render.FogStart = settings.fogRange.X;
        if (_levels.state != EnumLevelState.Running) return;
        StopSweep();
        render.FogEnd = settings.fogRange.Y;
    }

    public void TryChangingFogDistanceAtLobby()
    {
        // The sweep belongs to the lobby: any other arena set ends it, so it never runs on into a battle's fog.
        if (_levels.state != EnumLevelState.Lobby)
        {
            StopSweep();
            return;
        }
        if (!IsHalloweenPastTutorial || Render is not { } render) return;
        StopSweep();
        var end = _events.settings.fogRange.Y;
        var camera = _levels.settings.camera;
        var ease = camera.lobbyCameraTrackEase;
        var swept = 0f;
        render.FogEnd = SweepStartFogEnd;
        _events.fogDistanceAtLobbyTween = Tweens.To(() => swept,
                v => render.FogEnd = SweepStartFogEnd + (end - SweepStartFogEnd) * ease.Evaluate(swept = v), 1f,
                camera.lobbyCameraTrackDuration)
            .SetEase(Ease.Linear)
            .SetTimeScale(1f)
            .BindTo(this)
            .OnComplete(() => render.FogEnd = end);
    }

    /// <summary>A tap on the lobby or a shop part opening hurries the sweep as it hurries the camera.</summary>
    public void SpeedUpFogTweener()
    {
        var sweep = _events.fogDistanceAtLobbyTween;
        if (sweep == null || !IsHalloweenPastTutorial || _levels.state != EnumLevelState.Lobby) return;
        sweep.TimeScale = _levels.settings.camera.timeScaleForSpeedUpDolly;
    }

    private void StopSweep()
    {
        _events.fogDistanceAtLobbyTween?.Kill();
        _events.fogDistanceAtLobbyTween = null;
    }
}
