using System.Collections.Generic;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>The turntables of an arena, on its root: how many turn, how fast and for how long, and who rides them.</summary>
public sealed class LevelCirclePlatformsRefs : Component
{
    /// <summary>Range of the platforms' speeds, degrees per second.</summary>
    public Vector2 platformsRotationSpeedRange = new(20f, 60f);

    /// <summary>Range of the pause between turning phases, seconds.</summary>
    public Vector2 platformActivateTimerRange = new(2f, 5f);

    /// <summary>Range of the length of a turning phase, seconds.</summary>
    public Vector2 platformRotationTimeRange = new(6f, 10f);

    /// <summary>Share of the platforms that turn in a phase, 0 to 1.</summary>
    public float percentOfActivePlatforms = 1f;

    /// <summary>Seconds left in the turning phase.</summary>
    public float platformRotationTimer;

    /// <summary>Seconds left in the pause.</summary>
    public float platformActivateTimer;

    public List<CirclePlatformRefs> allCirclePlatforms = new();
    public List<CirclePlatformRefs> activeRotationCirclePlatforms = new();
    public List<CharacterConnectionData> characterConnectionDatas = new();
}
