namespace Knockabout.Platform;

/// <summary>Names the engine layer's assembly.</summary>
public static class PlatformInfo
{
    public const string Name = "Knockabout.Platform";
}
