/*
 * Identifies each music track by number, with None as the default.
 */
namespace Knockabout.Settings;

/// <summary>The game's music.</summary>
public enum EnumTrack
{
    None = 0,
    TrackTest = 1,
    LobbyTheme = 2,
    ArenaTheme = 3,
}
