using System.Globalization;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Progression;

/// <summary>
/// The coin counter of the lobby and the level-complete screen, with the plus button (lobby only) that opens
/// the coin shop. The amount is written when the counter shows and on booked changes only, so the silently
/// credited battle reward appears once it is booked.
/// </summary>
public sealed class MoneyViewLogic : Component
{
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private DailyRewardFeature _dailyReward = null!;

    private MoneyViewRefs? _refs;

    protected override void OnEnable()
    {
        _refs = _shop.SceneRefs.moneyView;
        _levels.OnStateSet += RefreshVisible;
        _levels.OnStateSet += RefreshButton;
        _settingsView.OnSettingsViewActiveSet += RefreshVisible;
        _shop.OnMoneySet += OnMoneySet;
        _shop.OnOpenedShopPartSet += RefreshInteractable;
        _dailyReward.OnViewShownSet += RefreshInteractable;
        if (_refs?.btn != null) _refs.btn.Clicked += OpenCoinShop;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= RefreshVisible;
        _levels.OnStateSet -= RefreshButton;
        _settingsView.OnSettingsViewActiveSet -= RefreshVisible;
        _shop.OnMoneySet -= OnMoneySet;
        _shop.OnOpenedShopPartSet -= RefreshInteractable;
        _dailyReward.OnViewShownSet -= RefreshInteractable;
        if (_refs?.btn != null) _refs.btn.Clicked -= OpenCoinShop;
        _refs = null;
    }

    /// <summary>After the first battle and the controls tutorial, in the lobby and on the level-complete screen, not over the settings.</summary>
    public bool CounterShouldShow() =>
        _levels.battlesCount > 0
        && _levels.isControlsTutorialCompleted
        && _levels.state is EnumLevelState.Lobby or EnumLevelState.LevelComplete
        && !_settingsView.IsSettingsViewActive;

    /// <summary>The daily reward's popup is up.</summary>
    public bool IsDailyRewardViewVisible() => _dailyReward.IsViewShown;

    /// <summary>The plus button takes no press while the coin shop is open, nor with the daily reward up and no part open.</summary>
    public bool ButtonShouldBeInteractable() => _shop.openedShopPart switch
    {
        EnumShopPart.Iaps => false,
        EnumShopPart.None => !IsDailyRewardViewVisible(),
        _ => true,
    };

    private void RefreshVisible()
    {
        var view = _refs?.view;
        if (view == null) return;
        if (!CounterShouldShow())
        {
            view.Hide();
            return;
        }
        view.Show();
        RefreshText();
        RefreshInteractable();
    }

    private void RefreshButton()
    {
        bool lobby = _levels.state == EnumLevelState.Lobby;
        _refs?.btn?.SceneObject.SetActive(lobby);
        _refs?.plusImg?.SceneObject.SetActive(lobby);
    }

    private void RefreshInteractable()
    {
        if (_refs?.btn != null) _refs.btn.Interactable = ButtonShouldBeInteractable();
    }

    private void OnMoneySet(int delta, string category, string itemId) => RefreshText();

    private void RefreshText()
    {
        if (_refs?.moneyText != null) _refs.moneyText.Value = _shop.money.ToString(CultureInfo.InvariantCulture);
    }

    private void OpenCoinShop()
    {
        if (_levels.state != EnumLevelState.Lobby || _shop.openedShopPart == EnumShopPart.Iaps) return;
        _shop.SetOpenedShopPart(EnumShopPart.Iaps);
    }
}
