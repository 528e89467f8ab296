namespace Knockabout.Settings;

/// <summary>The social service's application id (content/settings/social.json); kept out of the log.</summary>
public sealed class SocialSettings
{
    public const string FileName = "social";

    public string appId = "";

    public override string ToString() => nameof(SocialSettings);
}
