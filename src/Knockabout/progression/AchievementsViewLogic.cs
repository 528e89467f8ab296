/*
 * Shows or hides the achievements view by one flag on AchievementFeature, and fills its rows from
 * that feature's records and queue. The games service's show call, the close button and Esc do no
 * more than set the flag; ShowOrHide, subscribed to the feature's view event, reads it and acts.
 * While the flag is set, progress and queue events redraw the rows, and LateUpdate handles the
 * keys. No row state is kept here, so a refresh works everything out again.
 */
using System;
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The achievements view: opened by the games service's show call, one row per family with the level reached, the bar
/// of the level in progress and whether the service has it all ("synced") or reports still wait in the queue. Closed by
/// its button or Esc; W, S and the up and down arrows scroll it.
/// </summary>
public sealed class AchievementsViewLogic : Component
{
    /// <summary>Canvas units per second.</summary>
    public const float ScrollSpeed = 1200f;

    [SimpleInject] private AchievementFeature _achievements = null!;

    private LocalGamesService Games => LocalGamesService.Of(Engine);

    protected override void OnEnable()
    {
        Games.OnShowAchievements += Open;
        _achievements.OnAchievementsViewActiveSet += ShowOrHide;
        _achievements.OnAchievementProgressSet += OnProgressSet;
        _achievements.OnSubmissionsChanged += RefreshIfOpen;
        // OnDisable looks this button up again to take the handler off, so the view's refs must
        // stay the same while the component is enabled.
        if (_achievements.achievementsView?.closeBtn is { } close) close.Clicked += Close;
    }

    protected override void OnDisable()
    {
        Games.OnShowAchievements -= Open;
        _achievements.OnAchievementsViewActiveSet -= ShowOrHide;
        _achievements.OnAchievementProgressSet -= OnProgressSet;
        _achievements.OnSubmissionsChanged -= RefreshIfOpen;
        if (_achievements.achievementsView?.closeBtn is { } close) close.Clicked -= Close;
    }

    /// <summary>The row's level line: the levels reached of the family's levels.</summary>
    public static string LevelText(string format, int reached, int levels) =>
        string.Format(CultureInfo.InvariantCulture, format, reached, levels);

    protected override void LateUpdate()
    {
        // While a UI element has the focus, Esc and the scroll keys belong to it and do nothing
        // here.
        if (!_achievements.IsAchievementsViewActive || UISystem.Of(Engine).Focused != null) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }
        if (_achievements.achievementsView?.scrollRect is not { } scroll) return;
        // Opposite keys cancel out: W gives 1, S gives -1, both give 0, and W with the up arrow is
        // still 1.
        var direction = (input.GetKey(Key.W) || input.GetKey(Key.Up) ? 1 : 0) - (input.GetKey(Key.S) || input.GetKey(Key.Down) ? 1 : 0);
        // Unscaled time keeps the speed the same when the game is slowed or paused; a frame of
        // 1/60 s scrolls 20 units.
        if (direction != 0) scroll.ScrollBy(new Vector2(0, -direction * ScrollSpeed * Time.UnscaledDeltaTime));
    }

    private void Open() => _achievements.IsAchievementsViewActive = true;

    private void Close() => _achievements.IsAchievementsViewActive = false;

    private void ShowOrHide()
    {
        if (_achievements.achievementsView?.view is not { } view) return;
        if (!_achievements.IsAchievementsViewActive)
        {
            view.Hide();
            return;
        }
        // Events that came while the view was closed were skipped by RefreshIfOpen, so the rows
        // are brought up to date before they show.
        Refresh();
        view.Show();
    }

    private void OnProgressSet(Frame.Save.AchievementTaskData _) => RefreshIfOpen();

    private void RefreshIfOpen()
    {
        if (_achievements.IsAchievementsViewActive) Refresh();
    }

    private void Refresh()
    {
        if (_achievements.achievementsView is not { } refs) return;
        var texts = Localization.Of(Engine);
        foreach (var row in refs.rows) RefreshRow(row, texts);
    }

    private void RefreshRow(AchievementRowViewRefs row, Localization texts)
    {
        var levels = _achievements.GetAllAchievementDatasByTaskType(row.type);
        var reached = 0;
        var waiting = false;
        foreach (var level in levels)
        {
            if (level.localCollected) reached++;
            // One queued level is enough to mark the whole family as waiting.
            waiting |= _achievements.IsQueued(AchievementFeature.GetAchievementNameByAchievementData(level));
        }
        var current = _achievements.GetAvailableAchievementDataByTaskType(row.type);
        // With no level left to work on, 1 of 1 draws a full bar; a target below 1 is raised to 1
        // so the division below has no zero divisor. Progress 3 of 10 fills 0.3.
        var (progress, target) = current == null ? (1, 1) : (current.progress, Math.Max(1, current.maxProgress));
        if (row.levelText != null) row.levelText.Value = LevelText(texts.Translate("achievement_level"), reached, levels.Count);
        if (row.barFill != null) row.barFill.FillAmount = Math.Clamp((float)progress / target, 0f, 1f);
        if (row.progressText != null)
            row.progressText.Value = current == null ? texts.Translate("achievement_done") : string.Create(CultureInfo.InvariantCulture, $"{progress}/{target}");
        if (row.stateText == null) return;
        // The null test is needed because a family with no level in progress carries the made-up
        // progress of 1, which must not count as started.
        var started = reached > 0 || progress > 0 && current != null;
        row.stateText.Value = waiting ? texts.Translate("achievement_waiting") : started ? texts.Translate("achievement_synced") : "";
        row.stateText.Color = waiting ? new Vector4(1f, 0.75f, 0.3f, 1f) : new Vector4(0.55f, 0.95f, 0.55f, 1f);
    }
}
