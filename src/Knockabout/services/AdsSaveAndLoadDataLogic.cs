using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// Asks for a save 0.5 s of game time after every granted reward: the game is paused under the ad, so the
/// write comes once play resumes, after the placement paid out.
/// </summary>
public sealed class AdsSaveAndLoadDataLogic : Component
{
    public const float SaveDelaySeconds = 0.5f;

    private AdsFeature? _ads;
    private SaveAndLoadDataFeature? _saveAndLoadData;

    protected override void Awake()
    {
        _ads = Engine.FindFirst<AdsFeature>();
        _saveAndLoadData = Engine.FindFirst<SaveAndLoadDataFeature>();
    }

    protected override void OnEnable()
    {
        if (_ads != null) _ads.OnRewardedAdReceivedReward += ScheduleSave;
    }

    protected override void OnDisable()
    {
        if (_ads != null) _ads.OnRewardedAdReceivedReward -= ScheduleSave;
    }

    private void ScheduleSave() => DelayedCallUtil.DelayedCall(this, SaveDelaySeconds, () => _saveAndLoadData?.TrySaveData());
}
