using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Frame.Device;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>
/// The tasks' hub with its generation, progress and save logics over the level, fighter, shop, ads and save hubs;
/// a seeded random source and a small table of kinds, each with five levels.
/// </summary>
internal sealed class TasksRig : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "knockabout-tasks-" + Guid.NewGuid().ToString("N"));
    public readonly Engine Engine = new();
    public readonly HeadlessHost Host;
    public readonly SaveAndLoadDataFeature Save;
    public readonly LevelsFeature Levels;
    public readonly CharactersFeature Characters;
    public readonly ShopFeature Shop;
    public readonly AdsFeature Ads;
    public readonly TasksFeature Tasks;
    public readonly TaskGenerationLogic Generation;
    public readonly SettingsViewFeature? SettingsView;
    public readonly TasksBaseLogic? Panel;

    /// <summary>The panel's parts.</summary>
    public TasksViewRefs View => Tasks.tasksView!;

    /// <summary>Every kind reported for the achievements, with its amount.</summary>
    public readonly List<string> Reports = new();

    /// <param name="panel">Also the panel as the game builds it, on a lobby canvas with a back button, over a settings hub.</param>
    public TasksRig(StoredData? stored = null, TasksSettings? settings = null, int seed = 7, bool panel = false)
    {
        Directory.CreateDirectory(Folder);
        if (stored != null)
            new PreferenceStore(Folder).SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(TestGame.NoDailyRewardToday(stored)));
        FeatureRegistry.Of(Engine);
        Engine.Random = new Random(seed);
        Host = new HeadlessHost(Engine, 0.02f);
        var root = Engine.CreateObject("Hubs");
        using (Engine.BeginBuild())
        {
            root.AddComponent<DIContainer>();
            Save = root.AddComponent<SaveAndLoadDataFeature>();
            Save.Preferences = new PreferenceStore(Folder);
            Levels = root.AddComponent<LevelsFeature>();
            Characters = root.AddComponent<CharactersFeature>();
            Characters.settings.characters = [new() { id = "a" }, new() { id = "b" }];
            Characters.settings.clothes = [new() { id = "helm" }, new() { id = "glove" }];
            Shop = root.AddComponent<ShopFeature>();
            Shop.settings.alwaysOwnedCharacterIds = ["a"];
            root.AddComponent<InternetConnectionFeature>();
            Ads = root.AddComponent<AdsFeature>();
            if (panel) SettingsView = root.AddComponent<SettingsViewFeature>();
        }
        Save.Init();
        var logics = Engine.CreateObject("Logics");
        using (Engine.BeginBuild())
        {
            if (panel)
            {
                Knockabout.Platform.UI.UISystem.Of(Engine);
                GameTexts.EnsureLoaded(Engine);
                Knockabout.Platform.Audio.AudioSystem.Of(Engine);
                // As the game has them: the lobby's canvas, and over it the popups' canvas with the back button.
                var scene = Engine.CreateObject("Scene");
                Engine.CreateObject("Lobby Canvas", scene).AddComponent<Knockabout.Platform.UI.Canvas>();
                var popups = Engine.CreateObject("Lobby Popups Canvas", scene);
                popups.AddComponent<Knockabout.Platform.UI.Canvas>().SortOrder = 1;
                var back = Knockabout.Platform.UI.UIFactory.View(popups, "Back Button View");
                var entryPoint = Engine.CreateObject("Entry Point").AddComponent<GameEntryPoint>();
                Tasks = TasksPanel.Build(scene, logics, entryPoint,
                    new LevelsSceneRefs { backBtnView = new BackBtnViewRefs { view = back } });
                Panel = logics.GetComponent<TasksBaseLogic>();
            }
            else
            {
                Tasks = root.AddComponent<TasksFeature>();
                logics.AddComponent<TasksSaveAndLoadDataLogic>();
                logics.AddComponent<TaskGenerationLogic>();
                logics.AddComponent<TasksProgressLogic>();
            }
            Tasks.settings = settings ?? Table();
            Generation = logics.GetComponent<TaskGenerationLogic>()!;
        }
        Tasks.OnTryAddTaskProgress += (kind, amount) => Reports.Add($"{kind} {amount}");
    }

    public static readonly EnumTaskType[] Kinds =
    [
        EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills, EnumTaskType.WinsInARow, EnumTaskType.KillsPerFight,
        EnumTaskType.MinHitsPerFight, EnumTaskType.MinMoneyPerFight, EnumTaskType.WatchAd, EnumTaskType.MultiHits,
        EnumTaskType.WinsWith1Cloth, EnumTaskType.WinsWith2Clothes, EnumTaskType.WinsAfterRevive, EnumTaskType.WinsWithBoost,
        EnumTaskType.WinsWithOnlyLastStandingEnemyHitted, EnumTaskType.X5, EnumTaskType.MaxLevel, EnumTaskType.OpenArena,
        EnumTaskType.OpenCloth, EnumTaskType.OpenCharacters,
    ];

    /// <summary>Every kind with the targets 10, 20 … 50 and the rewards 100 … 500 by level, the given kinds available.</summary>
    public static TasksSettings Table(params EnumTaskType[] available)
    {
        var tasks = new TaskSettings[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
            tasks[i] = new() { type = Kinds[i], localizedTextKey = Knockabout.Content.TasksTable.TermOf(Kinds[i]), maxProgresses = [10, 20, 30, 40, 50], moneyRewards = [100, 200, 300, 400, 500] };
        return new TasksSettings
        {
            availableTasks = available.Length > 0 ? available : [EnumTaskType.Wins, EnumTaskType.Plays, EnumTaskType.Kills],
            tasks = tasks,
            activeTasksCount = 3,
            newTaskAppearDelay = 0.5f,
            collectedTaskDisappearDelay = 0.3f,
            tasksRefreshCooldownInHours = 4,
        };
    }

    /// <summary>A task of each kind given, in order, with the target given.</summary>
    public void Give(int target, params EnumTaskType[] kinds)
    {
        foreach (var kind in kinds) Tasks.AddTaskData(new TaskData(kind, target, 100));
    }

    public TaskData Task(EnumTaskType kind) => Tasks.tasksDatas.Find(t => t.type == kind)!;

    /// <summary>The player and the given number of opponents in the arena, the player first.</summary>
    public CharacterRefs[] Fighters(int opponents)
    {
        var fighters = new CharacterRefs[opponents + 1];
        for (var i = 0; i < fighters.Length; i++)
        {
            fighters[i] = Engine.CreateObject("Fighter " + i).AddComponent<CharacterRefs>();
            fighters[i].isPlayer = i == 0;
        }
        Characters.SetAllCharacters(fighters);
        return fighters;
    }

    /// <summary>A battle from the lobby to its result, won or lost.</summary>
    public void EndBattle(bool won)
    {
        Levels.SetState(EnumLevelState.Running);
        Levels.lastLevelWon = won;
        Levels.SetState(EnumLevelState.LevelComplete);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
