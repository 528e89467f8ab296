/*
 * Covers the passage of the audio percentages between AudioFeature and the save record, which
 * AudioSaveAndLoadDataLogic carries out. The first two tests wire the three components on one rig
 * engine and edit the record directly. The last one boots a whole game, saves, and boots it again.
 */
using Knockabout.Frame.Save;
using Knockabout.Services;

namespace Knockabout.Tests.Services;

public class AudioPersistenceTests
{
    private readonly AudioRig rig = new();
    private readonly SaveAndLoadDataFeature save;

    /// <summary>
    /// The save feature is in place before any test adds the logic, which works on its data as soon
    /// as it is attached.
    /// </summary>
    public AudioPersistenceTests() => save = rig.engine.CreateObject("save").AddComponent<SaveAndLoadDataFeature>();

    /// <summary>
    /// The first two rows pin the order. Setting sounds also switches music, so with sounds 0 and
    /// tracks 100 the music is audible only if the track value is applied afterwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 100f, true, false, false)]
    [InlineData(100f, 0f, 100f, false, true, false)]
    [InlineData(0f, 0f, 0f, true, true, true)]
    [InlineData(100f, 100f, 0f, false, false, true)]
    public void TheStartingAudioTakesTheRecordsSwitchesMusicLast(float sounds, float tracks, float voices, bool soundsMuted, bool tracksMuted, bool voicesMuted)
    {
        rig.engine.CreateObject("logic").AddComponent<AudioSaveAndLoadDataLogic>();
        save.data.soundsVolumeInPercent = sounds;
        save.data.trackVolumeInPercent = tracks;
        save.data.voiceVolumeInPercent = voices;
        // The record was changed after the logic was attached; Init makes the logic read it again.
        rig.audio.Init();
        Assert.Equal(tracks, rig.audio.TrackVolumeInPercent);
        Assert.All(rig.audio.soundsAudioSources, s => Assert.Equal(soundsMuted, s.Mute));
        Assert.All(rig.audio.tracksAudioSources, s => Assert.Equal(tracksMuted, s.Mute));
        Assert.All(rig.audio.voicesAudioSources, s => Assert.Equal(voicesMuted, s.Mute));
    }

    [Fact]
    public void TheSwitchesGoIntoTheRecordOnEverySaveAndWhenTheLogicStops()
    {
        save.data.voiceVolumeInPercent = 0f;
        var logic = rig.engine.CreateObject("logic").AddComponent<AudioSaveAndLoadDataLogic>();
        Assert.Equal(0f, rig.audio.VoiceVolumeInPercent);
        rig.audio.SoundVolumeInPercent = 0f;
        // Deactivating the object makes the logic write its values. The track value becomes 0 as
        // well, because switching sounds off took the music along.
        logic.SceneObject.SetActive(false);
        Assert.Equal(0f, save.data.soundsVolumeInPercent);
        Assert.Equal(0f, save.data.trackVolumeInPercent);
        Assert.Equal(0f, save.data.voiceVolumeInPercent);
        // With the logic stopped, Init no longer copies the record into the feature, so 100 here
        // must not reach it.
        save.data.soundsVolumeInPercent = 100f;
        rig.audio.Init();
        Assert.Equal(0f, rig.audio.SoundVolumeInPercent);
    }

    [Fact]
    public void SwitchedOffSoundsStayOffAfterARestart()
    {
        using var first = new TestGame().Boot();
        first.Find<AudioFeature>().SoundVolumeInPercent = 0f;
        first.Find<SaveAndLoadDataFeature>().TrySaveData();
        // Leaves the save some frames to finish before the restart reads the record.
        first.Host.Step(30);
        using var second = first.Restart().Boot();
        var audio = second.Find<AudioFeature>();
        Assert.Equal(0f, audio.SoundVolumeInPercent);
        Assert.Equal(0f, audio.TrackVolumeInPercent);
        Assert.Equal(100f, audio.VoiceVolumeInPercent);
        Assert.All(audio.tracksAudioSources, s => Assert.True(s.Mute));
    }
}
