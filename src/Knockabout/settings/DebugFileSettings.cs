namespace Knockabout.Settings;

/// <summary>content/settings/debug.json: the development switch, off in a normal run.</summary>
public sealed class DebugFileSettings
{
    public bool debugMode;
}
