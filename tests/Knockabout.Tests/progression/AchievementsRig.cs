using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>
/// The achievements' hub and logics over the save, level, fighter, shop and task hubs and the local games service, in
/// a folder a second rig can start on again (a restart). The families are small: Kills 10/50/100, Wins 2/5 from the
/// task stream, WinsInARow 2/3 unlocked whole, and Plays with one target of 3.
/// </summary>
internal sealed class AchievementsRig : IDisposable
{
    public readonly string Folder;
    public readonly Engine Engine = new();
    public readonly HeadlessHost Host;
    public readonly LocalGamesService Games;
    public readonly SaveAndLoadDataFeature Save;
    public readonly LevelsFeature Levels;
    public readonly CharactersFeature Characters;
    public readonly ShopFeature Shop;
    public readonly TasksFeature Tasks;
    public readonly AchievementFeature Achievements;
    /// <summary>The chime's one clip, on the one sound source of the rig's audio.</summary>
    public readonly Knockabout.Platform.Audio.AudioClip Chime = new("chime", new float[2000], 1000);
    public Knockabout.Services.AudioFeature? Audio { get; }

    private readonly bool ownsFolder;

    /// <param name="stored">The record stored before the start; the one already in the folder when none.</param>
    /// <param name="signIn">Sign-ins succeed; off, every sign-in is cancelled.</param>
    /// <param name="signInAtStart">Also the sign-in at start with its import and push.</param>
    public AchievementsRig(StoredData? stored = null, bool signIn = true, bool signInAtStart = true, string? folder = null,
        Action<LocalGamesService>? service = null, AchievementsSettings? settings = null, bool chime = false)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "knockabout-achievements-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (stored != null) new PreferenceStore(Folder).SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(stored));
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, 0.02f);
        Games = LocalGamesService.Of(Engine);
        Games.DataFolder = Folder;
        Games.Script = Games.Script with { SignIn = signIn ? GamesSignInStatus.Success : GamesSignInStatus.Canceled };
        service?.Invoke(Games);
        var root = Engine.CreateObject("Hubs");
        using (Engine.BeginBuild())
        {
            root.AddComponent<DIContainer>();
            Save = root.AddComponent<SaveAndLoadDataFeature>();
            Save.Preferences = new PreferenceStore(Folder);
            Levels = root.AddComponent<LevelsFeature>();
            Characters = root.AddComponent<CharactersFeature>();
            Shop = root.AddComponent<ShopFeature>();
            Tasks = root.AddComponent<TasksFeature>();
            Achievements = root.AddComponent<AchievementFeature>();
            Achievements.settings = settings ?? Settings();
            if (chime) Audio = WithChime(root);
        }
        Save.Init();
        var logics = Engine.CreateObject("Logics");
        using (Engine.BeginBuild())
        {
            logics.AddComponent<AchievementsSaveLoadLogic>();
            logics.AddComponent<AchievementsProgressLogic>();
            logics.AddComponent<LeaderBoardSumbitScoreLogic>();
            if (signInAtStart) logics.AddComponent<SubmitAchievementsWithPlayerDataLogic>();
            if (chime) logics.AddComponent<AchievementChimeLogic>();
        }
        Host.RunSeconds(0.5f);
    }

    /// <summary>The sound sources playing the chime now.</summary>
    public int Chimes => Audio!.soundsAudioSources.Count(s => s.IsBusy && s.Clip == Chime);

    private Knockabout.Services.AudioFeature WithChime(SceneObject root)
    {
        var audio = root.AddComponent<Knockabout.Services.AudioFeature>();
        audio.settings = new AudioSettings { sounds = { new SoundSettings { type = EnumSound.AchievementLevel, clips = { Chime } } } };
        audio.soundsParent = Engine.CreateObject("Sounds", root);
        var source = Engine.CreateObject("Source", audio.soundsParent).AddComponent<Knockabout.Platform.Audio.AudioSource>();
        audio.soundsAudioSources.Add(source);
        return audio;
    }

    public static AchievementsSettings Settings()
    {
        var settings = new AchievementsSettings();
        settings.achievementTasks.Add(new() { type = EnumTaskType.Kills, maxProgresses = [10, 50, 100] });
        settings.achievementTasks.Add(new() { type = EnumTaskType.Wins, maxProgresses = [2, 5] });
        settings.achievementTasks.Add(new() { type = EnumTaskType.WinsInARow, maxProgresses = [2, 3], copyTaskLogic = false, incremental = false });
        settings.achievementTasks.Add(new() { type = EnumTaskType.Plays, maxProgresses = [3] });
        AchievementsAuthoring.ConvertAchievementTasks(settings);
        settings.achievementTasksDatas.Find(d => d.name == "Kills_1")!.copyTaskLogic = false;
        AchievementsAuthoring.ResetAchievementsAtGameServices(settings, "id_");
        return settings;
    }

    public AchievementTaskData Level(string name) => Achievements.achievementTasksDatas.Single(d => d.name == name);

    /// <summary>The queue as "name steps" lines, in order.</summary>
    public string[] Queue => Achievements.achievementsToSubmit.Select(e => $"{e.achievementName} {e.steps}").ToArray();

    /// <summary>The service's percent per achievement name, read afresh.</summary>
    public Dictionary<string, double> ServicePercent()
    {
        var result = new Dictionary<string, double>();
        Games.LoadAchievements((_, list) =>
        {
            foreach (var a in list) result[a.Id["id_".Length..]] = a.PercentCompleted;
        });
        Host.RunSeconds(0.3f);
        return result;
    }

    public void SignIn()
    {
        Games.Script = Games.Script with { SignIn = GamesSignInStatus.Success };
        Games.SignIn(_ => { });
        Host.RunSeconds(1f);
    }

    /// <summary>Writes the record and starts a new run on the same folder.</summary>
    public AchievementsRig Restart(bool signIn = true)
    {
        Save.FlushPendingSave();
        Save.TrySaveData();
        Save.FlushPendingSave();
        Engine.Shutdown();
        return new AchievementsRig(signIn: signIn, folder: Folder);
    }

    /// <summary>Ends a battle: a win or a loss with the player's kills.</summary>
    public void EndBattle(bool won, int kills = 0)
    {
        var player = Engine.CreateObject("Player").AddComponent<CharacterRefs>();
        player.killsCount = kills;
        Characters.player = player;
        Levels.lastLevelWon = won;
        Levels.SetState(EnumLevelState.Running);
        Levels.SetState(EnumLevelState.LevelComplete);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        if (ownsFolder && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
