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
/// The hand-over of a queued step to its reveal follows the screen's progress bar, so it comes with the screen.
/// </remarks>
public sealed class HeroPathUnlockingRewardsLogic : Component
{
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    protected override void OnEnable()
    {
        _heroPath.OnPlayerHeroPathPointsValueChanged += TryFindAnimationStepRewards;
        _heroPath.OnPreviousPlayerHeroPathPointsValueChanged += SaveGameDataAfterPreviousPlayerHeroPointsChanged;
    }

    protected override void OnDisable()
    {
        _heroPath.OnPlayerHeroPathPointsValueChanged -= TryFindAnimationStepRewards;
        _heroPath.OnPreviousPlayerHeroPathPointsValueChanged -= SaveGameDataAfterPreviousPlayerHeroPointsChanged;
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
