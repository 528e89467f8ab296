/*
 * Names the kinds of spawn point, with None as an unset field's value.
 */
namespace Knockabout.Levels;

public enum EnumSpawnPointType
{
    None = 0,
    Arena = 1,
    Lobby = 2,
    Tutorial = 3,
    Ball = 4,
    Respawn = 5,
}
