/*
 * Names the stage of play; Lobby and Running each make LevelGenerationLogic build an arena.
 */
namespace Knockabout.Levels;

public enum EnumLevelState
{
    None = 0,
    Lobby = 1,
    Running = 2,
    LevelComplete = 3,
}
