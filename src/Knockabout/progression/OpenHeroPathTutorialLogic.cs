using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;

namespace Knockabout.Progression;

/// <summary>
/// The lobby step that points at the hero path widget: while no other step runs and the widget shows, its tip
/// pulses beside it until the screen opens. A player who saw it once never sees it again (the flag is kept as
/// done after every load), so the logic goes as soon as it finds the step done.
/// </summary>
public sealed class OpenHeroPathTutorialLogic : Component
{
    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    protected override void Awake() => _heroPath.heroPathPointsView?.pointsTip?.SetActive(false);

    protected override void OnEnable()
    {
        _heroPath.OnHeroPathPointsViewActiveSet += TryStart;
        _heroPath.OnHeroPathViewActiveSet += TryComplete;
    }

    protected override void OnDisable()
    {
        _heroPath.OnHeroPathPointsViewActiveSet -= TryStart;
        _heroPath.OnHeroPathViewActiveSet -= TryComplete;
    }

    protected override void Start()
    {
        if (_tutorial.isOpenHeroPathTutorialCompleted) Engine.Destroy(this);
    }

    private void TryStart()
    {
        if (_tutorial.isOpenHeroPathTutorialCompleted || _tutorial.currentTutorial != EnumTutorialStep.None) return;
        if (!_heroPath.IsHeroPathPointsViewActive || _levels.state != EnumLevelState.Lobby) return;
        _tutorial.StartTutorialStep(EnumTutorialStep.OpenHeroPath);
        if (_heroPath.heroPathPointsView?.pointsTip is not { } tip) return;
        tip.SetActive(true);
        tip.Transform.TweenScale(1.15f, 0.4f).SetLoops(-1, LoopType.Yoyo);
    }

    private void TryComplete()
    {
        if (!_heroPath.IsHeroPathViewActive || _tutorial.currentTutorial != EnumTutorialStep.OpenHeroPath) return;
        _tutorial.isOpenHeroPathTutorialCompleted = true;
        if (_heroPath.heroPathPointsView?.pointsTip is { } tip)
        {
            Tweens.Kill(tip.Transform);
            tip.SetActive(false);
        }
        _tutorial.CompleteTutorialStep(EnumTutorialStep.OpenHeroPath);
        Engine.Destroy(this);
    }
}
