using System;
using System.Collections;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The queue's road to the games service: one report at a time while the player is signed in. An entry leaves the
/// queue only once the service took it; a failure keeps it and ends the pass, which starts again at the next
/// sign-in or the next queued report (or in the next run), never in a loop of its own.
/// </summary>
public sealed partial class AchievementFeature
{
    private Routine? _submitRoutine;
    private bool _answered;
    private GamesRequestStatus _answer;

    /// <summary>The games service answered a score submission.</summary>
    public event Action? OnScoreSubmitted;

    /// <summary>Held while the sign-in at start reconciles the queue with the service; the pass waits for it.</summary>
    public bool HoldSubmissions { get; private set; }

    /// <summary>A report was sent and its answer is awaited.</summary>
    public bool IsSending { get; private set; }

    /// <summary>The submission pass is running.</summary>
    public bool IsSubmitting => _submitRoutine != null;

    private LocalGamesService Games => LocalGamesService.Of(Engine);

    // The service learns the game's achievements before the first report can reach it.
    protected override void Awake() => Games.DefineAchievements(AchievementsAuthoring.Definitions(settings));

    protected override void OnEnable() => Games.OnSignedIn += StartSubmitting;

    protected override void OnDisable()
    {
        Games.OnSignedIn -= StartSubmitting;
        // The routine dies with the component; a handle left set would keep the pass from ever starting again.
        _submitRoutine = null;
        IsSending = false;
    }

    /// <summary>Queues a report, adding its steps to a queued report of the same achievement, and starts the pass.</summary>
    public void AddAchievementToSubmit(AchievementSubmitionEntry entry)
    {
        var queued = achievementsToSubmit.Find(e => e.achievementName == entry.achievementName);
        if (queued != null) queued.steps = (int)Math.Min(int.MaxValue, (long)queued.steps + entry.steps);
        else achievementsToSubmit.Add(entry);
        OnSubmissionsChanged.SafeInvoke();
        StartSubmitting();
    }

    /// <summary>Replaces every queued report of an achievement by one (or by none).</summary>
    public void ReplaceQueued(AchievementNames name, AchievementSubmitionEntry? entry)
    {
        achievementsToSubmit.RemoveAll(e => e.achievementName == name);
        if (entry != null) achievementsToSubmit.Add(entry);
        OnSubmissionsChanged.SafeInvoke();
    }

    /// <summary>The queue holds a report of this achievement.</summary>
    public bool IsQueued(AchievementNames name) => achievementsToSubmit.Exists(e => e.achievementName == name);

    public void Hold() => HoldSubmissions = true;

    public void Release()
    {
        HoldSubmissions = false;
        StartSubmitting();
    }

    public void SubmitAchievement(AchievementNames name, Action<GamesRequestStatus>? onDone)
    {
        Log.Info($"Submit AchievementNames <color=yellow>{name} </color>");
        Games.UnlockAchievement(PlatformId(name), onDone);
    }

    public void SubmitIncrementalAchievement(AchievementNames name, int steps, Action<GamesRequestStatus>? onDone)
    {
        Log.Info($"Submit AchievementNames <color=yellow>{name} with step {steps} </color>");
        Games.IncrementAchievement(PlatformId(name), steps, onDone);
    }

    public void SubmitScoreToLeaderboard(LeaderboardNames leaderboard, long score) =>
        Games.SubmitScore(LeaderboardId(leaderboard), score, status =>
        {
            Log.Info("Score submition result " + status);
            OnScoreSubmitted.SafeInvoke();
        });

    public string LeaderboardId(LeaderboardNames leaderboard) => leaderboard switch
    {
        LeaderboardNames.TopWinner => settings.gameServicesSettings.topWinnerLeaderboardId,
        _ => leaderboard.ToString(),
    };

    private string PlatformId(AchievementNames name) => settings.gameServicesSettings.IdOf(name.ToString());

    private void StartSubmitting()
    {
        if (_submitRoutine != null || !IsActiveAndEnabled || HoldSubmissions || achievementsToSubmit.Count == 0) return;
        var routine = StartRoutine(SubmitQueue());
        // A pass with nothing to wait for ends inside the start.
        _submitRoutine = routine.IsRunning ? routine : null;
    }

    private IEnumerator SubmitQueue()
    {
        while (achievementsToSubmit.Count > 0 && !HoldSubmissions && Games.IsSignedIn)
        {
            var entry = achievementsToSubmit[0];
            var sentSteps = entry.steps;
            _answered = false;
            IsSending = true;
            if (entry.incremental) SubmitIncrementalAchievement(entry.achievementName, sentSteps, OnAnswer);
            else SubmitAchievement(entry.achievementName, OnAnswer);
            while (!_answered) yield return null;
            IsSending = false;
            var succeeded = _answer == GamesRequestStatus.Success;
            Log.Info($"Submit AchievementNames <color=yellow>{entry.achievementName} with state {succeeded} </color>");
            if (!succeeded && _answer != GamesRequestStatus.UnknownId) break;
            if (!succeeded) Log.Warning($"The games service does not know {entry.achievementName}: its report is dropped");
            Settle(entry, sentSteps, succeeded);
        }
        // Signed out, held, failed or done: the next sign-in or queued report starts a new pass.
        _submitRoutine = null;
    }

    private void OnAnswer(GamesRequestStatus status)
    {
        _answer = status;
        _answered = true;
    }

    /// <summary>Takes what was sent off the entry; steps merged into it while it was on its way stay queued.</summary>
    private void Settle(AchievementSubmitionEntry entry, int sentSteps, bool succeeded)
    {
        if (succeeded && entry.incremental && entry.steps > sentSteps && achievementsToSubmit.Contains(entry))
            entry.steps -= sentSteps;
        else achievementsToSubmit.Remove(entry);
        OnSubmissionsChanged.SafeInvoke();
    }
}
