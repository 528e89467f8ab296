using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Services.Analytics;

/// <summary>Reports every completed tutorial step by its funnel name; a step without one is sent with an empty name.</summary>
public sealed class TutorialAnalyticsLogic : Component
{
    [SimpleInject] private AnalyticsFeature _analytics = null!;
    [SimpleInject] private TutorialFeature _tutorial = null!;

    /// <summary>The step's name in the tutorial funnel; the numbers keep the funnel's steps in order.</summary>
    public static string StepName(EnumTutorialStep step) => step switch
    {
        EnumTutorialStep.Start => "01_tutorial_level_start",
        EnumTutorialStep.Controls => "02_tutorial_controls",
        EnumTutorialStep.End => "03_tutorial_level_complete",
        EnumTutorialStep.HowToPlayLevel => "04_tutorial_how_to_play_level",
        EnumTutorialStep.Boost5Lvl => "05_tutorial_get_boost",
        EnumTutorialStep.OpenHeroPath => "06_tutorial_open_hero_path",
        EnumTutorialStep.ClaimAllHeroPathRewards => "07_tutorial_claim_hero_path_rewards",
        _ => "",
    };

    protected override void OnEnable() => _tutorial.OnTutorialStepCompleted += ReportStep;

    protected override void OnDisable() => _tutorial.OnTutorialStepCompleted -= ReportStep;

    private void ReportStep(EnumTutorialStep step) => _analytics.SendEvent(AnalyticsEvents.Tutorial, AnalyticsEvents.Param.StepName, StepName(step));
}
