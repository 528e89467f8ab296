using System.Collections;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>
/// Runs the first fight of a new player: the game skips the lobby into a battle with the controls hint, a tap
/// on the hint lets the fight begin, a fall before that shows the caution view, and the end of that battle
/// completes the tutorial battle.
/// </summary>
public sealed class TutorialLogic : Component
{
    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    private Routine? _startRoutine;

    /// <summary>Ends the controls tutorial, as a tap on the hint does; from then on the opponents fight.</summary>
    public void CompleteControlsTutorial()
    {
        if (_levels.isControlsTutorialCompleted) return;
        _levels.isControlsTutorialCompleted = true;
        _tutorial.CompleteTutorialStep(EnumTutorialStep.Controls);
        _tutorial.controlsHintView?.view?.Hide();
    }

    protected override void OnEnable()
    {
        _levels.OnStateSet += OnStateSet;
        _characters.OnCharacterStateSet += OnCharacterStateSet;
        if (_tutorial.controlsHintView?.tapCatcher is { } catcher) catcher.OnDown += CompleteControlsTutorial;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= OnStateSet;
        _characters.OnCharacterStateSet -= OnCharacterStateSet;
        if (_tutorial.controlsHintView?.tapCatcher is { } catcher) catcher.OnDown -= CompleteControlsTutorial;
    }

    // The records are read when the persistence logics are enabled, so the flags are known only here.
    protected override void Start()
    {
        if (_levels.isControlsTutorialCompleted && _tutorial.isTutorialLevelTutorialCompleted)
            Engine.Destroy(this);
    }

    private void OnStateSet()
    {
        if (_levels.state == EnumLevelState.Lobby && !_levels.isControlsTutorialCompleted) StartControlsTutorial();
        else if (_levels.state == EnumLevelState.LevelComplete && !_tutorial.isTutorialLevelTutorialCompleted) CompleteTutorialBattle();
    }

    private void StartControlsTutorial()
    {
        _tutorial.CompleteTutorialStep(EnumTutorialStep.Start);
        if (_tutorial.controlsHintView is { } hint)
        {
            hint.portraitHintObj?.SetActive(_levels.isPortraitOrientation);
            hint.landscapeHintObj?.SetActive(!_levels.isPortraitOrientation);
        }
        DelayedCallUtil.CallAfterFrameEnded(this, ShowStickAtRest);
        _tutorial.screenOrientationHintView?.view?.Hide();
        StopRoutine(_startRoutine);
        _startRoutine = StartRoutine(StartFirstBattle());
    }

    /// <summary>The first battle starts without the arena selection, the hint over it.</summary>
    private IEnumerator StartFirstBattle()
    {
        yield return Wait.EndOfFrame;
        _tutorial.controlsHintView?.view?.Show();
        _levels.battlesCount = 1;
        _levels.SetState(EnumLevelState.Running);
    }

    // The stick is drawn before the first touch, so a new player sees where to steer.
    private void ShowStickAtRest()
    {
        if (_characters.SceneRefs.joystick is Joystick stick) stick.ShowBackground(true);
    }

    private void OnCharacterStateSet(CharacterRefs character)
    {
        if (_levels.isControlsTutorialCompleted) return;
        if (character != _characters.player || character.state != EnumCharacterState.Dead) return;
        _tutorial.CompleteTutorialStep(EnumTutorialStep.Fall);
        _tutorial.cautionView?.view?.Show();
        _tutorial.completeTutorialBtnView?.view?.Hide();
        // The view stays where the fighter fell.
        foreach (var camera in _levels.SceneRefs.runningCameras)
        {
            camera.Follow = null;
            camera.LookAt = null;
        }
    }

    private void CompleteTutorialBattle()
    {
        _tutorial.isTutorialLevelTutorialCompleted = true;
        _tutorial.CompleteTutorialStep(EnumTutorialStep.End);
    }
}
