using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Services.Analytics;
using Knockabout.Settings;

namespace Knockabout.Tests.Services.Analytics;

/// <summary>
/// The hubs the analytics listeners hear (levels, fighters, shop, level-complete screen, tutorial, tasks, rate-us)
/// with the analytics hub writing to a temporary folder, and the listeners themselves. Twelve arenas are listed,
/// "arena_1" to "arena_12". The second analytics service stays off, so every line is the event service's.
/// </summary>
internal sealed class AnalyticsListenersRig : IDisposable
{
    public const int ListedArenas = 12;

    public readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-listeners-" + Guid.NewGuid().ToString("N"));
    public readonly Engine Engine = new();
    public readonly HeadlessHost Host;
    public readonly LevelsFeature Levels;
    public readonly CharactersFeature Characters;
    public readonly ShopFeature Shop;
    public readonly LevelCompleteViewFeature LevelComplete;
    public readonly TutorialFeature Tutorial;
    public readonly TasksFeature Tasks;
    public readonly RateUsViewFeature RateUs;
    public readonly AnalyticsFeature Analytics;
    public readonly SceneObject Logics;

    /// <summary>The leaderboard the level-complete screen answers; the player first unless a test says otherwise.</summary>
    public CharacterRefs[] Order = [];

    private int _fightersToSpawn;

    public AnalyticsListenersRig()
    {
        Directory.CreateDirectory(Folder);
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, 1f / 16f);
        var services = LocalAnalytics.Of(Engine);
        services.DataFolder = Folder;
        services.Readiness = AnalyticsReadiness.Never;
        var root = Engine.CreateObject("Hubs");
        SaveAndLoadDataFeature save;
        using (Engine.BeginBuild())
        {
            root.AddComponent<DIContainer>();
            save = root.AddComponent<SaveAndLoadDataFeature>();
            save.Preferences = new PreferenceStore(Folder);
            Levels = root.AddComponent<LevelsFeature>();
            for (var i = 1; i <= ListedArenas; i++)
                Levels.settings.levels.Add(new LevelPrefab("arena_" + i, "Arena " + i, new Template("arena_" + i, _ => { })));
            Characters = root.AddComponent<CharactersFeature>();
            Shop = root.AddComponent<ShopFeature>();
            LevelComplete = root.AddComponent<LevelCompleteViewFeature>();
            LevelComplete.OnGetCharactersSortedByLeaderboard += () => Order;
            LevelComplete.OnGetMoneyForLevel += () => 40;
            Tutorial = root.AddComponent<TutorialFeature>();
            Tasks = root.AddComponent<TasksFeature>();
            RateUs = root.AddComponent<RateUsViewFeature>();
            Analytics = root.AddComponent<AnalyticsFeature>();
        }
        save.Init();
        // The fighters spawn inside the level set, before the listeners hear it, as the game's spawn logic does.
        Levels.OnLevelSet += () =>
        {
            if (Levels.state == EnumLevelState.Running) Characters.SetAllCharacters(Fighters(_fightersToSpawn));
        };
        Logics = Engine.CreateObject("Logics");
        using (Engine.BeginBuild())
        {
            Logics.AddComponent<GameAnalyticsLogic>();
            Logics.AddComponent<ShopAnalyticsLogic>();
            Logics.AddComponent<TutorialAnalyticsLogic>();
            Logics.AddComponent<TasksAnalyticsLogic>();
            Logics.AddComponent<RateUsAnalyticsLogic>();
        }
    }

    /// <summary>An arena instance of this id with its own wins.</summary>
    public LevelRefs Arena(string id, int wins = 0)
    {
        var arena = Engine.CreateObject("Level " + id).AddComponent<LevelRefs>();
        arena.id = id;
        arena.winsCount = wins;
        return arena;
    }

    /// <summary>Fighters of a battle, the player first with the skin given; none at all for 0.</summary>
    public CharacterRefs[] Fighters(int count, string playerSkin = "zippy")
    {
        var fighters = new CharacterRefs[count];
        for (var i = 0; i < count; i++)
        {
            fighters[i] = Engine.CreateObject("Fighter " + i).AddComponent<CharacterRefs>();
            fighters[i].isPlayer = i == 0;
            fighters[i].id = i == 0 ? playerSkin : "bot_" + i;
        }
        Order = fighters;
        return fighters;
    }

    /// <summary>
    /// A battle starting as the arena builder starts one: the state becomes Running, then the arena becomes current
    /// and the fighters spawn in its level set (in the game this all happens inside that state's dispatch).
    /// </summary>
    public void StartBattle(LevelRefs arena, int fighters = 4, int battlesCount = 5, bool daily = false)
    {
        Levels.battlesCount = battlesCount;
        Levels.dailyLevelReward = daily;
        Levels.SetState(EnumLevelState.Running);
        _fightersToSpawn = fighters;
        Levels.SetLevel(arena);
    }

    /// <summary>An arena instance already destroyed: what a level set finds when the build lost its arena.</summary>
    public LevelRefs GoneArena()
    {
        var arena = Arena("gone");
        Engine.Destroy(arena.SceneObject);
        Host.Step();
        return arena;
    }

    public void EndBattle(bool won)
    {
        Levels.lastLevelWon = won;
        Levels.SetState(EnumLevelState.LevelComplete);
    }

    /// <summary>Every line sent so far, as "event {parameters}".</summary>
    public List<string> Events()
    {
        LocalAnalytics.Of(Engine).Flush();
        var path = Path.Combine(Folder, LocalAnalytics.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            return $"{json.RootElement.GetProperty("event").GetString()} {json.RootElement.GetProperty("params").GetRawText()}";
        }).ToList();
    }

    /// <summary>The lines of one event.</summary>
    public List<string> Events(string name) => Events().Where(e => e.StartsWith(name + " ", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Engine.Shutdown();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
