/*
 * Runs one tutorial step from its start conditions to its completion. Two hero path events, the
 * end of the progress bar's movement and a change of the view's visibility, call TryStart, which
 * may turn them down many times before it starts the step. A press of the claim button then
 * reaches TryComplete, which records the step as done and removes the component.
 */
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;

namespace Knockabout.Progression;

/// <summary>
/// The step that points at the claim-all button: the first time it shows with no other step running, the
/// button pulses until it is pressed. Kept as done after every load, so the logic goes as soon as it finds it done.
/// </summary>
public sealed class ClaimAllHeroPathRewardsTutorialLogic : Component
{
    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    /// <summary>
    /// Made at the first enable and kept, so the same delegate is added to both events and taken
    /// off them again.
    /// </summary>
    private System.Action? _tryStart;

    protected override void Awake()
    {
        if (_heroPath.claimAllRewardsBtnView?.claimBtn is { } button) button.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    protected override void OnEnable()
    {
        _tryStart ??= TryStart;
        _heroPath.OnProgressBarCompleteMoving += _tryStart;
        _heroPath.OnHeroPathViewActiveSet += _tryStart;
        if (_heroPath.claimAllRewardsBtnView?.claimBtn is { } button) button.Clicked += TryComplete;
    }

    protected override void OnDisable()
    {
        _heroPath.OnProgressBarCompleteMoving -= _tryStart;
        _heroPath.OnHeroPathViewActiveSet -= _tryStart;
        if (_heroPath.claimAllRewardsBtnView?.claimBtn is { } button) button.Clicked -= TryComplete;
    }

    protected override void Start()
    {
        if (_tutorial.isClaimHeroPathRewardsTutorialCompleted) Engine.Destroy(this);
    }

    private void TryStart()
    {
        // Also keeps the step from starting twice: once it runs, currentTutorial is no longer None
        // and later events stop here.
        if (_tutorial.isClaimHeroPathRewardsTutorialCompleted || _tutorial.currentTutorial != EnumTutorialStep.None) return;
        if (!_heroPath.IsHeroPathViewActive || _heroPath.GetUnrecievedRewardsCount() == 0 || _levels.state != EnumLevelState.Lobby) return;
        // Waits until the view has caught up with the player's points: with 120 points and 100
        // last seen it returns, and the bar's completion event gives it another try.
        if (_heroPath.playerHeroPathPoints != _heroPath.previousPlayerHeroPathPointsSawAtView) return;
        _tutorial.StartTutorialStep(EnumTutorialStep.ClaimAllHeroPathRewards);
        _heroPath.claimAllRewardsBtnView?.claimBtn?.Transform.TweenScale(1.1f, 0.4f).SetLoops(-1, LoopType.Yoyo);
    }

    private void TryComplete()
    {
        // The button can be pressed outside the tutorial as well; such a press must not complete
        // the step.
        if (_tutorial.currentTutorial != EnumTutorialStep.ClaimAllHeroPathRewards) return;
        // Set before the completion call, so code that reacts to it already finds the step done.
        _tutorial.isClaimHeroPathRewardsTutorialCompleted = true;
        _tutorial.CompleteTutorialStep(EnumTutorialStep.ClaimAllHeroPathRewards);
        Engine.Destroy(this);
    }
}
