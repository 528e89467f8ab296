using System;
using System.Collections.Generic;
using System.IO;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>
/// The hero path's hub and logics over the level, fighter, shop and save hubs, with a small path of five steps
/// (three of them leagues) and a level-complete screen whose leaderboard answers the order the test sets.
/// </summary>
internal sealed class HeroPathRig : IDisposable
{
    public readonly string Folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "knockabout-heropath-" + Guid.NewGuid().ToString("N"));
    public readonly Engine Engine = new();
    public readonly HeadlessHost Host;
    public readonly SaveAndLoadDataFeature Save;
    public readonly LevelsFeature Levels;
    public readonly CharactersFeature Characters;
    public readonly ShopFeature Shop;
    public readonly HeroPathFeature HeroPath;
    public readonly LevelCompleteViewFeature Leaderboard;
    public CharacterRefs[] Order = [];
    public readonly List<string> Journal = new();

    /// <param name="stored">The record the save store starts from; the default record when none.</param>
    /// <param name="settings">The path; <see cref="Path"/> when none.</param>
    /// <param name="screen">Also the hero path screen with its logics, over an audio and a settings hub.</param>
    public HeroPathRig(StoredData? stored = null, HeroPathSettings? settings = null, bool screen = false)
    {
        Directory.CreateDirectory(Folder);
        if (stored != null)
            new PreferenceStore(Folder).SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(stored.dailyRewardCurrentDay == 0 ? TestGame.NoDailyRewardToday(stored) : stored));
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, 0.02f);
        var root = Engine.CreateObject("Hubs");
        using (Engine.BeginBuild())
        {
            root.AddComponent<DIContainer>();
            Save = root.AddComponent<SaveAndLoadDataFeature>();
            Save.Preferences = new PreferenceStore(Folder);
            Levels = root.AddComponent<LevelsFeature>();
            Levels.levelStoredDatas.Add(new LevelStoredData("arena_one"));
            Characters = root.AddComponent<CharactersFeature>();
            Shop = root.AddComponent<ShopFeature>();
            HeroPath = root.AddComponent<HeroPathFeature>();
            HeroPath.settings = settings ?? Path();
            Leaderboard = root.AddComponent<LevelCompleteViewFeature>();
            Leaderboard.OnGetCharactersSortedByLeaderboard += () => Order;
            if (screen)
            {
                root.AddComponent<AudioFeature>();
                SettingsView = root.AddComponent<SettingsViewFeature>();
                root.AddComponent<TasksFeature>();
            }
        }
        Save.Init();
        var logics = Engine.CreateObject("Logics");
        using (Engine.BeginBuild())
        {
            logics.AddComponent<HeroPathSaveLoadLogic>();
            logics.AddComponent<HeroPathUnlockingRewardsLogic>();
            logics.AddComponent<HeroPathPointsLogic>();
            LeagueSetup = logics.AddComponent<CharactersHeroPathLeagueSetupLogic>();
            if (screen)
            {
                // Made now rather than at the first sound or frame, which would be while the engine walks its systems.
                Knockabout.Platform.Audio.AudioSystem.Of(Engine);
                Knockabout.Platform.UI.UISystem.Of(Engine);
                HeroPathScreen.Build(Engine.CreateObject("Screen"), HeroPath);
                View = logics.AddComponent<HeroPathViewLogic>();
                Animation = logics.AddComponent<HeroPathStepRewardAnimationLogic>();
                ClaimAll = logics.AddComponent<HeroPathClaimAllRewardBtnLogic>();
                logics.AddComponent<HeroPathLeagueInfoViewLogic>();
                logics.AddComponent<HeroPathInfoViewLogic>();
                logics.AddComponent<HeroPathKeysLogic>();
                var lobby = Engine.CreateObject("Lobby Canvas");
                lobby.AddComponent<Knockabout.Platform.UI.Canvas>();
                HeroPathScreen.BuildWidget(lobby, HeroPath);
                logics.AddComponent<HeroPathPointsViewLogic>();
            }
        }
        Shop.OnMoneySet += (amount, category, item) => Journal.Add($"money {amount} {category} {item}");
        Levels.OnNewLevelUnlocked += () => Journal.Add("arena");
        Shop.OnClothOpened += () => Journal.Add("cloth");
        Shop.OnSkinBought += () => Journal.Add("skin");
        HeroPath.OnHeroPathRewardRecieved += _ => Journal.Add("recieved");
    }

    public CharactersHeroPathLeagueSetupLogic LeagueSetup { get; }
    public SettingsViewFeature? SettingsView { get; }
    public HeroPathViewLogic? View { get; }
    public HeroPathStepRewardAnimationLogic? Animation { get; }
    public HeroPathClaimAllRewardBtnLogic? ClaimAll { get; }

    /// <summary>The built screen's parts.</summary>
    public HeroPathViewRefs Screen => HeroPath.heroPathView!;

    /// <summary>Opens the screen and runs frames (0.4 s) until its strip is built and it has faded in.</summary>
    public void OpenScreen(bool afterBattle = false)
    {
        if (afterBattle) View!.TryShowHeroPathViewOnLevelCompleteView();
        else HeroPath.IsHeroPathViewActive = true;
        Host.Step(20);
    }

    /// <summary>The step frame of this step.</summary>
    public HeroPathStepFrameViewRefs StepFrame(string name) => Screen.allStepsView.Find(f => f.heroPathStep!.stepName == name)!;

    /// <summary>
    /// start 10, bronze 30 (Bronze I), middle 40, bronze_two 50 (Bronze II), silver 60 (Silver I); every step pays
    /// coins, the Bronze I step a fighter and an arena as well.
    /// </summary>
    public static HeroPathSettings Path() => new()
    {
        battlesCountToFirstShowHeroPath = 2,
        playerFirstHeroPathPointsReward = 25,
        twoPlayersHeroPointsRewards = [20, 8],
        threePlayersHeroPointsRewards = [24, 14, 6],
        fourPlayersHeroPointsRewards = [27, 18, 11, 5],
        fivePlayersHeroPointsRewards = [30, 22, 16, 11, 7],
        heroPathSteps =
        [
            Step("start", 10, EHeroPathLeagueType.None, 0, Coins(5)),
            Step("bronze", 30, EHeroPathLeagueType.Bronze, 1, Coins(10), Skin("zippy"), new() { rewardType = EHeroPathRewardType.Arena, arenaID = "arena_one" }),
            Step("middle", 40, EHeroPathLeagueType.None, 0, Coins(15)),
            Step("bronze_two", 50, EHeroPathLeagueType.Bronze, 2, Coins(20)),
            Step("silver", 60, EHeroPathLeagueType.Silver, 1, Coins(25)),
        ],
        heroLeaguesSettings =
        [
            League(EHeroPathLeagueType.None, 0), League(EHeroPathLeagueType.Bronze, 1), League(EHeroPathLeagueType.Bronze, 2),
            League(EHeroPathLeagueType.Silver, 1),
        ],
    };

    public static HeroPathStep Step(string name, int points, EHeroPathLeagueType league, int division, params HeroPathStepReward[] rewards) =>
        new() { stepName = name, pointsToUnlock = points, leagueType = league, leagueDivision = division, heroPathStepRewards = [.. rewards] };

    public static HeroPathStepReward Coins(int coins) => new() { rewardType = EHeroPathRewardType.Money, moneyReward = coins };

    public static HeroPathStepReward Skin(string id) => new() { rewardType = EHeroPathRewardType.Skin, characterSkinID = id };

    public static HeroLeaguesSettings League(EHeroPathLeagueType league, int division) =>
        new() { leagueType = league, leagueDivision = division, smallLeagueIcon = "league/" + league + division };

    /// <summary>The stored step of this name.</summary>
    public HeroPathStepStoredData Stored(string name) => HeroPath.heroPathSteps.Find(s => s.stepName == name)!;

    /// <summary>Puts fighters in the arena, the player first, each with a skin's league; the leaderboard puts the player at the place given.</summary>
    public CharacterRefs[] Fighters(int count, int playerPlace = 0)
    {
        var fighters = new CharacterRefs[count];
        for (var i = 0; i < count; i++)
        {
            fighters[i] = Engine.CreateObject("Fighter " + i).AddComponent<CharacterRefs>();
            fighters[i].isPlayer = i == 0;
            fighters[i].leagueType = EHeroPathLeagueType.Ruby;
            fighters[i].leagueDivision = 3;
        }
        Characters.SetAllCharacters(fighters);
        var order = new List<CharacterRefs>(fighters);
        if (count > 0)
        {
            order.RemoveAt(0);
            order.Insert(Math.Clamp(playerPlace, 0, order.Count), fighters[0]);
        }
        Order = [.. order];
        return fighters;
    }

    /// <summary>Ends a battle: the battle counter as given, then LevelComplete.</summary>
    public void FinishBattle(int battlesCount)
    {
        Levels.battlesCount = battlesCount;
        Levels.SetState(EnumLevelState.Running);
        Levels.SetState(EnumLevelState.LevelComplete);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
