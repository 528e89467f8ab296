/*
 * Checks the game's audio settings and the clips in them, then plays them through a built audio
 * feature. One settings object is shared by the tests and also feeds the theory that examines each
 * clip's samples. The last test builds the feature on a new engine, starts a track and a sound,
 * steps a headless host and reads the peak from the silent output.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Content.Sounds;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Content;

public class GameAudioTests
{
    private static readonly AudioSettings settings = GameAudio.CreateSettings();

    public static TheoryData<AudioClip> Clips()
    {
        var data = new TheoryData<AudioClip>();
        foreach (var clip in settings.sounds.SelectMany(s => s.clips).Concat(settings.voices.SelectMany(v => v.clips))) data.Add(clip);
        foreach (var track in settings.tracks) data.Add(track.clip!);
        return data;
    }

    [Fact]
    public void EveryValueTheGameCanAskForHasClips()
    {
        // Single also fails when a value has two records, so each sound, voice and track must be
        // listed exactly once.
        Assert.All(Values<EnumSound>(), v => Assert.NotEmpty(settings.sounds.Single(s => s.type == v).clips));
        Assert.All(Values<EnumVoice>(), v => Assert.NotEmpty(settings.voices.Single(s => s.type == v).clips));
        Assert.All(Values<EnumTrack>(), v => Assert.NotNull(settings.tracks.Single(s => s.type == v).clip));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsCleanAndSensiblyLoud(AudioClip clip)
    {
        var samples = clip.Samples.ToArray();
        Assert.InRange(samples.Max(Math.Abs), 0.25f, 0.9f);
        // Drops the quiet tail, so that a long fade to silence does not pull the average loudness
        // down.
        var sounding = samples.Reverse().SkipWhile(s => Math.Abs(s) < 0.003f).ToArray();
        var rms = Math.Sqrt(sounding.Average(s => (double)s * s));
        // Converts to decibels relative to full scale: an rms of 0.1 gives -20. The limits allow
        // an rms from about 0.04 to 0.35.
        Assert.InRange(20 * Math.Log10(rms), -28, -9);
        Assert.InRange(clip.Length, 0.05f, 30f);
    }

    [Theory]
    [InlineData(EnumTrack.LobbyTheme)]
    [InlineData(EnumTrack.ArenaTheme)]
    public void TheThemesLoopWithoutAJump(EnumTrack track)
    {
        var record = settings.tracks.Single(t => t.type == track);
        var samples = record.clip!.Samples;
        Assert.True(record.looping);
        // On looping, the first sample follows the last, so a large difference between them would
        // be heard as a click.
        Assert.InRange(Math.Abs(samples[^1] - samples[0]), 0f, 0.05f);
        Assert.InRange(record.clip.Length, 10f, 30f);
    }

    [Fact]
    public void TheBuiltFeatureHasItsPoolsAndPlaysMusicAloud()
    {
        var engine = new Engine();
        var audio = GameAudio.Build(engine.CreateObject("Features"));
        Assert.Equal(GameAudio.soundSources, audio.soundsAudioSources.Count);
        Assert.True(audio.tracksAudioSources.Count >= 2);
        Assert.Equal(GameAudio.voiceSources, audio.voicesAudioSources.Count);
        audio.ChangeTrack(EnumTrack.LobbyTheme, 0f);
        audio.PlaySound(EnumSound.Hit, 0f);
        new HeadlessHost(engine).Step(30);
        var output = (SilentAudioOutput)AudioSystem.Of(engine).Output;
        // The lower limit proves that sound reached the output; the upper one keeps the mix from
        // going past full scale.
        Assert.InRange(output.Peak, 0.3f, 1f);
    }

    /// <summary>
    /// Leaves out the value 0, which is not required to have clips.
    /// </summary>
    private static IEnumerable<T> Values<T>() where T : struct, Enum => Enum.GetValues<T>().Where(v => Convert.ToInt32(v) != 0);
}
