using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// The game held still under an ad: time scale 0 and input blocked, both put back as they were before (a revive
/// offer that paused the game stays paused after the ad).
/// </summary>
internal sealed class AdPause
{
    private float timeScaleBefore = 1f;
    private bool inputBlockedBefore;

    public bool IsActive { get; private set; }

    public void Begin(Engine engine)
    {
        if (IsActive) return;
        IsActive = true;
        timeScaleBefore = engine.Time.TimeScale;
        inputBlockedBefore = engine.Input.Blocked;
        engine.Time.TimeScale = 0f;
        engine.Input.Blocked = true;
    }

    public void End(Engine engine)
    {
        if (!IsActive) return;
        IsActive = false;
        engine.Time.TimeScale = timeScaleBefore;
        engine.Input.Blocked = inputBlockedBefore;
    }
}
