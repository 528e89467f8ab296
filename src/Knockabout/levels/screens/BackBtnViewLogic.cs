using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The back button over the lobby: shown while a shop part, the settings, the rate-us popup or the tasks panel is open, and
/// closing all of them at once. Escape (the device back key) presses it, but only while it is on screen.
/// </summary>
public sealed class BackBtnViewLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private RateUsViewFeature _rateUs = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private TasksFeature _tasks = null!;

    private Button? _button;

    protected override void OnEnable()
    {
        _shop.OnOpenedShopPartSet += RefreshActive;
        _levels.OnLevelSelectionViewActiveSet += RefreshActive;
        _settingsView.OnSettingsViewActiveSet += RefreshActive;
        _rateUs.OnIsActiveSet += RefreshActive;
        _tasks.OnIsViewActiveSet += RefreshActive;
        _levels.OnIsBackBtnViewActiveSet += ShowOrHide;
        _button = _levels.SceneRefs.backBtnView?.btn;
        if (_button != null) _button.Clicked += Back;
    }

    protected override void OnDisable()
    {
        _shop.OnOpenedShopPartSet -= RefreshActive;
        _levels.OnLevelSelectionViewActiveSet -= RefreshActive;
        _settingsView.OnSettingsViewActiveSet -= RefreshActive;
        _rateUs.OnIsActiveSet -= RefreshActive;
        _tasks.OnIsViewActiveSet -= RefreshActive;
        _levels.OnIsBackBtnViewActiveSet -= ShowOrHide;
        if (_button != null) _button.Clicked -= Back;
        _button = null;
    }

    /// <summary>
    /// The key acts only while the button itself could be pressed: shown, settled and interactable, and not while
    /// the hero path screen lies over it (Esc is the screen's then).
    /// </summary>
    public bool CanGoBack()
    {
        if (_heroPath.IsHeroPathViewActive) return false;
        var view = _levels.SceneRefs.backBtnView?.view;
        return _button != null && _button.IsInteractable && view != null && view.State == ViewState.Visible;
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Escape) && CanGoBack()) Back();
    }

    /// <summary>
    /// Closes everything open over the lobby at once and brings the arena selection back; with the clothes
    /// hint up, the press closes only the hint.
    /// </summary>
    public void Back()
    {
        _levels.CallBackButtonClicked();
        ButtonBlockerState.Of(Engine).UnblockAllBtns();
        if (_shop.SceneRefs.clothHintInfo?.view is { IsVisible: true } hint)
        {
            hint.Hide();
            return;
        }
        if (_shop.openedShopPart != EnumShopPart.None) _shop.SetOpenedShopPart(EnumShopPart.None);
        if (!_levels.IsLevelSelectionViewActive && _levels.state == EnumLevelState.Lobby) _levels.IsLevelSelectionViewActive = true;
        if (_settingsView.IsSettingsViewActive) _settingsView.IsSettingsViewActive = false;
        if (_rateUs.IsActive)
        {
            _rateUs.lastRatedWinsCount = _levels.WinsCount;
            _rateUs.IsActive = false;
        }
        if (_tasks.IsViewActive) _tasks.IsViewActive = false;
    }

    private void RefreshActive()
    {
        _levels.IsBackBtnViewActive = _shop.openedShopPart != EnumShopPart.None
            || _settingsView.IsSettingsViewActive
            || _rateUs.IsActive
            || _tasks.IsViewActive;
    }

    private void ShowOrHide()
    {
        var view = _levels.SceneRefs.backBtnView?.view;
        if (view == null) return;
        if (_levels.IsBackBtnViewActive) view.Show();
        else view.Hide();
    }
}
