namespace Knockabout.Levels;

/// <summary>
/// An interactive object an arena carries (a ball, a trap, a cannon). The arena builder lists every active one
/// in <see cref="LevelRefs.levelObjects"/>; the component itself lives with the logics that run it, which sit
/// above the fighters.
/// </summary>
public interface IArenaObject
{
    EnumLevelObjectType Kind { get; }
}
