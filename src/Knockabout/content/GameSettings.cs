using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>The authored settings of the game, filled with the values the game ships with.</summary>
public static class GameSettings
{
    public static LevelsSettings Levels() => new() { levels = Arenas.All() };

    public static ShopSettings Shop() => new();

    public static CharactersSettings Characters() => new();
}
