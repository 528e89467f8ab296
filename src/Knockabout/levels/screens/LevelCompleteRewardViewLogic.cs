using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The swinging-arrow reward of the level-complete screen. While a rewarded ad is ready at the battle's end,
/// an arrow swings over a dial of multipliers and the ad button shows the base reward times the multiplier
/// under it; a tap stops the arrow and plays the ad, which pays what the button showed.
/// </summary>
/// <remarks>
/// It stands in for the ad button of the screen's row, never for the row: the coins button stays, so there is
/// always a way back to the lobby. The screen has one latch for all its buttons and one silent base credit,
/// both kept by the level-complete logic; this view pays only an ad it started, and pays whole coins, the
/// same amount its button shows. It stays up under its own ad.
/// </remarks>
public sealed class LevelCompleteRewardViewLogic : Component
{
    [SimpleInject] private LevelCompleteViewFeature _levelCompleteView = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private ShopFeature _shop = null!;

    private bool _adStartedHere, _returning;
    private int _shownText = int.MinValue;
    private float _arrowDegrees;
    private Action? _refreshText;

    private LevelCompleteRewardViewRefs? Refs => _levelCompleteView.levelCompleteRewardView;

    protected override void Awake() => _refreshText = RefreshAdText;

    protected override void OnEnable()
    {
        _levels.OnAfterStateSet += ShowOrHide;
        _levelCompleteView.OnLevelCompleteLeaderboardWatched += HideUnlessOwnAdRuns;
        _ads.OnWatched += AdWatched;
        _ads.OnDisplayed += AdDisplayed;
        _ads.OnLoaded += ShowOnLoadedAd;
        if (Refs?.moneyForAdBtn != null) Refs.moneyForAdBtn.Clicked += WatchAd;
    }

    protected override void OnDisable()
    {
        _levels.OnAfterStateSet -= ShowOrHide;
        _levelCompleteView.OnLevelCompleteLeaderboardWatched -= HideUnlessOwnAdRuns;
        _ads.OnWatched -= AdWatched;
        _ads.OnDisplayed -= AdDisplayed;
        _ads.OnLoaded -= ShowOnLoadedAd;
        if (Refs?.moneyForAdBtn != null) Refs.moneyForAdBtn.Clicked -= WatchAd;
        StopAnimation();
    }

    /// <summary>
    /// The multiplier under an arrow at <paramref name="angle"/> degrees: the first reward, then the reward of
    /// each bound in list order that lies above the angle, so the last such bound decides.
    /// </summary>
    public static float MultiplierAt(float angle, IReadOnlyList<float> rewards, IReadOnlyList<float> angles)
    {
        if (rewards.Count == 0) return 1;
        var multiplier = rewards[0];
        var count = Math.Min(rewards.Count, angles.Count);
        for (var i = 0; i < count; i++)
            if (angle < angles[i]) multiplier = rewards[i];
        return multiplier;
    }

    /// <summary>The whole coins an ad pays at a multiplier: the product, cut towards zero.</summary>
    public static int AdReward(float multiplier, int baseReward) => (int)MathF.Truncate(multiplier * baseReward);

    /// <summary>Degrees between an arrow turned by <paramref name="degrees"/> on the screen and the world's right.</summary>
    public static float ArrowAngle(float degrees)
    {
        var up = Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(up), Vector2.UnitX), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    private bool Active => _levels.state == EnumLevelState.LevelComplete && _levelCompleteView.UsesRewardMultiplierView
        && _ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier);

    private void ShowOrHide()
    {
        _adStartedHere = _returning = false;
        if (!Active)
        {
            Hide();
            return;
        }
        Show();
    }

    /// <summary>An ad that loads while the screen still waits for a choice brings the arrow.</summary>
    private void ShowOnLoadedAd()
    {
        if (Refs?.view is not { } view || view.IsVisible || !_levelCompleteView.isViewClickable || !Active) return;
        Show();
    }

    private void Show()
    {
        if (Refs?.view == null) return;
        Refs.view.Show();
        StartAnimation();
    }

    private void Hide()
    {
        StopAnimation();
        Refs?.view?.Hide();
    }

    /// <summary>Leaving the leaderboard closes the arrow, except for the ad it started, which it stays up under.</summary>
    private void HideUnlessOwnAdRuns()
    {
        if (!_adStartedHere) Hide();
    }

    private void StartAnimation()
    {
        var refs = Refs!;
        var s = _levelCompleteView.settings;
        StopAnimation();
        if (refs.multiplierArrow is { } arrow)
        {
            SetArrow(s.arrowStartRotation);
            refs.multiplierTween = Tweens.To(() => _arrowDegrees, SetArrow, s.arrowEndRotation, s.multiplierArrowMoveTime)
                .SetEase(s.multiplierArrowEase).SetLoops(-1, LoopType.Yoyo).OnUpdate(_refreshText!).BindTo(arrow);
        }
        if (refs.multipierBackground is { } dial)
        {
            dial.Transform.LocalScale = Vector3.One;
            refs.multiplierScaleTween = dial.Transform.TweenScale(s.multiplierScaleMultiplier, s.multiplierScaleTime)
                .SetEase(s.multiplierScaleEase).SetLoops(-1, LoopType.Yoyo).BindTo(dial);
        }
        RefreshAdText();
    }

    /// <summary>Turns the arrow about the screen's forward axis.</summary>
    private void SetArrow(float degrees)
    {
        _arrowDegrees = degrees;
        if (Refs?.multiplierArrow is { } arrow)
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private void StopAnimation()
    {
        if (Refs == null) return;
        Refs.multiplierTween?.Kill();
        Refs.multiplierScaleTween?.Kill();
        Refs.multiplierTween = Refs.multiplierScaleTween = null;
    }

    /// <summary>Reads the multiplier under the arrow and shows the whole coins the ad would pay; text only on a change.</summary>
    private void RefreshAdText()
    {
        var refs = Refs;
        if (refs == null) return;
        var s = _levelCompleteView.settings;
        refs.mulptilierArrowAngle = refs.multiplierArrow != null ? ArrowAngle(_arrowDegrees) : 0;
        _levelCompleteView.rewardMultipler = MultiplierAt(refs.mulptilierArrowAngle, s.multiplierRewards, s.multiplierAngles);
        var coins = AdReward(_levelCompleteView.rewardMultipler, _levelCompleteView.shownBaseReward);
        if (coins == _shownText || refs.moneyForAdText == null) return;
        _shownText = coins;
        refs.moneyForAdText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void WatchAd()
    {
        if (!_levelCompleteView.isViewClickable || Refs == null) return;
        if (_ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier))
        {
            StopAnimation();
            _levelCompleteView.isViewClickable = false;
            _adStartedHere = true;
            _levelCompleteView.LeaveLeaderboard();
        }
        _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier);
    }

    private void AdDisplayed(bool success)
    {
        if (!_adStartedHere || !IsRewardAd()) return;
        if (success)
        {
            ReturnToLobby();
            return;
        }
        _adStartedHere = false;
        _levelCompleteView.isViewClickable = true;
        StartAnimation();
    }

    /// <summary>Pays the ad this view started, once: what its button showed, less the base already credited.</summary>
    private void AdWatched(bool watched)
    {
        if (!watched || !_adStartedHere || !IsRewardAd()) return;
        _adStartedHere = false;
        var multiplier = _levelCompleteView.rewardMultipler;
        var reward = AdReward(multiplier, _levelCompleteView.shownBaseReward);
        var delta = reward - (_levelCompleteView.baseRewardAdded ? _levelCompleteView.shownBaseReward : 0);
        _shop.moneyForLastGame = reward;
        _shop.AddMoney(delta, "battle_reward",
            string.Format(CultureInfo.InvariantCulture, "battle_reward_ads_watch_x{0}", multiplier));
    }

    private void ReturnToLobby()
    {
        if (_returning) return;
        _returning = true;
        DelayedCallUtil.DelayedCall(this, LevelCompleteViewLogic.ReturnToLobbyDelay, () => _levels.SetState(EnumLevelState.Lobby));
        _levels.ShowWhiteScreen();
    }

    private bool IsRewardAd() =>
        _ads.lastAdType == EnumAdType.Rewarded && _ads.lastAdPlacement == EnumAdPlacementType.RewardMultiplier;
}
