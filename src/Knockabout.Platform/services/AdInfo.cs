namespace Knockabout.Platform.Services;

/// <summary>
/// What the mediation tells about one ad: the show it belongs to, who served it, what it earned (US dollars, −1
/// when unknown), the placement name the game showed it for and the ad unit it came from.
/// </summary>
public sealed record AdInfo(int ShowId, string NetworkName, string WaterfallName, double Revenue, string PlacementName = "", string AdUnitIdentifier = "");
