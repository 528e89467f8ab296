using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Unlocks the steps the points reach, strictly in path order, and queues each for its reveal on the screen;
/// unlocking pays nothing. Asks for a save when the screen has animated to new points.
/// </summary>
/// <remarks>
/// While the screen's bar fills, each queued step the fill's end has passed is handed to its reveal.
/// </remarks>
public sealed class HeroPathUnlockingRewardsLogic : Component
{
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    private System.Action? _handOver;

    protected override void OnEnable()
    {
        _handOver ??= TryToRemoveAnimatedStepsRewards;
        _heroPath.OnPlayerHeroPathPointsValueChanged += TryFindAnimationStepRewards;
        _heroPath.OnPreviousPlayerHeroPathPointsValueChanged += SaveGameDataAfterPreviousPlayerHeroPointsChanged;
        _heroPath.OnProgressBarMoving += _handOver;
    }

    protected override void OnDisable()
    {
        _heroPath.OnPlayerHeroPathPointsValueChanged -= TryFindAnimationStepRewards;
        _heroPath.OnPreviousPlayerHeroPathPointsValueChanged -= SaveGameDataAfterPreviousPlayerHeroPointsChanged;
        _heroPath.OnProgressBarMoving -= _handOver;
    }

    /// <summary>
    /// Hands every queued step whose frame the fill's end has reached to its reveal, latest first, one
    /// occurrence at a time; a step still ahead of the fill, or without a frame, stays queued.
    /// </summary>
    private void TryToRemoveAnimatedStepsRewards()
    {
        if (_heroPath.heroPathView is not { sliderEnd: { } end } view) return;
        var endX = end.LocalToScreen(System.Numerics.Vector2.Zero).X;
        var queue = _heroPath.ungivenHeroPathStepsRewardsToAnimate;
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            if (i >= queue.Count) continue;
            var frame = FrameOf(view, queue[i].stepName);
            if (frame == null || HeroPathViewLogic.IsAhead(frame, endX)) continue;
            queue.RemoveAt(i);
            _heroPath.OnStepViewRewarded(frame);
        }
    }

    private static HeroPathStepFrameViewRefs? FrameOf(HeroPathViewRefs view, string stepName)
    {
        foreach (var frame in view.allStepsView)
            if (frame.heroPathStep?.stepName == stepName) return frame;
        return null;
    }

    /// <summary>
    /// Unlocks from the first locked step on while the points reach it; a later step with a lower threshold
    /// waits for the ones before it, and a step the settings no longer hold stops the unlocking.
    /// </summary>
    private void TryFindAnimationStepRewards()
    {
        while (FirstLocked() is { } stored && _heroPath.settings.FindStep(stored.stepName) is HeroPathStep step)
        {
            stored.unlocked = _heroPath.playerHeroPathPoints >= step.pointsToUnlock;
            if (!stored.unlocked) return;
            _heroPath.ungivenHeroPathStepsRewardsToAnimate.Add(stored);
        }
    }

    private HeroPathStepStoredData? FirstLocked()
    {
        foreach (var stored in _heroPath.heroPathSteps)
            if (!stored.unlocked) return stored;
        return null;
    }

    private void SaveGameDataAfterPreviousPlayerHeroPointsChanged() => _saveAndLoad.TrySaveData();
}
