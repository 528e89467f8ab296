using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>Places the shared death zone for each new arena, before any fighter is spawned there.</summary>
public sealed class DeathZonePositionLogic : Component
{
    public LevelsFeature? levels;

    protected override void Awake() => levels = Engine.FindFirst<LevelsFeature>();

    protected override void OnEnable()
    {
        if (levels != null) levels.OnBeforeLevelSet += PlaceDeathZone;
    }

    protected override void OnDisable()
    {
        if (levels != null) levels.OnBeforeLevelSet -= PlaceDeathZone;
    }

    private void PlaceDeathZone()
    {
        var zone = levels!.deathZone;
        if (!zone.Exists()) return;
        zone!.Transform.Position = levels.currentLevel?.deathZonePosition ?? Vector3.Zero;
    }
}
