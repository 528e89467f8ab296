/*
 * Checks how AudioFeature starts, cross-fades, stops and reuses its two music sources. Tests issue
 * ChangeTrack and StopTrack, step the rig's host, and read volume, clip and busy state from the
 * source at a given index. Timing follows from the rig: a frame is 0.1 s and a fade 1 s, so a fade
 * takes ten frames. Music started on a fresh rig takes source 0, and the next change takes source
 * 1 while source 0 fades.
 */
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Services;

public class AudioFeatureTrackTests
{
    private readonly AudioRig rig = new();
    private AudioFeature Audio => rig.audio;

    [Fact]
    public void AChangeOfTrackCrossFades()
    {
        Audio.ChangeTrack(EnumTrack.LobbyTheme, 0f);
        rig.host.Step();
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 0.5f);
        Assert.True(rig.Track(1).IsWaiting);
        Assert.Same(rig.arena, rig.Track(1).Clip);
        // Halfway through the ten-frame fade the lobby music has gone from 0.6 to 0.3, and the
        // arena music's 0.5 s delay has just run out. The fade of the old track does not wait for
        // that delay.
        rig.host.Step(5);
        Assert.Equal(0.3f, rig.Track(0).Volume, 3);
        Assert.True(rig.Track(1).IsPlaying);
        rig.host.Step(5);
        Assert.Null(rig.Track(0).Clip);
        Assert.False(rig.Track(0).IsBusy);
        // A source that has faded out gets its full volume back along with an empty clip, so the
        // next user does not inherit silence.
        Assert.Equal(1f, rig.Track(0).Volume);
        Assert.True(rig.Track(1).IsPlaying);
        Assert.True(rig.Track(1).Loop);
    }

    [Fact]
    public void ChangingToThePlayingTrackStartsItAgainOnTheOtherSource()
    {
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 0f);
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 0f);
        Assert.Same(rig.arena, rig.Track(1).Clip);
        // One frame more than the ten of the fade, so the first source has surely been released.
        rig.host.Step(11);
        Assert.False(rig.Track(0).IsBusy);
        Assert.True(rig.Track(1).IsPlaying);
    }

    /// <summary>
    /// The 0.15 s wait ends in the second frame, so volume is still 1 there, 0.9 after three frames
    /// and 0.5 after seven. By frame 12 the fade is over and the source stopped, its volume back at
    /// 1. With time scale 0 the fade makes no progress and the music keeps playing at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, 1f, true)]
    [InlineData(1f, 3, 0.9f, true)]
    [InlineData(1f, 7, 0.5f, true)]
    [InlineData(1f, 12, 1f, false)]
    [InlineData(0f, 12, 1f, true)]
    public void StopTrackWaitsInRealTimeThenFadesInGameTime(float timeScale, int frames, float volume, bool playing)
    {
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 0f);
        Audio.StopTrack(EnumTrack.ArenaTheme, 0.15f);
        rig.engine.Time.TimeScale = timeScale;
        rig.host.Step(frames);
        Assert.Equal(volume, rig.Track(0).Volume, 3);
        Assert.Equal(playing, rig.Track(0).IsPlaying);
    }

    [Fact]
    public void StopTrackLeavesOtherMusicAlone()
    {
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 0f);
        Audio.StopTrack(EnumTrack.LobbyTheme, 0f);
        rig.host.Step(15);
        Assert.True(rig.Track(0).IsPlaying);
        Assert.Equal(1f, rig.Track(0).Volume);
    }

    [Fact]
    public void StoppingMusicThatWaitsForItsDelayCancelsIt()
    {
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 1.15f);
        Audio.StopTrack(EnumTrack.ArenaTheme, 0.15f);
        // The music would have begun in the twelfth frame, at 1.2 s; running to 1.5 s shows that
        // it was cancelled rather than merely late.
        rig.host.Step(15);
        Assert.False(rig.Track(0).IsBusy);
    }

    [Fact]
    public void AFadeThatEndsLateDoesNotStopTheMusicStartedAfterIt()
    {
        Audio.ChangeTrack(EnumTrack.LobbyTheme, 0f);
        // This stop would finish fading at about 1.5 s, while the change to the arena theme
        // empties the same source after 1 s. The lobby theme restarts there at 1.1 s, so the older
        // stop comes due during the last ten frames and must leave the new playback alone.
        Audio.StopTrack(EnumTrack.LobbyTheme, 0.5f);
        Audio.ChangeTrack(EnumTrack.ArenaTheme, 0f);
        rig.host.Step(11);
        Audio.ChangeTrack(EnumTrack.LobbyTheme, 0f);
        Assert.Same(rig.lobby, rig.Track(0).Clip);
        rig.host.Step(10);
        Assert.True(rig.Track(0).IsPlaying);
        Assert.Equal(0.6f, rig.Track(0).Volume);
        Assert.False(rig.Track(1).IsBusy);
    }

    [Fact]
    public void MusicPlaysOnWhileTheGamesAudioIsPaused()
    {
        Audio.ChangeTrack(EnumTrack.LobbyTheme, 0f);
        AudioSystemPaused(true);
        rig.host.Step(3);
        Assert.Equal(0.3f, rig.Track(0).PlaybackTime, 3);
    }

    [Theory]
    [InlineData(1, EnumTrack.TrackTest, "No tracks for TrackTest")]
    [InlineData(0, EnumTrack.LobbyTheme, "No more free audio sources for tracks!")]
    public void AChangeThatCannotPlaySaysWhy(int tracks, EnumTrack track, string warning)
    {
        // Builds its own rig, since the shared one always has two track sources and the second row
        // needs none.
        var small = new AudioRig(tracks: tracks);
        using var log = Log.Capture();
        small.audio.ChangeTrack(track, 0f);
        Assert.Contains(warning, AudioRig.Warnings(log));
    }

    [Fact]
    public void StopWithNothingPlayingSaysSo()
    {
        using var log = Log.Capture();
        Audio.StopTrack(EnumTrack.LobbyTheme, 0f);
        // Single also fails on a second warning, so the message has to be the only one.
        Assert.Equal("No Busy audio sources", AudioRig.Warnings(log).Single());
    }

    private void AudioSystemPaused(bool paused) => Platform.Audio.AudioSystem.Of(rig.engine).Paused = paused;
}
