namespace Knockabout.Services.Debug;

/// <summary>When a debug panel button shows: in the lobby (and every other state) or during a battle.</summary>
public enum ECommandAvailiableType
{
    Lobby = 0,
    Running = 1,
}
