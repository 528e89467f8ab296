namespace Knockabout.Frame.Helpers;

/// <summary>The reasons the game may stand still; each is held and released by its owner on the clock hub.</summary>
public enum ETimePause
{
    ReviveOffer = 0,
    RewardedAd = 1,
    DebugPanel = 2,
}
