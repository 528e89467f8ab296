namespace Knockabout.Platform.Services;

/// <summary>How a scripted ad ends once it was asked to show.</summary>
public enum AdShowOutcome
{
    /// <summary>Runs to the end (unless closed): the reward, then the close.</summary>
    Watched,

    /// <summary>Runs to the end, but the network reports the reward after the close.</summary>
    RewardAfterClose,

    /// <summary>The player closes it halfway: no reward.</summary>
    ClosedEarly,

    /// <summary>It never opens.</summary>
    DisplayFails,

    /// <summary>Neither opens nor fails: the show is never answered.</summary>
    NeverAnswers,
}
