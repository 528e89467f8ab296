namespace Knockabout.Settings;

/// <summary>The network state (content/settings/connection.json): null reads the machine, true or false forces it.</summary>
public sealed class ConnectionSettings
{
    public const string FileName = "connection";

    public bool? forcedReachability;
}
