/*
 * Shows or hides the snow effect: Awake decides by the event alone, then each OnBeforeLevelSet
 * decides again by whether the hub's state is Lobby.
 */
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>New Year's snow falls in the lobby and stops for a battle.</summary>
public sealed class SnowFallFXLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private EventsFeature _events = null!;

    protected override void Awake()
    {
        if (_events.snowFallFX.Exists()) _events.snowFallFX!.SceneObject.SetActive(_events.currentEvent == EEventType.NewYear);
    }

    protected override void OnEnable() => _levels.OnBeforeLevelSet += PlayStopSnow;

    protected override void OnDisable() => _levels.OnBeforeLevelSet -= PlayStopSnow;

    public void PlayStopSnow()
    {
        // Outside New Year the effect is left as it is, since Awake has already made that choice.
        if (_events.currentEvent != EEventType.NewYear || !_events.snowFallFX.Exists()) return;
        var snow = _events.snowFallFX!;
        var lobby = _levels.state == EnumLevelState.Lobby;
        // Clears the snow before its object is switched off for any state but the lobby.
        if (!lobby) snow.Clear();
        snow.SceneObject.SetActive(lobby);
    }
}
