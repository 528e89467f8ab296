/*
 * Checks the music that follows the level state, the sound of a clicked button, and the pitch of
 * tracks under a changed time scale. Each test boots a test game and inspects the source pools of
 * the AudioFeature directly. Where a delay, a fade or a per-frame update is involved, the host is
 * advanced first. Clip and Playing turn a track type and the current playback into clips that can
 * be compared.
 */
using System.Linq;
using Knockabout.Levels;
using Knockabout.Platform.Audio;
using Knockabout.Services;
using Knockabout.Services.Music;
using Knockabout.Settings;

namespace Knockabout.Tests.Services.Music;

public class LevelMusicTests
{
    [Fact]
    public void TheLobbyThemePlaysInTheLobbyTheArenaThemeInBattleAndNothingAfterIt()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        var audio = game.Find<AudioFeature>();
        Assert.Same(Clip(audio, EnumTrack.LobbyTheme), Playing(audio));

        levels.SetState(EnumLevelState.Running);
        // Looks 0.1 seconds before the delay ends, when there must be silence, and then 0.1
        // seconds after it.
        game.Host.RunSeconds(ArenaMusicLogic.BattleStartDelay - 0.1f);
        Assert.Null(Playing(audio));
        game.Host.RunSeconds(0.2f);
        Assert.Same(Clip(audio, EnumTrack.ArenaTheme), Playing(audio));

        levels.SetState(EnumLevelState.LevelComplete);
        // The music first waits and then fades, so both times have to pass, with 0.1 seconds to
        // spare.
        game.Host.RunSeconds(LevelMusicLogic.StopFadeDelay + audio.settings.trackFadeTime + 0.1f);
        Assert.Null(Playing(audio));

        levels.SetState(EnumLevelState.Lobby);
        // No time is run here: the lobby theme starts with the state change itself.
        Assert.Same(Clip(audio, EnumTrack.LobbyTheme), Playing(audio));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void AButtonClicksWithItsSoundAndAOnceOnlyButtonOnlyUntilItIsEnabledAgain(bool playOnce, int sounds)
    {
        using var game = new TestGame().Boot();
        var audio = game.Find<AudioFeature>();
        var button = game.Engine.CreateObject("Button").AddComponent<Knockabout.Platform.UI.Button>();
        var player = button.SceneObject.AddComponent<ButtonSoundPlayer>();
        player.playOnce = playOnce;
        player.sound = EnumSound.LevelSelect;
        // Stepped after playOnce and sound are set, so the player starts with its final settings
        // before the first click.
        game.Host.Step();
        var clip = audio.settings.sounds.Find(s => s.type == EnumSound.LevelSelect)!.clips;
        for (var i = 0; i < 3; i++) button.Click();
        Assert.Equal(sounds, audio.soundsAudioSources.Count(s => s.IsBusy && clip.Contains(s.Clip!)));
        // Switching the object off and on allows a once-only button to sound again. The earlier
        // clips are still busy because no time has passed, so the count goes from 3 to 4, or from
        // 1 to 2.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        button.Click();
        Assert.Equal(sounds + 1, audio.soundsAudioSources.Count(s => s.IsBusy && clip.Contains(s.Clip!)));
    }

    [Theory]
    [InlineData(EnumTrack.ArenaTheme, 0.25f, 0.25f)]
    [InlineData(EnumTrack.ArenaTheme, 0f, 0f)]
    [InlineData(EnumTrack.LobbyTheme, 0.25f, 1f)]
    public void PitchingMusicFollowsTheTimeScaleAndOtherMusicKeepsItsPitch(EnumTrack track, float timeScale, float pitch)
    {
        using var game = new TestGame().PastTutorial().Boot();
        var audio = game.Find<AudioFeature>();
        audio.ChangeTrack(track, 0);
        game.Engine.Time.TimeScale = timeScale;
        // The pitch follows the time scale only when a frame runs, so it is read after a step.
        game.Host.Step();
        // Matches the clip as well, since the lobby theme that plays from the boot may still be
        // busy in another source.
        var source = audio.tracksAudioSources.Find(s => s.IsPlaying && s.Clip == Clip(audio, track))!;
        Assert.Equal(pitch, source.Pitch);
    }

    private static AudioClip? Clip(AudioFeature audio, EnumTrack track) => audio.settings.tracks.Find(t => t.type == track)?.clip;

    /// <summary>
    /// Gives the clip of the first playing source, or null in silence; during a cross-fade it would
    /// not tell that a second one plays.
    /// </summary>
    private static AudioClip? Playing(AudioFeature audio) => audio.tracksAudioSources.Find(s => s.IsPlaying)?.Clip;
}
