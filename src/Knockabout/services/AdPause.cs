using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// The game held still under an ad: time scale 0 and input blocked. Afterwards a game that was paused (a revive
/// offer) stays paused; any other runs at 1, because a slow motion ends when an ad starts and nothing would
/// bring a slowed clock back. Input is blocked again only if it was before.
/// </summary>
internal sealed class AdPause
{
    private bool pausedBefore;
    private bool inputBlockedBefore;

    public bool IsActive { get; private set; }

    public void Begin(Engine engine)
    {
        if (IsActive) return;
        IsActive = true;
        pausedBefore = engine.Time.TimeScale == 0f;
        inputBlockedBefore = engine.Input.Blocked;
        engine.Time.TimeScale = 0f;
        engine.Input.Blocked = true;
    }

    public void End(Engine engine)
    {
        if (!IsActive) return;
        IsActive = false;
        engine.Time.TimeScale = pausedBefore ? 0f : 1f;
        engine.Input.Blocked = inputBlockedBefore;
    }
}
