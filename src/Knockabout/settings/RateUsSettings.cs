namespace Knockabout.Settings;

/// <summary>
/// When the lobby asks for a rating: at the first wins count and then every interval wins after it (0: only at the
/// first count; −1: at any wins count from the first count on). The iOS store id is only read on iOS.
/// </summary>
public sealed class RateUsSettings
{
    public int firstRateUsWinsCountAndroid = 3;
    public int firstRateUsWinsCountIOS = 3;
    public int rateUsWinsCountInterval = 5;
    public string iOSAppID = "";
}
