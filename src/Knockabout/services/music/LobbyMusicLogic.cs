using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Services.Music;

/// <summary>The calm lobby theme: it starts the moment the lobby opens.</summary>
public sealed class LobbyMusicLogic : LevelMusicLogic
{
    protected override EnumLevelState PlaysIn => EnumLevelState.Lobby;
    protected override EnumTrack Track => EnumTrack.LobbyTheme;
    protected override float StartDelay => 0;
}
