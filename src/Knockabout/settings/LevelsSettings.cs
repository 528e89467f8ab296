using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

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

    /// <summary>The how-to-play tip's shift from the first arena card, in canvas units.</summary>
    public Vector2 howToPlayLevelTipPositionOffset = new(0, 250);

    // Medal arena selection: the older selection whose cards show the arena's level
    public int maxWinsAtLevelCount = 10;
    public bool useMedalArenaSelection;

    // Daily arena
    public int battlesCountToEnableDailyLevel = 3;
    public float hoursForRefreshDailyArena = 24f;
    public int dailyLevelRewardMultiplier = 2;

    // Hexagon floors
    /// <summary>Base pause, in seconds, between two tiles starting to vanish.</summary>
    public float hexagonDisappearDelay = 1.6f;

    /// <summary>Factor on that pause by the share of living fighters (0 to 1): fewer fighters, a faster pace.</summary>
    public CurveSettings haxagonDisappearFromCharactersCountEase = CurveSettings.Linear(0.5f, 1f);

    /// <summary>The warning colour a tile turns before it vanishes (may be brighter than 1).</summary>
    public Vector4 hexagonTargetColor = new(1.5f, 0.6f, 0f, 1f);

    public CurveSettings hexagonToTargetColorEase = CurveSettings.Linear(0, 1);

    /// <summary>Seconds of the colour change.</summary>
    public float hexagonToTargetColorTime = 1.2f;

    /// <summary>Seconds from the start of the warning to the tile's disappearance.</summary>
    public float hexagonDisappearTime = 1.8f;

    /// <summary>The longest daily-arena period: a month of hours.</summary>
    public const float MaxHoursForRefreshDailyArena = 720f;

    /// <summary>The period when even the settings' hours are unusable.</summary>
    public const float FallbackHoursForRefreshDailyArena = 24f;

    /// <summary>
    /// Hours of a daily-arena period: a finite value in (0, 720] as it is, else the fallback (itself checked the
    /// same way). A period of 0 hours would draw a new arena every frame; a huge one would overflow the clock.
    /// </summary>
    public static float ValidRefreshHours(float hours, float fallback)
    {
        if (float.IsFinite(hours) && hours > 0 && hours <= MaxHoursForRefreshDailyArena) return hours;
        return float.IsFinite(fallback) && fallback > 0 && fallback <= MaxHoursForRefreshDailyArena ? fallback : FallbackHoursForRefreshDailyArena;
    }

    // Arena objects: balls, knock-out props, cannons
    /// <summary>Push on a fighter's part that touches an active knock-out prop, away from the contact.</summary>
    public float knockOutLevelObjectImpulse = 120f;
    public float hitFootballBallImpulse = 5f;
    public float hitBeachBallImpulse = 3f;
    public float hitFootballBallCharacterImpulse = 150f;
    public float hitFallGuysBallCharacterImpulse = 320f;
    public float fallGuysBallMinVelocityToDeactivate = 2.5f;
    public float fallGuysBallYOffsetToDestroy = 2f;
    public Template? beachBallPrefab;
    public Template? soccerBallPrefab;
    public Template? fallGuysBallPrefab;
    public Template? collisionWithPropsVFXPrefab;
    public Vector2 ballSpawnDelayRange = new(4f, 7f);
    public float ballsTorque = 4f;
    public float ballsAdditionalGravity = 4f;
    public Vector2 cannonBallSpawnTimeRange = new(3.5f, 6.5f);
    public float cannonBallSpawnImpulse = 13f;
    public float fallGuysCannonBallSpawnImpulse = 12f;
    public float cannonSphereRandom = 2.5f;

    /// <summary>Real seconds a timed cannon's ball stays active.</summary>
    public float ballActivatedTime = 3f;

    /// <summary>What shows the puff where it strikes a knock-out prop: fighters' parts and balls, never the floor.</summary>
    public int propsEffectLayers = Layers.Mask(FighterLayers.Ragdoll, FighterLayers.Ball);

    /// <summary>Balls of each kind, and puffs, an arena makes ready when its battle starts, so play makes none.</summary>
    public int levelObjectsPoolSize = 8;

    // Moving floors, water and see-through obstacles
    /// <summary>What counts as floor under a fighter for riding a moving floor (kinematic bodies on these layers carry it).</summary>
    public int groundLayers = FighterLayers.GroundMask;

    /// <summary>Degrees per second of a bridge's spinning part.</summary>
    public float bridgeRotatorRotationSpeed = 60f;

    /// <summary>Units per second of a bridge's sliding part.</summary>
    public float bridgeRotatorMoveSpeed = 1.2f;

    /// <summary>How fast moving water's texture scrolls, in texture widths per second.</summary>
    public float waterMoveSpeed = 0.02f;

    /// <summary>The splash shown where something falls into the water; gone after <see cref="WaterSplashSeconds"/>.</summary>
    public Template? waterSplashPrefab;

    public Vector3 waterSplashOffset = new(0, 0.2f, 0);

    /// <summary>Game seconds a splash stays.</summary>
    public const float WaterSplashSeconds = 5f;

    /// <summary>What the camera-to-player ray looks at for obstacles that turn see-through.</summary>
    public int transparentLayerMask = Layers.Mask(Layers.Default);
    // Red-light yard and bonus tiles
    public SquidGameSettings squidGame = new();
    public TileBonusSettings tileBonusSettings = new();
}
