namespace Knockabout.Platform.Services;

/// <summary>The reward an ad network grants; the game pays by placement and reads neither field.</summary>
public sealed record AdReward(string Label, int Amount);
