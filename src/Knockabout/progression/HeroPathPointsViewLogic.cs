using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Progression;

/// <summary>
/// The hero path's lobby widget: shown in the lobby once the path is unlocked, unless the coin shop or the
/// settings are open; it shows the points and the league, pulses while a reached reward waits to be claimed,
/// and opens the screen (H does the same while it shows).
/// </summary>
public sealed class HeroPathPointsViewLogic : Component
{
    public const float PulseScale = 1.1f, PulseSeconds = 0.5f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private TasksFeature _tasks = null!;

    private HeroPathPointsViewRefs? _refs;

    protected override void OnEnable()
    {
        _refs = _heroPath.heroPathPointsView;
        _shop.OnOpenedShopPartSet += Evaluate;
        _settingsView.OnSettingsViewActiveSet += Evaluate;
        _tasks.OnIsViewActiveSet += Evaluate;
        _levels.OnLevelSet += Evaluate;
        _heroPath.OnHeroPathPointsViewActiveSet += ShowOrHide;
        _heroPath.OnPlayerHeroPathPointsValueChanged += RefreshPoints;
        _heroPath.OnHeroPathViewActiveSet += RefreshNotification;
        if (_refs?.openBtn != null) _refs.openBtn.Clicked += Open;
    }

    protected override void OnDisable()
    {
        _shop.OnOpenedShopPartSet -= Evaluate;
        _settingsView.OnSettingsViewActiveSet -= Evaluate;
        _tasks.OnIsViewActiveSet -= Evaluate;
        _levels.OnLevelSet -= Evaluate;
        _heroPath.OnHeroPathPointsViewActiveSet -= ShowOrHide;
        _heroPath.OnPlayerHeroPathPointsValueChanged -= RefreshPoints;
        _heroPath.OnHeroPathViewActiveSet -= RefreshNotification;
        if (_refs?.openBtn != null) _refs.openBtn.Clicked -= Open;
    }

    /// <summary>In the lobby, path unlocked, neither the coin shop, the settings nor the tasks panel open (the other shops leave it).</summary>
    public bool ShouldShow() => _levels.state == EnumLevelState.Lobby && _shop.openedShopPart != EnumShopPart.Iaps
        && !_settingsView.IsSettingsViewActive && !_tasks.IsViewActive && _heroPath.IsHeroPathUnlocked();

    private void Evaluate() => _heroPath.IsHeroPathPointsViewActive = ShouldShow();

    private void ShowOrHide()
    {
        if (_refs?.view is not { } view) return;
        if (!_heroPath.IsHeroPathPointsViewActive)
        {
            view.Hide();
            return;
        }
        RefreshPoints();
        if (_refs.leagueIcon != null)
            foreach (var look in _heroPath.settings.heroLeaguesSettings)
                if (look.leagueType == _heroPath.playerLeague)
                {
                    if (Sprites.Get(look.leagueOpenBtnIcon) is { } icon) _refs.leagueIcon.Sprite = icon;
                    break;
                }
        RefreshNotification();
        view.Show();
    }

    private void RefreshPoints()
    {
        if (_refs?.pointsText != null) _refs.pointsText.Value = _heroPath.playerHeroPathPoints.ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshNotification()
    {
        if (_refs?.notification is not { } mark) return;
        Tweens.Kill(mark.Transform);
        if (_heroPath.GetUnrecievedRewardsCount() > 0)
        {
            mark.Transform.LocalScale = Vector3.One;
            mark.Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
        }
        else mark.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Opens the screen on the points as they stand; a fill runs only for points not seen yet.</summary>
    public void Open()
    {
        if (_heroPath.IsHeroPathViewActive) return;
        _heroPath.scrollRectPositionByCurrentPoints = true;
        _heroPath.IsHeroPathViewActive = true;
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Platform.Input.Key.H) && _heroPath.IsHeroPathPointsViewActive && !HeroPathKeysLogic.IsTyping(Engine)
            && _refs?.openBtn is { IsInteractable: true } && _refs.view is { State: ViewState.Visible }) Open();
    }

    protected override void LateUpdate()
    {
        if (_refs?.rays is not { } rays || _refs.view is not { State: not ViewState.Hidden }) return;
        rays.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _refs.raysRotationSpeed * Time.DeltaTime * System.MathF.PI / 180f);
    }
}
