using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>Places the shared death zone for each new arena, before any fighter is spawned there.</summary>
public sealed class DeathZonePositionLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void OnEnable() => levels.OnBeforeLevelSet += PlaceDeathZone;

    protected override void OnDisable() => levels.OnBeforeLevelSet -= PlaceDeathZone;

    private void PlaceDeathZone()
    {
        var zone = levels.SceneRefs.deathZone;
        if (!zone.Exists()) return;
        zone!.Transform.Position = levels.currentLevel?.deathZonePosition ?? Vector3.Zero;
    }
}
