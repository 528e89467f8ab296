using System;
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The hub of every tutorial step: the running step, the last completed one, the completion flags, the hint
/// views and the dimming screen of the lobby tutorials.
/// </summary>
/// <remarks>
/// It lives in the game scene, next to its views: everything it holds besides the steps is a part of that
/// scene, its flags come from the record each time the scene starts, and nothing in the loader context reads
/// it while the save store starts. A restart of the scene therefore brings a fresh hub with fresh views and
/// nothing to bind.
/// </remarks>
public sealed class TutorialFeature : Component
{
    public event Action<EnumTutorialStep>? OnTutorialStepCompleted;
    public event Action<EnumTutorialStep>? OnStartTutorialStep;

    public TutorialSettings settings = new();
    public ScreenOrientationHintViewRefs? screenOrientationHintView;
    public ControlsHintViewRefs? controlsHintView;
    public CompleteTutorialBtnViewRefs? completeTutorialBtnView;
    public CautionViewRefs? cautionView;

    /// <summary>The lobby step that points a new player at the first arena.</summary>
    public TapToPlayTutorialRefs? tapToPlayTutorial;

    /// <summary>Dims the lobby under a lobby tutorial's highlight.</summary>
    public CanvasGroup? blackScreen;

    /// <summary>The running step; <see cref="EnumTutorialStep.None"/> while none runs.</summary>
    public EnumTutorialStep currentTutorial;

    public EnumTutorialStep lastCompleteStep;
    public List<Image> levelsImagesToGrayscale = new();
    public List<Text> levelsTextsToGrayscale = new();

    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;

    public bool isOpenHeroPathTutorialCompleted;
    public bool isClaimHeroPathRewardsTutorialCompleted;

    /// <summary>The first battle, the tutorial's, has been finished.</summary>
    public bool isTutorialLevelTutorialCompleted;

    /// <summary>Starts a step when none runs; a request while a step runs is ignored.</summary>
    public void StartTutorialStep(EnumTutorialStep step)
    {
        if (currentTutorial != EnumTutorialStep.None) return;
        currentTutorial = step;
        OnStartTutorialStep.SafeInvoke(step);
    }

    /// <summary>Completes a step, ending whichever step was running, and asks for a save.</summary>
    public void CompleteTutorialStep(EnumTutorialStep step)
    {
        currentTutorial = EnumTutorialStep.None;
        lastCompleteStep = step;
        OnTutorialStepCompleted.SafeInvoke(step);
        _saveAndLoad.TrySaveData();
    }

    protected override void Awake()
    {
        if (blackScreen.Exists()) blackScreen!.SceneObject.SetActive(false);
    }
}
