using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Progression;

/// <summary>
/// The lobby's leaderboard and achievements buttons: shown in the lobby once the controls tutorial is done, hidden
/// while a shop part, the tasks panel or the settings view is open.
/// </summary>
public sealed class GamesServiceButtonsViewLogic : Component
{
    [SimpleInject] private AchievementFeature _achievements = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private TasksFeature _tasks = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    protected override void OnEnable()
    {
        _levels.OnStateSet += Refresh;
        _shop.OnOpenedShopPartSet += Refresh;
        _tasks.OnIsViewActiveSet += Refresh;
        _settingsView.OnSettingsViewActiveSet += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= Refresh;
        _shop.OnOpenedShopPartSet -= Refresh;
        _tasks.OnIsViewActiveSet -= Refresh;
        _settingsView.OnSettingsViewActiveSet -= Refresh;
    }

    public bool ShouldShow() => _levels.state == EnumLevelState.Lobby
        && _levels.isControlsTutorialCompleted
        && _shop.openedShopPart == EnumShopPart.None
        && !_tasks.IsViewActive
        && !_settingsView.IsSettingsViewActive;

    private void Refresh()
    {
        if (_achievements.lobbyButtonsView is not { } view) return;
        if (ShouldShow()) view.Show();
        else view.Hide();
    }
}
