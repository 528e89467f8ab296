namespace Knockabout.Frame.Debug;

/// <summary>
/// The debug switch of the run. Debug keys and console commands act only while it is on: on the desktop every
/// player has a keyboard, so a stray key must not change the game.
/// </summary>
public static class DebugSettings
{
    public static bool debugMode;
}
