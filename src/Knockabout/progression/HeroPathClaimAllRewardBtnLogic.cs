using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The claim-all button of the hero path screen: shown once the bar has caught up with the points and a reached
/// reward is unclaimed; a tap pays every such reward, then the arenas of reached steps still locked, with one save.
/// </summary>
public sealed class HeroPathClaimAllRewardBtnLogic : Component
{
    public const float ShrinkSeconds = 0.15f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    private HeroPathClaimAllRewardsBtnViewRefs? _refs;
    private System.Action? _showHide;
    private readonly List<HeroPathStepReward> _toPay = new();

    protected override void OnEnable()
    {
        _refs = _heroPath.claimAllRewardsBtnView;
        _showHide ??= ShowHideClaimAllBtn;
        _heroPath.OnHeroPathViewActiveSet += _showHide;
        _heroPath.OnProgressBarCompleteMoving += _showHide;
        _heroPath.OnHeroPathRewardRecieved += ShowHideClaimAllBtnOnRewardRecieved;
        if (_refs?.claimBtn != null) _refs.claimBtn.Clicked += OnClaimAllBtnClick;
    }

    protected override void OnDisable()
    {
        _heroPath.OnHeroPathViewActiveSet -= _showHide;
        _heroPath.OnProgressBarCompleteMoving -= _showHide;
        _heroPath.OnHeroPathRewardRecieved -= ShowHideClaimAllBtnOnRewardRecieved;
        if (_refs?.claimBtn != null) _refs.claimBtn.Clicked -= OnClaimAllBtnClick;
    }

    public int GetUnrecievedRewardsCount() => _heroPath.GetUnrecievedRewardsCount();

    /// <summary>The button is up, can be pressed and is not on its way out.</summary>
    public bool IsOffered => _refs?.claimBtn is { } btn && btn.IsInteractable && btn.Transform.LocalScale.X > 0.5f
        && _refs.view is { State: Platform.UI.ViewState.Visible or Platform.UI.ViewState.Showing };

    private bool CaughtUpWithSomethingToClaim() => _heroPath.IsHeroPathViewActive && GetUnrecievedRewardsCount() > 0
        && _heroPath.playerHeroPathPoints == _heroPath.previousPlayerHeroPathPointsSawAtView;

    private void ShowHideClaimAllBtn()
    {
        if (_refs?.claimBtn is not { } btn) return;
        if (CaughtUpWithSomethingToClaim())
        {
            btn.Interactable = true;
            btn.Transform.LocalScale = System.Numerics.Vector3.One;
            _refs.view?.Show();
        }
        else if (!_heroPath.IsHeroPathViewActive) _refs.view?.Hide();
    }

    private void ShowHideClaimAllBtnOnRewardRecieved(HeroPathStepReward reward)
    {
        if (CaughtUpWithSomethingToClaim()) return;
        Shrink();
    }

    private void Shrink()
    {
        if (_refs?.claimBtn is not { } btn) return;
        Tweens.Kill(btn.Transform);
        btn.Interactable = false;
        btn.Transform.TweenScale(0f, ShrinkSeconds);
    }

    /// <summary>
    /// Collects first, then pays: paying changes what counts as unclaimed, so the list is taken before. Arena
    /// rewards never count as unclaimed, yet a reached one whose arena is locked in the records is paid too.
    /// </summary>
    public void OnClaimAllBtnClick()
    {
        Shrink();
        _toPay.Clear();
        foreach (var step in _heroPath.heroPathSteps)
        {
            if (!step.unlocked) continue;
            foreach (var reward in step.rewards)
                if (!_heroPath.IsRewardRecieved(reward)) _toPay.Add(reward);
        }
        var paidAny = _toPay.Count > 0;
        foreach (var reward in _toPay) _heroPath.AddReward(reward, saveAfterRecieve: false);
        if (_heroPath.heroPathView is { } view)
            foreach (var rewardView in view.allHeroPathFrameRewardViews)
                if (rewardView.reward is { recieved: true } && rewardView.claimBtn != null)
                {
                    Tweens.Kill(rewardView.claimBtn.Transform);
                    rewardView.claimBtn.SceneObject.SetActive(false);
                }
        _toPay.Clear();
        foreach (var step in _heroPath.heroPathSteps)
        {
            if (!step.unlocked) continue;
            foreach (var reward in step.rewards)
                if (reward.rewardType == EHeroPathRewardType.Arena && !_heroPath.IsArenaRecieved(reward.arenaID)) _toPay.Add(reward);
        }
        foreach (var reward in _toPay) _heroPath.AddReward(reward, saveAfterRecieve: false);
        _toPay.Clear();
        if (paidAny) _audio.PlaySound(EnumSound.HeroPathCoins, 0);
        _saveAndLoad.TrySaveData();
    }
}
