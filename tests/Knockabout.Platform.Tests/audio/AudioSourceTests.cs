/*
 * Checks audio sources by playback position, state flags and output peak, without a sound device.
 * The constructor gives an engine a silent output at 1000 samples a second and a headless host
 * that advances 0.1 s per frame, then adds one source with a one-second tone. Tests set
 * properties, call Play, step the host and read the results. Expected times therefore follow from
 * frames × 0.1 s × pitch.
 */
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Audio;

public class AudioSourceTests
{
    private const int Rate = 1000;
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        AudioSystem.Of(engine).UseOutput(new SilentAudioOutput(Rate));
        host = new HeadlessHost(engine, 0.1f);
        // Keeps the limit on a frame's delta above the host's 0.1 s step, so the expected times
        // can count whole steps.
        engine.Time.MaxDeltaTime = 1f;
        source = engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = Tone(seconds: 1f, level: 0.5f);
    }

    private SilentAudioOutput Output => (SilentAudioOutput)AudioSystem.Of(engine).Output;

    private static AudioClip Tone(float seconds, float level)
    {
        var samples = new float[(int)(seconds * Rate)];
        // Alternating signs keep every sample's magnitude at the level, so the peak equals it
        // wherever playback stands in the clip.
        for (var i = 0; i < samples.Length; i++) samples[i] = i % 2 == 0 ? level : -level;
        return new AudioClip("tone", samples, Rate);
    }

    /// <summary>
    /// Eleven frames at pitch 1 make 1.1 s, past the clip's end, so the source stops and its time
    /// returns to 0. With looping, 13 frames wrap from 1.3 s to 0.3 s. Pitch 2 gives 3 × 0.1 × 2 =
    /// 0.6 s, and pitch 0 stays at 0 yet still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 5, true, 0.5f)]
    [InlineData(false, 1f, 11, false, 0f)]
    [InlineData(true, 1f, 13, true, 0.3f)]
    [InlineData(false, 2f, 3, true, 0.6f)]
    [InlineData(false, 0.5f, 16, true, 0.8f)]
    [InlineData(false, 0f, 30, true, 0f)]
    public void PlaybackFollowsPitchAndLoop(bool loop, float pitch, int frames, bool playing, float time)
    {
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        host.Step(frames);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.PlaybackTime, 3);
    }

    [Fact]
    public void SoundRunsOnRealTimeWhileTheGameIsPaused()
    {
        engine.Time.TimeScale = 0f;
        source.Play();
        host.Step(4);
        Assert.Equal(0.4f, source.PlaybackTime, 3);
    }

    [Fact]
    public void ADelayedPlayIsBusyWhileItWaits()
    {
        // Two frames reach 0.2 s, short of the 0.25 s delay. The third ends at 0.3 s, so the sound
        // begins inside that frame and is 0.05 s in.
        source.PlayDelayed(0.25f);
        host.Step(2);
        Assert.True(source.IsWaiting);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsBusy);
        Assert.Equal(0f, Output.Peak);
        host.Step();
        Assert.False(source.IsWaiting);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.05f, source.PlaybackTime, 3);
    }

    [Theory]
    [InlineData(1f, false, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(1f, true, 0f)]
    public void VolumeAndMuteSetWhatIsHeardButNotThePace(float volume, bool mute, float peak)
    {
        source.Volume = volume;
        source.Mute = mute;
        source.Play();
        host.Step(3);
        Assert.Equal(peak, Output.Peak, 3);
        Assert.Equal(0.3f, source.PlaybackTime, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.3f)]
    public void APauseHoldsAllButTheSourcesThatIgnoreIt(bool ignorePause, float time)
    {
        AudioSystem.Of(engine).Paused = true;
        source.IgnorePause = ignorePause;
        source.Play();
        host.Step(3);
        Assert.Equal(time, source.PlaybackTime, 3);
        // A source held by the pause still reports that it is playing; just its position stands
        // still.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void DisablingOrChangingTheClipStops()
    {
        source.Play();
        host.Step();
        source.Clip = Tone(1f, 0.1f);
        Assert.False(source.IsBusy);
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ManyLoudSourcesNeverGoPastFullScale()
    {
        // Six full-level tones in step would add up to 6, so the mix has to be limited to 1. The
        // lower bound shows that limiting doesn't make the result quiet.
        var loud = Tone(1f, 1f);
        for (var i = 0; i < 6; i++)
        {
            var extra = engine.CreateObject("extra").AddComponent<AudioSource>();
            extra.Clip = loud;
            extra.Play();
        }
        host.Step(2);
        Assert.InRange(Output.Peak, 0.9f, 1f);
    }

    [Fact]
    public void PlayWithoutAClipPlaysNothing()
    {
        source.Clip = null;
        source.Play();
        Assert.False(source.IsBusy);
    }
}
