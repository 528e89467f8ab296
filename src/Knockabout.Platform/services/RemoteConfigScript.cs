namespace Knockabout.Platform.Services;

/// <summary>What the local remote configuration does with the next fetches; tests pick the failure paths here.</summary>
public sealed record RemoteConfigScript
{
    /// <summary>Fetches answer after the delay and succeed while online.</summary>
    public static readonly RemoteConfigScript Working = new();

    /// <summary>How many fetches fail (a service error) before one succeeds.</summary>
    public int FailedFetches { get; init; }

    /// <summary>Fetches are never answered.</summary>
    public bool NeverAnswers { get; init; }

    /// <summary>Every value reads as an empty text, as for a key the service does not know.</summary>
    public bool EmptyValues { get; init; }
}
