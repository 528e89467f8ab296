using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// The root of an arena: its look, its spawn points and the parts its mechanics use. What kind of arena it is
/// follows from what it carries.
/// </summary>
public sealed class LevelRefs : Component
{
    public string id = "";
    public string previewSprite = "";
    public string name = "";

    // Visual settings
    public Vector4 ambientColor;
    public Vector4 fogColor;
    public Vector2 fogStartEnd;
    public Material? skyboxMaterial;
    public bool disableMainLight;
    public float lightIntesity;
    public float shadowStength;
    public Vector4 lightColor;

    public SceneObject? startLookAtTarget;
    public Vector2 runningCameraOffsetWeight = new(0, 1);
    public CurveSettings runningCameraOffsetEase = CurveSettings.Linear(0, 1);

    /// <summary>The arena's own lobby path (its child carries the path), placed at the lobby spawn point.</summary>
    public SceneObject? lobbyCameraTrack;
    public bool customCharactersSpawn;

    // Objects to deactivate
    public List<SceneObject> lobbyObjects = new();
    public List<SceneObject> runningObjects = new();

    // Ring arena: above 0, hits knock down and, from this many hits on, kill.
    public int hitsForKO;

    /// <summary>Where the death zone stands for this arena; round-mode arenas move it, others leave it at the origin.</summary>
    public Vector3? deathZonePosition;

    /// <summary>Present on an arena fought in rounds, one enemy at a time.</summary>
    public MortalCombatGameSettings? mortalCombatGameSettings;

    public int winsCount;
    public SpawnPointRefs[] spawnPoints = [];

    /// <summary>The first active navigation surface anywhere under the arena, found when the arena is built.</summary>
    public NavMeshSurface? navMeshSurface;

    // Water, animals and see-through obstacles
    /// <summary>The water's texture scrolls along <see cref="moveWaterDirection"/> (x and y are used).</summary>
    public bool moveWater;
    public Vector4 moveWaterDirection = new(1, 0, 0, 0);

    /// <summary>The water's trigger: what falls in splashes.</summary>
    public CollisionCatcher? waterTrigger;

    /// <summary>The water's surface, whose texture scrolls.</summary>
    public MeshRenderer? waterMeshRenderer;

    /// <summary>The arena's hopping animals, collected (and hidden) when the arena is built.</summary>
    public List<MinecraftAnimalRef> animalsRefs = new();

    /// <summary>Obstacles that turn see-through between the camera and the player, collected when the arena is set.</summary>
    public List<TransparentObjectRefs> transparentObjects = new();
    public bool transparentObjectsFound;

    /// <summary>The arena's hexagonal floor tiles, collected when the arena is set.</summary>
    public List<HexagonRefs> hexagons = new();

    /// <summary>Rebuilds the arena's navigation after its floor changed; nothing without a surface.</summary>
    public void RebuildNavigation()
    {
        if (navMeshSurface.Exists()) navMeshSurface!.Rebuild();
    }

    // Arena objects. Their components live with the logics that run them, above the fighters, so the lists hold
    // them by what this layer can name.
    /// <summary>The balls, traps and cannons found when the arena is built, and the beach balls dropped since.</summary>
    public List<IArenaObject> levelObjects = new();

    /// <summary>The floor buttons, collected by the button logic when the arena is set.</summary>
    public List<Component> levelInteractionButtons = new();

    /// <summary>The balls of the button-fired cannons still in play this battle.</summary>
    public List<IArenaObject> fallGuysBalls = new();

    /// <summary>The bonus tiles, collected when the arena is built.</summary>
    public TileBonusRef[] tileBonusPoints = [];

    /// <summary>The red-light yard's turrets and doll head, found when the arena is set; none elsewhere.</summary>
    public TurretRefs[] turrets = [];
    public SquidGameDollHeadRefs? dollHead;
}
