using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>
/// Places the shared death zone for each new arena, before any fighter is spawned there: where the round settings
/// of a round-mode arena put it, else where the arena asks, else at the origin.
/// </summary>
public sealed class DeathZonePositionLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void OnEnable() => levels.OnBeforeLevelSet += PlaceDeathZone;

    protected override void OnDisable() => levels.OnBeforeLevelSet -= PlaceDeathZone;

    private void PlaceDeathZone()
    {
        var zone = levels.SceneRefs.deathZone;
        if (!zone.Exists()) return;
        var level = levels.currentLevel;
        zone!.Transform.Position = level?.mortalCombatGameSettings?.deathZonePosition ?? level?.deathZonePosition ?? Vector3.Zero;
    }
}
