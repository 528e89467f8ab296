namespace Knockabout.Frame.Save;

/// <summary>Saved state of the rate-us popup.</summary>
public sealed class RateUsLocalData
{
    public bool defaultIosViewShown;
    public int lastRatedWinsCount;
    public bool playerRated;
}
