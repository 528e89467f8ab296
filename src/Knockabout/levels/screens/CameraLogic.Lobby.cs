using System;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;

namespace Knockabout.Levels.Screens;

/// <summary>The lobby camera's travel along its path to the player's lobby place.</summary>
public sealed partial class CameraLogic
{
    /// <summary>Game seconds between a lobby arena being set and its travel starting.</summary>
    public const float TravelDelayAfterLevelSet = 0.3f;

    private Tween? _lobbyCameraDollyTween;
    private SpriteTapCatcher? _subscribedTapCatcher;

    private void SubscribeSpeedUps()
    {
        _subscribedTapCatcher = _levels.SceneRefs.tapCatcher;
        if (_subscribedTapCatcher != null) _subscribedTapCatcher.OnDown += SpeedUpTravel;
        _shop.OnOpenedShopPartSet += SpeedUpTravel;
        _ads.OnWatched += ForceTravelEnd;
    }

    private void UnsubscribeSpeedUps()
    {
        if (_subscribedTapCatcher != null) _subscribedTapCatcher.OnDown -= SpeedUpTravel;
        _subscribedTapCatcher = null;
        _shop.OnOpenedShopPartSet -= SpeedUpTravel;
        _ads.OnWatched -= ForceTravelEnd;
    }

    /// <summary>The lobby camera looks at the new arena's lobby place and its path is laid there.</summary>
    private void AimAtLobbyPlace()
    {
        if (_levels.state != EnumLevelState.Lobby || !_levels.SceneRefs.lobbyCamera.Exists() || !_levels.currentLevel.Exists()) return;
        var level = _levels.currentLevel!;
        var place = Array.Find(level.spawnPoints, p => p.type == EnumSpawnPointType.Lobby);
        if (place == null)
        {
            Log.Error("The lobby arena " + level.id + " has no lobby spawn point");
            return;
        }
        var camera = _levels.SceneRefs.lobbyCamera!;
        camera.LookAt = place.Transform;
        var track = level.lobbyCameraTrack.Exists() ? level.lobbyCameraTrack : _levels.SceneRefs.lobbyCameraTrack;
        if (track.Exists())
        {
            track!.Transform.Position = place.Transform.Position;
            camera.Dolly = track.GetComponentInChildren<DollyTrack>();
        }
        DelayedCallUtil.DelayedCall(this, TravelDelayAfterLevelSet, StartLobbyTravel);
    }

    private void StartLobbyTravel()
    {
        if (_levels.state != EnumLevelState.Lobby || !_levels.SceneRefs.lobbyCamera.Exists()) return;
        _levels.cameraDollyTrackDone = false;
        _lobbyCameraDollyTween?.Kill();
        var camera = _levels.SceneRefs.lobbyCamera!;
        var settings = Settings;
        var ease = settings.lobbyCameraTrackEase;
        var travelled = 0f;
        camera.PathPosition = 0;
        _lobbyCameraDollyTween = Tweens.To(() => travelled, v => camera.PathPosition = ease.Evaluate(travelled = v), 1f,
                settings.lobbyCameraTrackDuration)
            .SetEase(Ease.Linear)
            .SetTimeScale(1f)
            .BindTo(this)
            .OnComplete(FinishTravel);
    }

    /// <summary>A tap or a shop part opening hurries the rest of this travel.</summary>
    private void SpeedUpTravel()
    {
        if (_lobbyCameraDollyTween != null) _lobbyCameraDollyTween.TimeScale = Settings.timeScaleForSpeedUpDolly;
    }

    /// <summary>A travel cut short while an ad played is finished at once, so the lobby does not wait for it.</summary>
    private void ForceTravelEnd(bool watched)
    {
        if (_levels.state != EnumLevelState.Lobby || _levels.cameraDollyTrackDone) return;
        if (_lobbyCameraDollyTween is { IsActive: true }) return;
        if (_levels.SceneRefs.lobbyCamera.Exists()) _levels.SceneRefs.lobbyCamera!.PathPosition = 1;
        FinishTravel();
    }

    private void FinishTravel()
    {
        _levels.cameraDollyTrackDone = true;
        _levels.CallLobbyCameraFinishedMoving();
    }
}
