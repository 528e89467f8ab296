using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// Achievements and leaderboards of the local player: the game declares its achievements (id, incremental, total
/// steps), then unlocks and increments them by id and submits scores (the best one is kept). The state lives in
/// <c>games_service/player.json</c> in the data folder, written atomically after every change; a file that cannot be
/// read is moved aside and the player starts afresh. The service's own screens are the game's views: the show calls
/// raise an event the game opens them on.
/// </summary>
public sealed partial class LocalGamesService
{
    public const string PlayerFileName = "player.json";
    public const string UnreadableMarker = ".unreadable-";

    private readonly Dictionary<string, GamesAchievementDefinition> definitions = new(StringComparer.Ordinal);
    private GamesPlayerState? state;
    // An unreadable file that could not be moved aside: nothing may be written over it.
    private bool unreadableFileInPlace;

    /// <summary>A sign-in succeeded, whoever asked for it.</summary>
    public event Action? OnSignedIn;

    /// <summary>The achievements screen was asked for.</summary>
    public event Action? OnShowAchievements;

    /// <summary>The leaderboards screen was asked for.</summary>
    public event Action? OnShowLeaderboards;

    /// <summary>How many unlocks, increments and score submissions were asked for in this run.</summary>
    public int AchievementRequests { get; private set; }

    public string? PlayerFile => DataFolder == null ? null : Path.Combine(DataFolder, ServiceFolderName, PlayerFileName);

    /// <summary>The player signs out (a tester's switch): requests fail as signed out until the next sign-in.</summary>
    public void SignOut() => IsSignedIn = false;

    /// <summary>Declares the game's achievements; ids not declared are refused.</summary>
    public void DefineAchievements(IEnumerable<GamesAchievementDefinition> achievements)
    {
        definitions.Clear();
        foreach (var achievement in achievements)
            definitions[achievement.Id] = achievement with { TotalSteps = Math.Max(1, achievement.TotalSteps) };
    }

    public void UnlockAchievement(string id, Action<GamesRequestStatus>? onDone) =>
        Request(onDone, () => Change(id, (definition, achievement) =>
        {
            achievement.unlocked = true;
            if (definition.Incremental) achievement.currentSteps = definition.TotalSteps;
        }));

    /// <summary>Adds steps to an incremental achievement; reaching its total unlocks it.</summary>
    public void IncrementAchievement(string id, int steps, Action<GamesRequestStatus>? onDone) =>
        Request(onDone, () =>
        {
            if (steps <= 0 || definitions.TryGetValue(id, out var known) && !known.Incremental) return GamesRequestStatus.InternalError;
            return Change(id, (definition, achievement) =>
            {
                achievement.currentSteps = (int)Math.Min(definition.TotalSteps, (long)achievement.currentSteps + steps);
                if (achievement.currentSteps >= definition.TotalSteps) achievement.unlocked = true;
            });
        });

    /// <summary>Submits a score; the leaderboard keeps the best one.</summary>
    public void SubmitScore(string leaderboard, long score, Action<GamesRequestStatus>? onDone) =>
        Request(onDone, () =>
        {
            var scores = State.scores;
            var entry = scores.Find(s => s.leaderboard == leaderboard);
            if (entry == null) scores.Add(entry = new GamesScoreState { leaderboard = leaderboard, best = score });
            else if (score <= entry.best) return GamesRequestStatus.Success;
            entry.best = score;
            return Store();
        });

    /// <summary>The declared achievements with the player's progress.</summary>
    public void LoadAchievements(Action<GamesRequestStatus, IReadOnlyList<GamesAchievement>> onLoaded)
    {
        var script = Script;
        Answer(script, () =>
        {
            var status = AchievementStatus(script);
            onLoaded(status, status == GamesRequestStatus.Success ? Achievements() : []);
        });
    }

    /// <summary>The best score kept for a leaderboard; none before the first submission.</summary>
    public long? BestScore(string leaderboard) => State.scores.Find(s => s.leaderboard == leaderboard)?.best;

    public void ShowAchievements() => OnShowAchievements.SafeInvoke();

    public void ShowLeaderboards() => OnShowLeaderboards.SafeInvoke();

    private GamesPlayerState State => state ??= LoadState();

    private void Request(Action<GamesRequestStatus>? onDone, Func<GamesRequestStatus> change)
    {
        AchievementRequests++;
        var script = Script;
        Answer(script, () =>
        {
            var status = AchievementStatus(script);
            if (status == GamesRequestStatus.Success) status = change();
            onDone?.Invoke(status);
        });
    }

    private GamesRequestStatus AchievementStatus(GamesServiceScript script)
    {
        if (!IsSignedIn) return GamesRequestStatus.NotSignedIn;
        return script.RequestsFail ? GamesRequestStatus.InternalError : GamesRequestStatus.Success;
    }

    private GamesRequestStatus Change(string id, Action<GamesAchievementDefinition, GamesAchievementState> change)
    {
        if (!definitions.TryGetValue(id, out var definition))
        {
            Log.Warning($"Games service: no achievement has the id '{id}'");
            return GamesRequestStatus.UnknownId;
        }
        var achievement = StateOf(id);
        change(definition, achievement);
        achievement.lastReportedUnixMilliseconds = engine.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return Store();
    }

    private GamesAchievementState StateOf(string id)
    {
        var achievements = State.achievements;
        var found = achievements.Find(a => a.id == id);
        if (found == null) achievements.Add(found = new GamesAchievementState { id = id });
        return found;
    }

    private List<GamesAchievement> Achievements()
    {
        var list = new List<GamesAchievement>(definitions.Count);
        foreach (var definition in definitions.Values)
        {
            var achievement = State.achievements.Find(a => a.id == definition.Id);
            var steps = achievement?.currentSteps ?? 0;
            var unlocked = achievement?.unlocked ?? false;
            var percent = unlocked ? 100.0 : definition.Incremental ? 100.0 * steps / definition.TotalSteps : 0.0;
            var date = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(achievement?.lastReportedUnixMilliseconds ?? 0, 0, 253402300799999L));
            list.Add(new GamesAchievement(definition.Id, percent, unlocked, date));
        }
        return list;
    }

    private GamesPlayerState LoadState()
    {
        var path = PlayerFile;
        if (path == null || !File.Exists(path)) return new GamesPlayerState();
        string? problem;
        try
        {
            var read = RecordJson.Deserialize<GamesPlayerState>(File.ReadAllText(path, new UTF8Encoding(false, true)));
            if (read != null)
            {
                read.achievements.RemoveAll(a => a == null);
                read.scores.RemoveAll(s => s == null);
                return read;
            }
            problem = "not a record";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            problem = e.GetType().Name;
        }
        SetAside(path, problem);
        return new GamesPlayerState();
    }

    private void SetAside(string path, string problem)
    {
        var aside = path + UnreadableMarker + FileTimestamp.Now();
        try
        {
            File.Move(path, aside);
            Log.Error($"Games service: {path} could not be read ({problem}); kept as {aside}, the player starts afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unreadableFileInPlace = true;
            Log.Error($"Games service: {path} could not be read ({problem}) nor moved aside ({e.Message}); nothing is stored this run");
        }
    }

    private GamesRequestStatus Store()
    {
        var path = PlayerFile;
        if (path == null) return GamesRequestStatus.Success;
        if (unreadableFileInPlace) return GamesRequestStatus.InternalError;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(RecordJson.Serialize(State)));
            return GamesRequestStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change is dropped with the write: what the service holds is what its file holds.
            state = null;
            Log.Warning($"Games service: the player's state could not be written ({e.Message})");
            return GamesRequestStatus.InternalError;
        }
    }
}
