using System.Globalization;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>The player's total wins, shown in the lobby and on the level-complete screen once a battle was fought.</summary>
public sealed class WinsCountViewLogic : Component
{
    [SimpleInject] public LevelsFeature? levels;
    [SimpleInject] public ShopFeature? shop;
    [SimpleInject] public SettingsViewFeature? settingsView;

    protected override void OnEnable()
    {
        levels ??= Engine.FindFirst<LevelsFeature>();
        shop ??= Engine.FindFirst<ShopFeature>();
        settingsView ??= Engine.FindFirst<SettingsViewFeature>();
        if (levels == null || shop == null) return;
        levels.OnStateSet += Refresh;
        shop.OnOpenedShopPartSet += Refresh;
        if (settingsView != null) settingsView.OnSettingsViewActiveSet += Refresh;
        levels.OnWinsCountSet += ShowCount;
    }

    protected override void OnDisable()
    {
        if (levels == null || shop == null) return;
        levels.OnStateSet -= Refresh;
        shop.OnOpenedShopPartSet -= Refresh;
        if (settingsView != null) settingsView.OnSettingsViewActiveSet -= Refresh;
        levels.OnWinsCountSet -= ShowCount;
    }

    public bool ShouldShow()
    {
        var state = levels!.state;
        return levels.battlesCount > 0
            && levels.isControlsTutorialCompleted
            && (state == EnumLevelState.Lobby || state == EnumLevelState.LevelComplete)
            && shop!.openedShopPart == EnumShopPart.None
            && !(settingsView?.IsSettingsViewActive ?? false);
    }

    private void Refresh()
    {
        var view = levels!.winsCountView?.view;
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
        var text = levels!.winsCountView?.text;
        if (text != null) text.Value = levels.WinsCount.ToString(CultureInfo.InvariantCulture);
    }
}
