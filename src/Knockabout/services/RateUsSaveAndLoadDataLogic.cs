using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;

namespace Knockabout.Services;

/// <summary>Keeps whether the player rated and the wins count of the last rating or close in the save record.</summary>
public sealed class RateUsSaveAndLoadDataLogic : SaveAndLoadDataLogic
{
    [SimpleInject] private RateUsViewFeature _rateUs = null!;

    protected override void LoadFrom(StoredData data)
    {
        _rateUs.playerRated = data.rateUs.playerRated;
        _rateUs.lastRatedWinsCount = data.rateUs.lastRatedWinsCount;
        _rateUs.defaultIosViewShown = data.rateUs.defaultIosViewShown;
    }

    protected override void SaveInto(StoredData data)
    {
        data.rateUs.playerRated = _rateUs.playerRated;
        data.rateUs.lastRatedWinsCount = _rateUs.lastRatedWinsCount;
        data.rateUs.defaultIosViewShown = _rateUs.defaultIosViewShown;
    }
}
