using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>Tuning shared by every arena.</summary>
public sealed class LevelsSettings
{
    /// <summary>Every arena in display order; the first is the fallback everywhere.</summary>
    public List<LevelPrefab> levels = new();

    /// <summary>Seconds after a battle starts before fighters may move and the battle camera zooms.</summary>
    public float startBattleDelay = 2.5f;

    /// <summary>The win confetti, placed at the player's body.</summary>
    public Template? confetti;

    public CameraSettings camera = new();

    // Arena visual fallbacks
    public float defaultShadowsStength = 0.6f;
    public float defaultDirectionalLightIntensity = 1.1f;
    public Vector4 defaultDirectionalLightColor = new(1f, 0.96f, 0.88f, 1f);

    // Levels preview
    public float timeToMoveLevelPreview = 0.35f;

    // Daily arena
    public int battlesCountToEnableDailyLevel = 3;
    public float hoursForRefreshDailyArena = 24f;
    public int dailyLevelRewardMultiplier = 2;
}
