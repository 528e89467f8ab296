using Knockabout.Frame.Helpers;

namespace Knockabout.Tests.Frame.Helpers;

/// <summary>Puts the clock hub in the state a test names by the time scale it runs at.</summary>
internal static class ClockBefore
{
    /// <summary>0: the revive offer's pause is held; below 1: a slow motion that outlasts the test; 1: nothing.</summary>
    public static void Set(TimeScaleFeature time, float timeScale)
    {
        if (timeScale == 0f) time.Hold(ETimePause.ReviveOffer);
        else if (timeScale < 1f) time.StartSlowMotion(timeScale, 1000f, 0f, TimeScaleFeature.NormalFixedStep);
    }
}
