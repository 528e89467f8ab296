using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// Asks for a save 0.5 s of game time after every granted reward: the game is paused under the ad, so the
/// write comes once play resumes, after the placement paid out.
/// </summary>
public sealed class AdsSaveAndLoadDataLogic : Component
{
    public const float SaveDelaySeconds = 0.5f;

    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    protected override void OnEnable() => _ads.OnRewardedAdReceivedReward += ScheduleSave;

    protected override void OnDisable() => _ads.OnRewardedAdReceivedReward -= ScheduleSave;

    private void ScheduleSave() => DelayedCallUtil.DelayedCall(this, SaveDelaySeconds, _saveAndLoadData.TrySaveData);
}
