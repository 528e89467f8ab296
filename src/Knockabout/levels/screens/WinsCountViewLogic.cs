/*
 * Shows the win total when ShouldShow allows it and hides it otherwise. Changes of level state,
 * shop part, settings popup and tasks view all lead to Refresh, which decides anew from the
 * current values instead of from the event. A change of the count goes straight to ShowCount and
 * leaves visibility alone.
 */
using System.Globalization;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>The player's total wins, shown in the lobby and on the level-complete screen once a battle was fought.</summary>
public sealed class WinsCountViewLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private ShopFeature shop = null!;
    [SimpleInject] private SettingsViewFeature settingsView = null!;
    [SimpleInject] private TasksFeature tasks = null!;

    protected override void OnEnable()
    {
        levels.OnStateSet += Refresh;
        shop.OnOpenedShopPartSet += Refresh;
        settingsView.OnSettingsViewActiveSet += Refresh;
        tasks.OnIsViewActiveSet += Refresh;
        levels.OnWinsCountSet += ShowCount;
    }

    protected override void OnDisable()
    {
        levels.OnStateSet -= Refresh;
        shop.OnOpenedShopPartSet -= Refresh;
        settingsView.OnSettingsViewActiveSet -= Refresh;
        tasks.OnIsViewActiveSet -= Refresh;
        levels.OnWinsCountSet -= ShowCount;
    }

    public bool ShouldShow()
    {
        var state = levels.state;
        // Every condition must hold; a new screen that should cover the counter needs its own
        // condition here and its own subscription to Refresh in OnEnable and OnDisable.
        return levels.battlesCount > 0
            && levels.isControlsTutorialCompleted
            && (state == EnumLevelState.Lobby || state == EnumLevelState.LevelComplete)
            && shop.openedShopPart == EnumShopPart.None
            && !tasks.IsViewActive
            && !settingsView.IsSettingsViewActive;
    }

    private void Refresh()
    {
        var view = levels.SceneRefs.winsCountView?.view;
        if (view == null) return;
        if (!ShouldShow())
        {
            view.Hide();
            return;
        }
        view.Show();
        ShowCount();
    }

    private void ShowCount()
    {
        // The text is written even while the view is hidden, and skipped when the scene has no
        // counter.
        var text = levels.SceneRefs.winsCountView?.text;
        if (text != null) text.Value = levels.WinsCount.ToString(CultureInfo.InvariantCulture);
    }
}
