using Knockabout.Levels;

namespace Knockabout.Services;

/// <summary>The calm lobby theme: it starts the moment the lobby opens.</summary>
public sealed class LobbyMusicLogic : LevelMusicLogic
{
    protected override EnumLevelState PlaysIn => EnumLevelState.Lobby;
    protected override EnumTrack Track => EnumTrack.LobbyTheme;
    protected override float StartDelay => 0;
}
