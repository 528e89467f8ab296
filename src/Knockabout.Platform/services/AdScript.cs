namespace Knockabout.Platform.Services;

/// <summary>What the local mediation does with the next loads and shows; tests pick the failure paths here.</summary>
public sealed record AdScript
{
    /// <summary>A player in front of the window: ads load and run to the end unless closed.</summary>
    public static readonly AdScript Interactive = new();

    /// <summary>How many loads fail (no fill) before one succeeds.</summary>
    public int FailedLoads { get; init; }

    public AdShowOutcome Show { get; init; } = AdShowOutcome.Watched;

    /// <summary>What each shown ad earned, in US dollars; −1 stands for a revenue the network does not know.</summary>
    public double Revenue { get; init; } = 0.01;
}
