namespace Knockabout.Platform.Device;

/// <summary>How hard a haptic impact is felt.</summary>
public enum HapticImpact
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
}
