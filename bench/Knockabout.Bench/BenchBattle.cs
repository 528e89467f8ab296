using System;
using System.IO;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Bench;

/// <summary>
/// The whole game with a player past the tutorial, in a fresh data folder: loaded into the lobby, or into a
/// battle of a given size on a wide round arena (no revive pause, the AI leaves the idle player be).
/// </summary>
internal sealed class BenchBattle : IDisposable
{
    private readonly string folder;

    private BenchBattle(string folder, Engine engine)
    {
        this.folder = folder;
        Engine = engine;
    }

    public Engine Engine { get; }

    public CharactersFeature Characters => Engine.FindFirst<CharactersFeature>()!;

    /// <summary>Game seconds from the start of the battle until every AI fighter has joined.</summary>
    public float JoinSeconds { get; private set; }

    /// <summary>The game launched; headless it is run until loaded into the lobby, for a window the window host loads it.</summary>
    public static BenchBattle Lobby(bool window, bool multiThreaded = false, EEventType? gameEvent = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "knockabout-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A player past the tutorial: the game opens in the lobby instead of the tutorial's first fight.
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(new StoredData { isTutorialComplete = true, battlesCount = 5, isAttackBtnActive = true }));
        var engine = GameApp.Create(new GameOptions
        {
            DataFolder = folder, Physics = new PhysicsSettings { multiThreaded = multiThreaded }, Event = gameEvent,
        }, new ScriptedInput());
        var battle = new BenchBattle(folder, engine);
        Log.Enabled = false;
        GameApp.Launch(engine);
        if (!window) new HeadlessHost(engine).RunUntil(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, 2000);
        return battle;
    }

    /// <summary>
    /// The game loaded headless and a battle of <paramref name="fighters"/> started, on the wide bench arena or
    /// on the given arena with its own spawn points.
    /// </summary>
    public static BenchBattle Start(int fighters, bool multiThreaded = false, LevelPrefab? arena = null, EEventType? gameEvent = null)
    {
        BenchBattle battle = Lobby(window: false, multiThreaded, gameEvent);
        battle.StartFight(fighters, arena);
        return battle;
    }

    /// <summary>Starts a battle of <paramref name="fighters"/> from the lobby (or one on the given arena).</summary>
    public void StartFight(int fighters, LevelPrefab? arena = null)
    {
        var levels = Engine.FindFirst<LevelsFeature>()!;
        levels.isControlsTutorialCompleted = true;
        var revive = Engine.FindFirst<ReviveLogic>();
        if (revive != null) revive.Enabled = false;
        Characters.aiIngorePlayer = true;
        levels.selectedLevelPrefab = arena ?? Arena(fighters);
        levels.SetState(EnumLevelState.Running);
        JoinSeconds = levels.settings.startBattleDelay;
    }

    /// <summary>
    /// The game loaded headless and a battle in the hall fought in rounds started: the player and three enemies,
    /// one of them in the arena at a time. Without the x-ray and the round overlay when <paramref name="xray"/> is off.
    /// </summary>
    public static BenchBattle StartRounds(bool xray)
    {
        BenchBattle battle = Lobby(window: false);
        var engine = battle.Engine;
        var levels = engine.FindFirst<LevelsFeature>()!;
        levels.isControlsTutorialCompleted = true;
        var revive = engine.FindFirst<ReviveLogic>();
        if (revive != null) revive.Enabled = false;
        if (!xray)
        {
            engine.FindFirst<XRayFatalityLogic>()!.Enabled = false;
            engine.FindFirst<MortalCombatViewLogic>()!.Enabled = false;
        }
        battle.Characters.aiIngorePlayer = true;
        var rounds = DojoArena.CreateRounds();
        rounds.roundSettings = [rounds.roundSettings[2]];
        levels.selectedLevelPrefab = DojoArena.Prefab(rounds);
        levels.SetState(EnumLevelState.Running);
        battle.JoinSeconds = levels.settings.startBattleDelay;
        return battle;
    }

    /// <summary>Starts a battle on one of the game's arenas, with as many fighters as it has arena points.</summary>
    public void StartFightOn(string arenaId)
    {
        var levels = Engine.FindFirst<LevelsFeature>()!;
        levels.isControlsTutorialCompleted = true;
        var revive = Engine.FindFirst<ReviveLogic>();
        if (revive != null) revive.Enabled = false;
        Characters.aiIngorePlayer = true;
        levels.selectedLevelPrefab = levels.settings.levels.Find(a => a.id == arenaId)
            ?? throw new ArgumentException("No arena " + arenaId, nameof(arenaId));
        levels.SetState(EnumLevelState.Running);
        JoinSeconds = levels.settings.startBattleDelay;
    }

    public void Dispose()
    {
        Log.Enabled = true;
        Engine.Shutdown();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// A wide square floor lit like the meadow, with one arena point per fighter on a ring that widens with
    /// their number.
    /// </summary>
    private static LevelPrefab Arena(int points) => LevelPrefabs.Create("bench", "Bench", (root, refs) =>
    {
        refs.id = "bench";
        refs.ambientColor = Material.Hex("#8c9bb8");
        refs.fogColor = Material.Hex("#cfe6f5");
        refs.fogStartEnd = new Vector2(35, 110);
        refs.lightIntesity = 1.15f;
        refs.lightColor = Vector4.One;
        refs.shadowStength = 0.6f;
        var floor = root.Engine.CreateObject("Floor", root);
        floor.Layer = FighterLayers.Ground;
        floor.Transform.LocalPosition = new Vector3(0, 5.5f, 0);
        floor.Transform.LocalScale = new Vector3(40, 1, 40);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<NavMeshSource>().Kind = NavSourceKind.Walkable;
        var look = floor.AddComponent<MeshRenderer>();
        look.Mesh = PrimitiveMeshes.Box;
        look.Material = new Material(Material.Hex("#7bc96f"));
        look.CastShadows = false;
        root.AddComponent<NavMeshSurface>();
        var centre = root.Engine.CreateObject("Start Look At", root);
        centre.Transform.LocalPosition = new Vector3(0, 6, 0);
        refs.startLookAtTarget = centre;
        float radius = MathF.Max(8f, points / 3f);
        for (var i = 0; i < points; i++)
        {
            var angle = MathF.Tau * i / points;
            var point = root.Engine.CreateObject("Arena Spawn", root);
            point.Transform.LocalPosition = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius + new Vector3(0, 6, 0);
            point.Transform.LocalRotation = MathUtil.Euler(0, angle * MathUtil.Rad2Deg + 180, 0);
            point.AddComponent<SpawnPointRefs>().type = EnumSpawnPointType.Arena;
        }
    });
}
