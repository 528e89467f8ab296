namespace Knockabout.Platform.Services;

/// <summary>A header bid won for one video slot; handed on to the mediation with the next load.</summary>
public sealed record BidResponse(int Width, int Height, string PricePoint, bool IsTest);
