using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Services.Music;

/// <summary>
/// The energetic arena theme: it starts a little after a battle begins, once the lobby music has faded and the
/// white cover is lifting.
/// </summary>
public sealed class ArenaMusicLogic : LevelMusicLogic
{
    public const float BattleStartDelay = 1.15f;

    protected override EnumLevelState PlaysIn => EnumLevelState.Running;
    protected override EnumTrack Track => EnumTrack.ArenaTheme;
    protected override float StartDelay => BattleStartDelay;
}
