namespace Knockabout.Platform.Services;

/// <summary>What the mediation tells about one ad: the show it belongs to, who served it and what it earned.</summary>
public sealed record AdInfo(int ShowId, string NetworkName, string WaterfallName, double Revenue);
