namespace Knockabout.Settings;

/// <summary>The seasonal event a run is dressed for.</summary>
public enum EEventType
{
    None = 0,
    Halloween = 1,
    NewYear = 2,
}
