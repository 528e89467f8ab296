using System;
using System.Collections;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The hero path screen: builds the strip at its first opening, then on every opening fills the bar from the
/// points seen last to the current ones (the scroll follows the fill's end), offers the speed-up while it runs
/// and sets each reward's look by whether its step is reached, passed by the bar and claimed.
/// </summary>
public sealed partial class HeroPathViewLogic : Component
{
    /// <summary>A step within this many pixels of the fill's end counts as passed, so a bar that ends on it opens it.</summary>
    public const float PassedTolerance = 0.5f;

    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private ILevelCompleteScreen _levelCompleteView = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    private HeroPathViewRefs? _refs;
    private Func<float>? _fillGetter;
    private Action<float>? _fillSetter;
    private Action? _fillUpdated;
    private Action? _fillCompleted;
    private int _nextTick;

    protected override void Awake()
    {
        _fillGetter = () => _refs?.progressBar?.Value ?? 0;
        _fillSetter = v => { if (_refs?.progressBar != null) _refs.progressBar.Value = v; };
        _fillUpdated = FillUpdated;
        _fillCompleted = FillCompleted;
    }

    protected override void OnEnable()
    {
        _refs = _heroPath.heroPathView;
        _heroPath.OnHeroPathViewActiveSet += ShowHideHeroPathView;
        _levelCompleteView.OnLevelCompleteLeaderboardWatched += TryShowHeroPathViewOnLevelCompleteView;
        if (_refs?.speedUpBtn != null) _refs.speedUpBtn.Clicked += IncreaseProgressBarSpeed;
        if (_refs?.closeBtn != null) _refs.closeBtn.Clicked += Close;
    }

    protected override void OnDisable()
    {
        _heroPath.OnHeroPathViewActiveSet -= ShowHideHeroPathView;
        _levelCompleteView.OnLevelCompleteLeaderboardWatched -= TryShowHeroPathViewOnLevelCompleteView;
        if (_refs?.speedUpBtn != null) _refs.speedUpBtn.Clicked -= IncreaseProgressBarSpeed;
        if (_refs?.closeBtn != null) _refs.closeBtn.Clicked -= Close;
    }

    /// <summary>After a battle whose leaderboard was watched, once the path is unlocked: the screen animates the new points.</summary>
    public void TryShowHeroPathViewOnLevelCompleteView()
    {
        if (!_heroPath.IsHeroPathUnlocked()) return;
        _heroPath.progressBarAnimationPlayed = false;
        _heroPath.scrollRectPositionByCurrentPoints = false;
        if (!_heroPath.IsHeroPathViewActive) _heroPath.IsHeroPathViewActive = true;
    }

    public void Close() => _heroPath.IsHeroPathViewActive = false;

    private void ShowHideHeroPathView()
    {
        var refs = _refs;
        if (refs == null) return;
        var openBtn = _heroPath.heroPathPointsView?.openBtn;
        if (!_heroPath.IsHeroPathViewActive)
        {
            refs.view?.Hide();
            if (openBtn != null) openBtn.Interactable = true;
            return;
        }
        refs.view?.Show();
        if (openBtn != null) openBtn.Interactable = false;
        if (refs.isInited)
        {
            StartRoutine(RefreshAtEndOfFrame());
            return;
        }
        refs.isInited = true;
        if (refs.moveScrollToCurrentProgressBtn?.GetComponent<RectTransform>() is { } back)
            refs.returnScrollToStartBtnStartPosition = back.AnchoredPosition;
        StartRoutine(Build());
    }

    private IEnumerator RefreshAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        RefreshProgressBar();
        RefreshRewardsEarnedStatus();
        ChangeScrollContentPositionBySliderValue();
        TryShowSpeedUpBtn();
    }

    /// <summary>
    /// The bar's value for these points: from one points mark's x to the next one's as the points go from the
    /// lower mark's points to the upper's; from x 0 before the first mark; the whole bar once the last step is reached.
    /// </summary>
    public float GetSliderFillAmount(int points)
    {
        float upperX = 0, upperPoints = 0, lowerX = 0, lowerPoints = 0;
        var marks = _refs?.stepsPointsViews;
        if (marks != null)
            foreach (var mark in marks)
            {
                var x = mark.rectTransform?.AnchoredPosition.X ?? 0;
                if (mark.points > points)
                {
                    upperX = x;
                    upperPoints = mark.points;
                    break;
                }
                lowerX = x;
                lowerPoints = mark.points;
            }
        var t = lowerPoints == upperPoints ? 0 : Math.Clamp((points - upperPoints) / (lowerPoints - upperPoints), 0, 1);
        var steps = _heroPath.settings.heroPathSteps;
        if (steps.Count > 0 && points >= steps[^1].pointsToUnlock)
        {
            lowerX = _refs?.progressBar?.MaxValue ?? 0;
            t = 1;
        }
        return upperX + (lowerX - upperX) * t;
    }

    /// <summary>
    /// Sets the bar at once when the points were seen already; otherwise fills it from the points seen last,
    /// after a delay, with the player's scrolling held while it runs, and takes the points as seen.
    /// </summary>
    public void RefreshProgressBar()
    {
        var refs = _refs;
        if (refs?.progressBar is not { } bar) return;
        refs.skipScrollPositionControll = false;
        if (refs.scrollRect != null) refs.scrollRect.Horizontal = true;
        var points = _heroPath.playerHeroPathPoints;
        if (_heroPath.progressBarAnimationPlayed || points == _heroPath.previousPlayerHeroPathPointsSawAtView)
        {
            bar.Value = GetSliderFillAmount(points);
            return;
        }
        if (refs.scrollRect != null) refs.scrollRect.Horizontal = false;
        refs.progressBarTween?.Kill();
        bar.Value = GetSliderFillAmount(_heroPath.previousPlayerHeroPathPointsSawAtView);
        _nextTick = FirstMarkPast(bar.Value);
        var settings = _heroPath.settings;
        refs.progressBarTween = Tweens.To(_fillGetter!, _fillSetter!, GetSliderFillAmount(points), settings.sliderFillTime)
            .SetDelay(settings.delayToSliderFill).OnUpdate(_fillUpdated!).OnComplete(_fillCompleted!).BindTo(this);
        _heroPath.progressBarAnimationPlayed = true;
        _heroPath.SetPreviousHeroPathPoints(points);
    }

    public bool IsFilling => _refs?.progressBarTween is { IsActive: true };

    private void FillUpdated()
    {
        _heroPath.OnProgressBarMoving.SafeInvoke();
        if (_refs is not { } refs) return;
        if (!refs.skipScrollPositionControll) ChangeScrollContentPositionBySliderValue();
        var value = refs.progressBar?.Value ?? 0;
        var marks = refs.stepsPointsViews;
        var ticked = false;
        while (_nextTick < marks.Count && (marks[_nextTick].rectTransform?.AnchoredPosition.X ?? 0) <= value)
        {
            _nextTick++;
            ticked = true;
        }
        if (ticked) _audio.PlaySound(EnumSound.HeroPathTick, 0);
    }

    private void FillCompleted()
    {
        if (_refs?.scrollRect != null) _refs.scrollRect.Horizontal = true;
        _heroPath.OnProgressBarMoving.SafeInvoke();
        _heroPath.OnProgressBarCompleteMoving.SafeInvoke();
        if (_refs != null) _refs.progressBarTween = null;
        TryShowSpeedUpBtn();
    }

    private int FirstMarkPast(float value)
    {
        var marks = _refs!.stepsPointsViews;
        for (var i = 0; i < marks.Count; i++)
            if ((marks[i].rectTransform?.AnchoredPosition.X ?? 0) > value) return i;
        return marks.Count;
    }

    /// <summary>
    /// Scrolls so that the fill's end stands in the middle of the view, as far as the strip allows.
    /// </summary>
    public void ChangeScrollContentPositionBySliderValue()
    {
        var refs = _refs;
        if (refs?.scrollRect is not { } scroll || refs.contentRect is not { } content || refs.sliderEnd is not { } end) return;
        var x = ContentX(content, end);
        if (refs.contentNormalizePoint is { } point) point.AnchoredPosition = point.AnchoredPosition with { X = x };
        scroll.HorizontalNormalizedPosition = NormalizedScrollFor(x, content.Size.X, ViewWidth(refs));
    }

    /// <summary>The scroll position that puts a point of the content (x from its left edge) in the middle of the view.</summary>
    public static float NormalizedScrollFor(float x, float contentWidth, float viewWidth)
    {
        var hidden = contentWidth - viewWidth;
        return hidden <= 0 ? 0 : Math.Clamp((x - viewWidth / 2) / hidden, 0, 1);
    }

    /// <summary>How far right of the content's left edge a rectangle's pivot stands, in content units.</summary>
    public static float ContentX(RectTransform content, RectTransform rect)
    {
        var screen = rect.LocalToScreen(System.Numerics.Vector2.Zero);
        return content.ScreenToLocal(screen, out var local) ? local.X - content.Rect.X : 0;
    }

    /// <summary>Half the window's width in pixels, read afresh each time so that a resized window counts at once.</summary>
    public static int HalfWindow(Engine engine) => (int)engine.Input.ScreenSize.X / 2;

    /// <summary>A point (window pixels) lies farther than the margin beyond the window's edges, measured from its middle.</summary>
    public static bool IsFarFromWindow(Engine engine, float x, float margin)
    {
        var half = HalfWindow(engine);
        return MathF.Abs(x - half) > margin + half;
    }

    public static float ViewWidth(HeroPathViewRefs refs)
    {
        var viewport = refs.scrollRect?.Viewport ?? refs.scrollRect?.GetComponent<RectTransform>();
        return viewport?.Size.X ?? refs.canvas?.Size.X ?? 0;
    }

    /// <summary>The speed-up shows exactly while a fill runs.</summary>
    public void TryShowSpeedUpBtn() => _refs?.speedUpBtn?.SceneObject.SetActive(IsFilling);

    /// <summary>A running fill goes faster; the speed-up button goes.</summary>
    public void IncreaseProgressBarSpeed()
    {
        var refs = _refs;
        if (refs == null) return;
        if (refs.progressBarTween is { IsActive: true } fill) fill.TimeScale = _heroPath.settings.timeScaleToSkipProgressBarAnimation;
        refs.speedUpBtn?.SceneObject.SetActive(false);
    }

    /// <summary>A claim tap: pays the reward with a save and hurries a running fill.</summary>
    public void Claim(HeroPathFrameRewardViewRefs rewardView)
    {
        if (rewardView.reward == null) return;
        var paid = !rewardView.reward.recieved;
        _heroPath.AddReward(rewardView.reward, saveAfterRecieve: true);
        if (paid) _audio.PlaySound(EnumSound.HeroPathCoins, 0);
        IncreaseProgressBarSpeed();
    }

    /// <summary>
    /// Each reward's look: claimable once its step is reached and the bar has passed it; a reached reward the bar
    /// has still to reach stays closed and its step waits in the reveal queue; received rewards show their mark.
    /// </summary>
    public void RefreshRewardsEarnedStatus()
    {
        var refs = _refs;
        if (refs?.sliderEnd is not { } end) return;
        var endX = end.LocalToScreen(System.Numerics.Vector2.Zero).X;
        var closed = _heroPath.settings.closedRewardsColor;
        foreach (var frame in refs.heroPathLeagueFrameViews)
            for (var index = 0; index < frame.stepFrameViews.Count; index++)
            {
                var stepFrame = frame.stepFrameViews[index];
                var stored = stepFrame.heroPathStep == null ? null : StoredStep(stepFrame.heroPathStep.stepName);
                var reached = stored is { unlocked: true };
                var queued = stored != null && _heroPath.ungivenHeroPathStepsRewardsToAnimate.Contains(stored);
                var mark = index < frame.stepsPointsViews.Count ? frame.stepsPointsViews[index] : null;
                foreach (var view in stepFrame.heroPathFrameRewardViews)
                {
                    if (view.reward is not { } reward) continue;
                    var received = _heroPath.IsRewardRecieved(reward);
                    if (reached && !reward.recieved && stored != null)
                    {
                        if (IsAhead(stepFrame, endX))
                        {
                            _heroPath.ungivenHeroPathStepsRewardsToAnimate.Add(stored);
                            queued = true;
                        }
                        else queued = false;
                    }
                    var claimShown = reached && !received;
                    if (view.claimBtn != null)
                    {
                        Tweens.Kill(view.claimBtn.Transform);
                        view.claimBtn.Transform.LocalScale = System.Numerics.Vector3.One;
                        view.claimBtn.Interactable = true;
                        view.claimBtn.SceneObject.SetActive(claimShown);
                    }
                    Tint(view, reached ? UIColor.White : closed);
                    if (claimShown && !stepFrame.isLeague) mark?.SceneObject.SetActive(false);
                    view.collectedImage?.SceneObject.SetActive(received);
                    if (claimShown || received) Tint(view, UIColor.White);
                    if (queued)
                    {
                        if (!stepFrame.isLeague) mark?.SceneObject.SetActive(true);
                        view.claimBtn?.SceneObject.SetActive(false);
                        Tint(view, closed);
                    }
                    if (received) Tint(view, UIColor.White);
                }
            }
    }

    /// <summary>The step still lies right of the fill's end (window pixels).</summary>
    public static bool IsAhead(HeroPathStepFrameViewRefs stepFrame, float endX) =>
        stepFrame.separatorImage is { } separator && separator.LocalToScreen(System.Numerics.Vector2.Zero).X > endX + PassedTolerance;

    private static void Tint(HeroPathFrameRewardViewRefs view, System.Numerics.Vector4 colour)
    {
        foreach (var image in view.imagesToChangeColor)
            if (image.SceneObject.ActiveSelf) image.Color = colour;
    }

    private HeroPathStepStoredData? StoredStep(string name)
    {
        foreach (var stored in _heroPath.heroPathSteps)
            if (stored.stepName == name) return stored;
        return null;
    }
}
