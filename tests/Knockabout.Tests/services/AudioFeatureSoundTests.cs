/*
 * Exercises the sound and voice side of AudioFeature through an AudioRig, whose pools start with
 * two sound sources and one voice source. Tests call the feature, step the rig's host by 0.1 s
 * frames when time has to pass, and then read the source pools or the captured log. xUnit builds a
 * new instance of the class for every test case, so no case inherits another's playing sources or
 * percentages. Clips last 0.5 s, so sounds played without a step in between all compete for
 * sources.
 */
using System.Linq;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Services;

public class AudioFeatureSoundTests
{
    private readonly AudioRig rig = new();
    private AudioFeature Audio => rig.audio;

    /// <summary>
    /// The rig starts with two sources and allows four. With 6 plays, two fit, the third and fourth
    /// each add a source, and the last two are refused, giving 4 sources, 2 of them dynamic.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 1)]
    [InlineData(4, 4, 2)]
    [InlineData(6, 4, 2)]
    public void TheSoundPoolGrowsOnlyWhenFullAndOnlyUpToItsLimit(int plays, int poolSize, int dynamicSources)
    {
        using var log = Log.Capture();
        for (var i = 0; i < plays; i++) Audio.PlaySound(EnumSound.Hit, 0f);
        Assert.Equal(poolSize, Audio.soundsAudioSources.Count);
        Assert.Equal(dynamicSources, rig.DynamicSources);
        Assert.Equal(System.Math.Min(plays, poolSize), Audio.soundsAudioSources.Count(s => s.IsPlaying));
        var warnings = AudioRig.Warnings(log).ToList();
        // Compared by equality because the refusal text is the beginning of this longer one; a
        // prefix match would mix up growth and refusal. Six plays log 2 of these and 6 - 4 = 2
        // refusals.
        Assert.Equal(dynamicSources, warnings.Count(w => w == "No more free audio sources for sounds! Try create new source"));
        Assert.Equal(System.Math.Max(0, plays - poolSize), warnings.Count(w => w == "No more free audio sources for sounds!"));
    }

    [Fact]
    public void AFinishedSoundFreesItsSource()
    {
        Audio.PlaySound(EnumSound.Hit, 0f);
        Audio.PlaySound(EnumSound.Hit, 0f);
        // Six frames make 0.6 s, past the 0.5 s clip even when random pitch slows it to 0.9, about
        // 0.56 s. The third play then finds a free source and the pool stays at two.
        rig.host.Step(6);
        Audio.PlaySound(EnumSound.Hit, 0f);
        Assert.Equal(2, Audio.soundsAudioSources.Count);
    }

    [Fact]
    public void ASoundWaitingForItsDelayKeepsItsSource()
    {
        // The delay of 0.35 s lies between the third and fourth frame, so four steps (0.4 s) carry
        // it over. Until then the source counts as taken, which is why the second sound lands on
        // index 1.
        Audio.PlaySound(EnumSound.Hit, 0.35f);
        Audio.PlaySound(EnumSound.Hit, 0f);
        Assert.True(Audio.soundsAudioSources[0].IsWaiting);
        Assert.True(Audio.soundsAudioSources[1].IsPlaying);
        rig.host.Step(4);
        Assert.True(Audio.soundsAudioSources[0].IsPlaying);
    }

    [Theory]
    [InlineData(EnumSound.Hit, 0.8f, true)]
    [InlineData(EnumSound.ButtonClick, 0.5f, false)]
    public void ASoundTakesAClipVolumeAndPitchFromItsRecord(EnumSound sound, float volume, bool randomPitch)
    {
        var record = Audio.settings.sounds.First(s => s.type == sound);
        // Clip and pitch can differ from one play to the next, so a single pass could miss a value
        // out of range; twenty make that unlikely.
        for (var i = 0; i < 20; i++)
        {
            Audio.PlaySound(sound, 0f);
            var source = Audio.soundsAudioSources.Last(s => s.IsPlaying);
            Assert.Contains(source.Clip!, record.clips);
            Assert.Equal(volume, source.Volume);
            if (randomPitch) Assert.InRange(source.Pitch, 0.9f, 1.1f);
            else Assert.Equal(1f, source.Pitch);
            // Frees the source for the next pass. Otherwise the pool would reach its limit of four
            // and later plays would be refused, leaving the lookup above on an old source.
            source.Stop();
        }
    }

    [Fact]
    public void SoundsOffPlaysNothingAndCreatesNoSource()
    {
        Audio.SoundVolumeInPercent = 0;
        // Five plays would outgrow the two starting sources if sounds were on, so an unchanged
        // count shows that the switch is checked before a source is sought.
        for (var i = 0; i < 5; i++) Audio.PlaySound(EnumSound.Hit, 0f);
        Assert.Equal(2, Audio.soundsAudioSources.Count);
        Assert.DoesNotContain(Audio.soundsAudioSources, s => s.IsBusy);
    }

    [Theory]
    [InlineData(nameof(AudioFeature.SoundVolumeInPercent), 0f, true, true, false)]
    [InlineData(nameof(AudioFeature.SoundVolumeInPercent), 100f, false, false, false)]
    [InlineData(nameof(AudioFeature.TrackVolumeInPercent), 0f, false, true, false)]
    [InlineData(nameof(AudioFeature.VoiceVolumeInPercent), 0f, false, false, true)]
    public void EachPercentageSwitchesItsPoolAndSoundsSwitchMusicToo(string property, float value, bool sounds, bool tracks, bool voices)
    {
        // Moving both percentages down and up again starts every row from unmuted pools. Tracks
        // need no line of their own, as the sound percentage switches them too.
        Audio.SoundVolumeInPercent = 0;
        Audio.VoiceVolumeInPercent = 0;
        Audio.SoundVolumeInPercent = 100;
        Audio.VoiceVolumeInPercent = 100;
        // The property is chosen by name, so one body serves all rows; the value must be a float,
        // as SetValue does not convert a boxed double.
        typeof(AudioFeature).GetProperty(property)!.SetValue(Audio, value);
        Assert.All(Audio.soundsAudioSources, s => Assert.Equal(sounds, s.Mute));
        Assert.All(Audio.tracksAudioSources, s => Assert.Equal(tracks, s.Mute));
        Assert.All(Audio.voicesAudioSources, s => Assert.Equal(voices, s.Mute));
    }

    [Fact]
    public void MutedMusicPlaysOnAndAPercentageNeverScalesAClip()
    {
        Audio.ChangeTrack(EnumTrack.LobbyTheme, 0f);
        Audio.TrackVolumeInPercent = 0;
        rig.host.Step(3);
        Assert.True(rig.Track(0).IsPlaying);
        // The lobby record's volume is 0.6 and stays so at 0 percent: the percentage only sets
        // Mute.
        Assert.Equal(0.6f, rig.Track(0).Volume);
        // Turning sounds on lifts the music's mute even though the track percentage was last set
        // to 0.
        Audio.SoundVolumeInPercent = 100;
        Assert.False(rig.Track(0).Mute);
    }

    [Fact]
    public void StopSoundStopsOnlyTheFirstSourceOfThatSound()
    {
        Audio.PlaySound(EnumSound.ButtonClick, 0f);
        Audio.PlaySound(EnumSound.ButtonClick, 0f);
        Audio.StopSound(EnumSound.ButtonClick);
        Assert.False(Audio.soundsAudioSources[0].IsBusy);
        Assert.True(Audio.soundsAudioSources[1].IsPlaying);
    }

    [Fact]
    public void VoicesNeverGrowTheirPool()
    {
        using var log = Log.Capture();
        Audio.PlayVoice(EnumVoice.DeadBoy, 0f);
        Audio.PlayVoice(EnumVoice.DeadBoy, 0f);
        Assert.Single(Audio.voicesAudioSources);
        Assert.Equal(0.7f, Audio.voicesAudioSources[0].Volume);
        Assert.Contains("No more free audio sources for voices!", AudioRig.Warnings(log));
    }

    [Theory]
    [InlineData(true, "No settings for sound of type DynamiteExplosion")]
    [InlineData(false, "No settings for sound of type AttackGirl")]
    public void ATypeWithoutARecordPlaysNothingAndSaysWhich(bool sound, string warning)
    {
        using var log = Log.Capture();
        // A missing voice record is reported with the word "sound" as well, so the expected text
        // differs only in the type name.
        if (sound) Audio.PlaySound(EnumSound.DynamiteExplosion, 0f);
        else Audio.PlayVoice(EnumVoice.AttackGirl, 0f);
        Assert.Contains(warning, AudioRig.Warnings(log));
        Assert.DoesNotContain(Audio.soundsAudioSources.Concat(Audio.voicesAudioSources), s => s.IsBusy);
    }

    [Fact]
    public void InitRaisesOnInit()
    {
        var raised = 0;
        Audio.OnInit += () => raised++;
        Audio.Init();
        Assert.Equal(1, raised);
    }
}
