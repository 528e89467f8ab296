using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// The game held still under an ad: the clock hub's ad pause and input blocked. Afterwards a game that was paused
/// (a revive offer) stays paused, as that pause is still held; any other runs at 1, because the ad pause ends a
/// running slow motion. Input is blocked again only if it was before.
/// </summary>
internal sealed class AdPause
{
    private bool inputBlockedBefore;

    public bool IsActive { get; private set; }

    public void Begin(TimeScaleFeature time, Engine engine)
    {
        if (IsActive) return;
        IsActive = true;
        inputBlockedBefore = engine.Input.Blocked;
        time.Hold(ETimePause.RewardedAd);
        engine.Input.Blocked = true;
    }

    public void End(TimeScaleFeature time, Engine engine)
    {
        if (!IsActive) return;
        IsActive = false;
        time.Release(ETimePause.RewardedAd);
        engine.Input.Blocked = inputBlockedBefore;
    }
}
