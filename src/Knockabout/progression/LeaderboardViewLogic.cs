/*
 * Shows the wins total in a view whose open state lives in
 * AchievementFeature.IsLeaderboardViewActive, not here. The service's show event, the close button
 * and Esc only set that flag; its change event then runs ShowOrHide, which fills and shows the
 * view or hides it. New wins and submitted scores rewrite the texts while the view is open.
 */
using System.Globalization;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>
/// The wins leaderboard view, opened by the games service's show call: the player's total as the leaderboard holds it,
/// or the device's total while it waits to be sent. Closed by its button or Esc.
/// </summary>
public sealed class LeaderboardViewLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private LocalGamesService Games => LocalGamesService.Of(Engine);

    protected override void OnEnable()
    {
        Games.OnShowLeaderboards += Open;
        _achievements.OnLeaderboardViewActiveSet += ShowOrHide;
        _levels.OnWinsCountSet += RefreshIfOpen;
        _achievements.OnScoreSubmitted += RefreshIfOpen;
        if (_achievements.leaderboardView?.closeBtn is { } close) close.Clicked += Close;
    }

    protected override void OnDisable()
    {
        Games.OnShowLeaderboards -= Open;
        _achievements.OnLeaderboardViewActiveSet -= ShowOrHide;
        _levels.OnWinsCountSet -= RefreshIfOpen;
        _achievements.OnScoreSubmitted -= RefreshIfOpen;
        if (_achievements.leaderboardView?.closeBtn is { } close) close.Clicked -= Close;
    }

    protected override void LateUpdate()
    {
        // Esc counts only while no UI element holds the focus, so a press meant for a focused
        // element leaves the view open.
        if (_achievements.IsLeaderboardViewActive && UISystem.Of(Engine).Focused == null && Engine.Input.GetKeyDown(Key.Escape)) Close();
    }

    private void Open() => _achievements.IsLeaderboardViewActive = true;

    private void Close() => _achievements.IsLeaderboardViewActive = false;

    private void ShowOrHide()
    {
        if (_achievements.leaderboardView?.view is not { } view) return;
        if (!_achievements.IsLeaderboardViewActive)
        {
            view.Hide();
            return;
        }
        // Filled before showing, because RefreshIfOpen skips a closed view and its texts may be
        // out of date.
        Refresh();
        view.Show();
    }

    private void RefreshIfOpen()
    {
        if (_achievements.IsLeaderboardViewActive) Refresh();
    }

    private void Refresh()
    {
        if (_achievements.leaderboardView is not { } refs) return;
        var texts = Localization.Of(Engine);
        var best = Games.BestScore(_achievements.LeaderboardId(LeaderboardNames.TopWinner));
        // With 12 wins here, a best of 12 or 20 counts as synced and is shown as it stands; a best
        // of 11 shows 12 as waiting. No best at all is waiting too, even at zero wins.
        var synced = best != null && best.Value >= _levels.WinsCount;
        var total = synced ? best!.Value : _levels.WinsCount;
        if (refs.nameText != null) refs.nameText.Value = "1.  " + texts.Translate("player_you");
        if (refs.totalText != null) refs.totalText.Value = total.ToString(CultureInfo.InvariantCulture);
        if (refs.stateText != null) refs.stateText.Value = texts.Translate(synced ? "achievement_synced" : "achievement_waiting");
    }
}
