namespace Knockabout.Settings;

/// <summary>Switches of the desktop's games service (content/settings/games_service.json), for trying its failure paths.</summary>
public sealed class LocalGamesServiceSettings
{
    public const string FileName = "games_service";

    /// <summary>A sign-in succeeds; off, every sign-in is cancelled.</summary>
    public bool signIn = true;

    /// <summary>Achievement, score and list requests fail.</summary>
    public bool requestsFail;

    /// <summary>Real seconds before each answer.</summary>
    public float answerSeconds = 0.1f;
}
