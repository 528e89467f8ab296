using System;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The life of the hero path's rewards: a step the fill passes opens its rewards (one after another on a league
/// step), a payout swaps the claim button for the collected mark, claim buttons pop in after the fill, and while
/// scrolling the rewards away from the view shrink and pop back as they come in.
/// </summary>
public sealed class HeroPathStepRewardAnimationLogic : Component
{
    public const float LeagueRewardsGap = 0.25f;
    public const float OpenSeconds = 0.3f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    private HeroPathViewRefs? _refs;
    private Action<Vector2>? _culling;

    protected override void OnEnable()
    {
        _refs = _heroPath.heroPathView;
        _culling ??= TryShowHideRewardsAnimationOnScrolling;
        if (_refs?.scrollRect != null) _refs.scrollRect.ValueChanged += _culling;
        _heroPath.OnHeroPathRewardRecieved += HideRewardFrameClaimBtn;
        _heroPath.OnHeroPathViewActiveSet += ShowAllRewards;
        _heroPath.OnHeroPathStepFrameViewRewarded += AnimateStepViewRewarded;
        if (_refs?.moveScrollToCurrentProgressBtn != null) _refs.moveScrollToCurrentProgressBtn.Clicked += ShowAllRewardsOnReturnBtnClicked;
        _heroPath.OnProgressBarCompleteMoving += TryShowClaimBtnsAfterBarMoveComplete;
        _heroPath.OnProgressBarCompleteMoving += RefreshVisibilityAfterFill;
        _settingsView.OnIsHighQualityGraphicsSet += RestoreAllWithLowQuality;
    }

    protected override void OnDisable()
    {
        if (_refs?.scrollRect != null) _refs.scrollRect.ValueChanged -= _culling;
        _heroPath.OnHeroPathRewardRecieved -= HideRewardFrameClaimBtn;
        _heroPath.OnHeroPathViewActiveSet -= ShowAllRewards;
        _heroPath.OnHeroPathStepFrameViewRewarded -= AnimateStepViewRewarded;
        if (_refs?.moveScrollToCurrentProgressBtn != null) _refs.moveScrollToCurrentProgressBtn.Clicked -= ShowAllRewardsOnReturnBtnClicked;
        _heroPath.OnProgressBarCompleteMoving -= TryShowClaimBtnsAfterBarMoveComplete;
        _heroPath.OnProgressBarCompleteMoving -= RefreshVisibilityAfterFill;
        _settingsView.OnIsHighQualityGraphicsSet -= RestoreAllWithLowQuality;
    }

    /// <summary>To 1.2 with a bounce, then back to 1.</summary>
    public static Sequence Pop(Transform target)
    {
        var pop = Tweens.Sequence();
        pop.Append(target.TweenScale(1.2f, 0.3f).SetEase(Ease.OutBounce));
        pop.Append(target.TweenScale(1f, 0.25f));
        return pop.SetTarget(target).BindTo(target.SceneObject);
    }

    /// <summary>
    /// Opens the rewards of a step the fill has passed: each unclaimed one turns white and pops with its claim
    /// button; on a league step they open one after another.
    /// </summary>
    public void AnimateStepViewRewarded(HeroPathStepFrameViewRefs stepFrame)
    {
        var refs = _refs;
        if (refs == null) return;
        var delay = stepFrame.isLeague ? _heroPath.settings.rewardingAnimationQueueFramesDelay : 0f;
        var stepIndex = refs.allStepsView.IndexOf(stepFrame);
        if (stepFrame.isLeague && stepIndex >= 0 && stepIndex < refs.stepsPointsViews.Count)
        {
            var leagueMark = refs.stepsPointsViews[stepIndex].Transform;
            Tweens.Kill(leagueMark);
            leagueMark.LocalScale = Vector3.One;
            Pop(leagueMark);
        }
        var frame = FrameHolding(stepFrame, out var index);
        var mark = frame != null && index >= 0 && index < frame.stepsPointsViews.Count ? frame.stepsPointsViews[index] : null;
        foreach (var view in stepFrame.heroPathFrameRewardViews)
        {
            if (!stepFrame.isLeague && mark != null) mark.Transform.TweenScale(0f, 0.3f).SetDelay(delay);
            if (view.reward == null || _heroPath.IsRewardRecieved(view.reward)) continue;
            if (view.claimBtn != null)
            {
                view.claimBtn.Transform.LocalScale = Vector3.Zero;
                view.claimBtn.SceneObject.SetActive(true);
            }
            if (view.rewardFrame != null)
            {
                var open = Tweens.Sequence();
                open.Append(view.rewardFrame.Transform.TweenScale(1.2f, OpenSeconds).SetEase(Ease.OutBounce));
                open.Append(view.rewardFrame.Transform.TweenScale(1f, 0.25f));
                if (view.claimBtn != null) open.AppendCallback(() => Pop(view.claimBtn.Transform));
                open.SetDelay(delay);
                open.SetTarget(view.rewardFrame.Transform).BindTo(view.rewardFrame.SceneObject);
            }
            foreach (var image in view.imagesToChangeColor)
                if (image.SceneObject.ActiveSelf && image.Color != UIColor.White) image.TweenColor(UIColor.White, OpenSeconds).SetDelay(delay);
            if (stepFrame.isLeague) delay += LeagueRewardsGap;
        }
    }

    /// <summary>After a payout: the claim button shrinks away, the collected mark bounces in and the step's points mark returns.</summary>
    public void HideRewardFrameClaimBtn(HeroPathStepReward reward)
    {
        var refs = _refs;
        if (refs == null) return;
        HeroPathFrameRewardViewRefs? view = null;
        foreach (var candidate in refs.allHeroPathFrameRewardViews)
            if (ReferenceEquals(candidate.reward, reward)) { view = candidate; break; }
        if (view == null)
        {
            Log.Error("Cannot find reward view ");
            return;
        }
        if (view.claimBtn != null)
        {
            view.claimBtn.Interactable = false;
            Tweens.Kill(view.claimBtn.Transform);
            view.claimBtn.Transform.TweenScale(0f, 0.15f);
        }
        if (view.collectedImage is { } collected)
        {
            Tweens.Kill(collected.Transform);
            if (!collected.SceneObject.ActiveSelf)
            {
                collected.Transform.LocalScale = Vector3.Zero;
                collected.SceneObject.SetActive(true);
                collected.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBounce).BindTo(collected.SceneObject);
            }
        }
        HeroPathStepFrameViewRefs? stepFrame = null;
        foreach (var candidate in refs.allStepsView)
            if (candidate.heroPathFrameRewardViews.Contains(view)) { stepFrame = candidate; break; }
        if (stepFrame == null)
        {
            Log.Error("Cannot find stepFrame view");
            return;
        }
        var frame = FrameHolding(stepFrame, out var index);
        if (stepFrame.isLeague || frame == null || index < 0 || index >= frame.stepsPointsViews.Count) return;
        var mark = frame.stepsPointsViews[index];
        mark.Transform.LocalScale = Vector3.Zero;
        mark.SceneObject.SetActive(true);
        mark.Transform.TweenScale(1f, 0.15f).SetDelay(0.15f);
    }

    /// <summary>Claim buttons of steps reached when the strip was built that are not at full size pop in, half a second after the fill.</summary>
    public void TryShowClaimBtnsAfterBarMoveComplete()
    {
        if (_refs == null) return;
        foreach (var stepFrame in _refs.allStepsView)
        {
            if (stepFrame.heroPathStep is not { unlocked: true }) continue;
            foreach (var view in stepFrame.heroPathFrameRewardViews)
            {
                if (view.claimBtn is not { } btn || Vector3.DistanceSquared(btn.Transform.LocalScale, Vector3.One) < 1e-10f) continue;
                Tweens.Kill(btn.Transform);
                Tweens.DelayedCall(0.5f, () => Pop(btn.Transform)).SetTarget(btn.Transform).BindTo(btn.SceneObject);
            }
        }
    }

    private void ShowAllRewards()
    {
        if (_heroPath.IsHeroPathViewActive) RestoreAll();
    }

    private void ShowAllRewardsOnReturnBtnClicked() => StartRoutine(RestoreAtEndOfFrame());

    private System.Collections.IEnumerator RestoreAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        RestoreAll();
    }

    private void RestoreAll()
    {
        if (_refs == null) return;
        foreach (var view in _refs.allHeroPathFrameRewardViews)
        {
            Tweens.Kill(view.Transform);
            view.Transform.LocalScale = Vector3.One;
            view.isVisible = true;
        }
    }

    /// <summary>
    /// Every few scroll events, with high quality on: rewards far from the window shrink at once; those that
    /// come back into the view pop back in.
    /// </summary>
    public void TryShowHideRewardsAnimationOnScrolling(Vector2 position)
    {
        var refs = _refs;
        if (refs?.view is not { } screen || screen.State is ViewState.Hidden or ViewState.Hiding || !screen.SceneObject.ActiveInHierarchy) return;
        if (refs.returningBtnTween is { IsActive: true } || !_settingsView.IsHighQualityGraphics) return;
        _heroPath.rewardsRefreshTime++;
        if (_heroPath.rewardsRefreshTime < _heroPath.settings.rewardsRefreshTime) return;
        _heroPath.rewardsRefreshTime = 0;
        RefreshVisibility(refs);
    }

    /// <summary>
    /// The scroll stops with the fill: the last scroll events may not have reached a check, so the rewards that
    /// came into view meanwhile would stay shrunk. One check now.
    /// </summary>
    private void RefreshVisibilityAfterFill()
    {
        if (_refs?.view is { State: not (ViewState.Hidden or ViewState.Hiding) } && _settingsView.IsHighQualityGraphics) RefreshVisibility(_refs);
    }

    /// <summary>Without high quality nothing is culled, so whatever was shrunk comes back.</summary>
    private void RestoreAllWithLowQuality()
    {
        if (!_settingsView.IsHighQualityGraphics) RestoreAll();
    }

    private void RefreshVisibility(HeroPathViewRefs refs)
    {
        var viewport = (refs.scrollRect?.Viewport ?? refs.scrollRect?.GetComponent<RectTransform>())?.ScreenRect ?? default;
        foreach (var view in refs.allHeroPathFrameRewardViews)
        {
            var x = view.GetComponent<RectTransform>()?.LocalToScreen(Vector2.Zero).X ?? 0;
            if (HeroPathViewLogic.IsFarFromWindow(Engine, x, _heroPath.settings.screenWidthOffset))
            {
                // Only a view on its way out is touched: the rest are shrunk already.
                if (view.isVisible || view.Transform.LocalScale != Vector3.Zero)
                {
                    Tweens.Kill(view.Transform);
                    view.Transform.LocalScale = Vector3.Zero;
                }
                view.isVisible = false;
                continue;
            }
            var bounds = view.rewardFrame?.ScreenRect ?? default;
            var visible = Overlaps(bounds, viewport);
            if (visible && !view.isVisible)
            {
                Tweens.Kill(view.Transform);
                view.Transform.TweenScale(1f, 0.25f);
            }
            view.isVisible = visible;
        }
    }

    public static bool Overlaps(UIRect a, UIRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private HeroPathLeagueFrameViewRefs? FrameHolding(HeroPathStepFrameViewRefs stepFrame, out int index)
    {
        index = -1;
        if (_refs == null) return null;
        foreach (var frame in _refs.heroPathLeagueFrameViews)
        {
            index = frame.stepFrameViews.IndexOf(stepFrame);
            if (index >= 0) return frame;
        }
        return null;
    }
}
