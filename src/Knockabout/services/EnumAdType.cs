namespace Knockabout.Services;

/// <summary>Kinds of ads; the game only ever asks for <see cref="Rewarded"/>.</summary>
public enum EnumAdType
{
    None = 0,
    Rewarded = 1,
    Interstitial = 2,
    Banner = 3,
}
