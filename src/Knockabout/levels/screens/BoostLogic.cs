using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The lobby's boost: an ad buys the player a few extra battle levels for the next battle (the spawn adds
/// them), shown as a badge until that battle ends. The widget shows in the lobby once the player has fought
/// enough battles, while nothing covers the lobby and an ad can pay for it (or the boost is owned already).
/// </summary>
public sealed class BoostLogic : Component
{
    public const float PulseScale = 1.05f;
    public const float PulseHalfCycleSeconds = 1.5f;
    public const float PulseStopDelaySeconds = 0.5f;

    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;
    [SimpleInject] private TasksFeature _tasks = null!;

    private BoostViewRefs? wiredView;
    private System.Action? clicked;

    /// <summary>Whether the widget was last shown.</summary>
    public bool Shown { get; private set; }

    protected override void Awake() => clicked = BoostBtnClicked;

    protected override void OnEnable()
    {
        _levels.OnStateSet += InitAndTryShowHide;
        _levels.OnAfterStateSet += ResetBoost;
        _levels.OnLevelSelectionViewActiveSet += TryShowHide;
        _ads.OnWatched += TryGiveRewardWhenAdWatched;
        _ads.OnLoaded += TryShowHide;
        _shop.OnOpenedShopPartSet += TryShowHide;
        _settingsView.OnSettingsViewActiveSet += TryShowHide;
        _tasks.OnIsViewActiveSet += TryShowHide;
        WireButton(View);
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= InitAndTryShowHide;
        _levels.OnAfterStateSet -= ResetBoost;
        _levels.OnLevelSelectionViewActiveSet -= TryShowHide;
        _ads.OnWatched -= TryGiveRewardWhenAdWatched;
        _ads.OnLoaded -= TryShowHide;
        _shop.OnOpenedShopPartSet -= TryShowHide;
        _settingsView.OnSettingsViewActiveSet -= TryShowHide;
        _tasks.OnIsViewActiveSet -= TryShowHide;
        WireButton(null);
    }

    private BoostViewRefs? View => _characters.SceneRefs.boostView;

    public bool ShouldShow()
    {
        var s = _characters.settings;
        var owned = _characters.playerHasBoost;
        return (_levels.battlesCount >= s.battlesCountToEnableBoost || owned)
            && _levels.isControlsTutorialCompleted
            && _levels.state == EnumLevelState.Lobby
            && _shop.openedShopPart == EnumShopPart.None
            && !_tasks.IsViewActive
            && (owned || _ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Boost))
            && !_settingsView.IsSettingsViewActive;
    }

    public void TryShowHide()
    {
        WireButton(View);
        Shown = ShouldShow();
        if (View is not { view: { } view } refs) return;
        if (Shown)
        {
            // A pulse stop still pending from an earlier hide must not stop this pulse.
            Tweens.Kill(this);
            Refresh(refs);
            view.Show();
            StartPulse(refs);
            return;
        }
        view.Hide();
        if (refs.punchIcon is { } icon) Tweens.DelayedCall(PulseStopDelaySeconds, () => Tweens.Kill(icon.Transform)).SetTarget(this);
    }

    public void BoostBtnClicked() => _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Boost);

    public void TryGiveRewardWhenAdWatched(bool watched)
    {
        if (!watched || _ads.lastAdType != EnumAdType.Rewarded || _ads.lastAdPlacement != EnumAdPlacementType.Boost) return;
        // The ads hub saves the record after every reward, once the game runs again.
        _characters.playerHasBoost = true;
        PlayOwnedAnimation();
    }

    /// <summary>The boost is used up by the battle it was taken into; a win-with-boost task reads it before this.</summary>
    public void ResetBoost()
    {
        if (_levels.state != EnumLevelState.LevelComplete || !_characters.playerHasBoost) return;
        _characters.playerHasBoost = false;
        _saveAndLoad.TrySaveData();
    }

    private void InitAndTryShowHide()
    {
        if (_levels.state == EnumLevelState.Lobby && _levels.prevState != EnumLevelState.None && View is { } refs) Refresh(refs);
        TryShowHide();
    }

    private void Refresh(BoostViewRefs refs)
    {
        var owned = _characters.playerHasBoost;
        if (refs.btn != null)
        {
            refs.btn.Transform.LocalScale = Vector3.One;
            refs.btn.SceneObject.SetActive(!owned);
        }
        if (refs.boostActiveObj != null)
        {
            refs.boostActiveObj.Transform.LocalScale = Vector3.One;
            refs.boostActiveObj.SetActive(owned);
        }
        refs.adIcon?.SetActive(true);
        // The hint shrinks away when a boost is bought; it is back for the next one.
        if (!owned && refs.boostTip != null) refs.boostTip.Transform.LocalScale = Vector3.One;
    }

    private static void StartPulse(BoostViewRefs refs)
    {
        if (refs.punchIcon is not { } icon) return;
        var t = icon.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.One;
        t.TweenScale(PulseScale, PulseHalfCycleSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
    }

    private void PlayOwnedAnimation()
    {
        if (View is not { } refs) return;
        if (refs.boostTip is { } tip)
        {
            tip.Transform.LocalScale = Vector3.One;
            tip.Transform.TweenScale(0f, 0.2f).SetTarget(tip.Transform);
        }
        if (!_characters.playerHasBoost || refs.btn is not { } btn) return;
        var active = refs.boostActiveObj;
        Tweens.Kill(btn.Transform);
        btn.Transform.TweenScale(0f, 0.15f).SetTarget(btn.Transform).OnComplete(() =>
        {
            btn.SceneObject.SetActive(false);
            if (active == null) return;
            active.Transform.LocalScale = Vector3.Zero;
            active.SetActive(true);
            active.Transform.TweenScale(1f, 0.15f).SetEase(Ease.OutBounce).SetTarget(active.Transform);
        });
    }

    private void WireButton(BoostViewRefs? refs)
    {
        var button = refs?.btn;
        if (wiredView?.btn == button) return;
        if (wiredView?.btn != null) wiredView.btn.Clicked -= clicked;
        wiredView = refs;
        if (button != null) button.Clicked += clicked;
    }
}
