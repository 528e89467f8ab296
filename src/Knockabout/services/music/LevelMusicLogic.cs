using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Services.Music;

/// <summary>Plays one track while the level is in one state and fades it out shortly after that state is left.</summary>
public abstract class LevelMusicLogic : Component
{
    public const float StopFadeDelay = 0.15f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    protected abstract EnumLevelState PlaysIn { get; }
    protected abstract EnumTrack Track { get; }
    protected abstract float StartDelay { get; }

    protected override void OnEnable() => _levels.OnStateSet += SwitchMusic;

    protected override void OnDisable() => _levels.OnStateSet -= SwitchMusic;

    private void SwitchMusic()
    {
        if (_levels.state == PlaysIn) _audio.ChangeTrack(Track, StartDelay);
        else _audio.StopTrack(Track, StopFadeDelay);
    }
}
