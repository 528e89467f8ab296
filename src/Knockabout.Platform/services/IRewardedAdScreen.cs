namespace Knockabout.Platform.Services;

/// <summary>
/// Draws the ad that is on screen (the UI layer implements it): the picture, the countdown and the close button,
/// which calls <see cref="LocalAdMediation.CloseAd"/>. Without one the ad keeps its timing and draws nothing.
/// </summary>
public interface IRewardedAdScreen
{
    void Draw(RewardedAdShow show);
}
