using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>Halloween's ghosts float at the arena's lobby spot, and its picture hangs in the lobby.</summary>
public sealed class LevelsEventsDecorationLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private EventsFeature _events = null!;

    protected override void OnEnable() => _levels.OnLevelSet += TryMoveHalloweenDecorations;

    protected override void OnDisable() => _levels.OnLevelSet -= TryMoveHalloweenDecorations;

    public void TryMoveHalloweenDecorations()
    {
        var show = _events.currentEvent == EEventType.Halloween && _levels.isControlsTutorialCompleted;
        var ghosts = _events.ghosts;
        if (ghosts.Exists())
        {
            ghosts!.SetActive(show);
            if (show && LobbySpot() is { } spot) ghosts.Transform.Position = spot.Transform.Position;
        }
        if (_events.halloweenImage.Exists())
            _events.halloweenImage!.SetActive(show && _levels.state == EnumLevelState.Lobby);
    }

    /// <summary>The arena's first lobby spawn point; without one the ghosts stay where they were.</summary>
    private SpawnPointRefs? LobbySpot()
    {
        if (!_levels.currentLevel.Exists()) return null;
        foreach (var point in _levels.currentLevel!.spawnPoints)
            if (point != null && point.type == EnumSpawnPointType.Lobby) return point;
        return null;
    }
}
