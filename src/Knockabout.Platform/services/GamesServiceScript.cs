namespace Knockabout.Platform.Services;

/// <summary>What the local games service does with the next requests; tests pick the failure paths here.</summary>
public sealed record GamesServiceScript
{
    /// <summary>A player who signs in and a store that works.</summary>
    public static readonly GamesServiceScript Working = new();

    public GamesSignInStatus SignIn { get; init; } = GamesSignInStatus.Success;

    /// <summary>The service offers no saved-game client (an old services app on a phone).</summary>
    public bool NoSavedGameClient { get; init; }

    public bool OpenFails { get; init; }
    public bool ReadFails { get; init; }
    public bool CommitFails { get; init; }

    /// <summary>Achievement, score and list requests fail with an internal error.</summary>
    public bool RequestsFail { get; init; }

    /// <summary>Requests are taken and never answered.</summary>
    public bool NoAnswer { get; init; }
}
