using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Services;

/// <summary>
/// Keeps the three volume switches in the save record. The record is applied when the logic is enabled and again
/// when the audio starts (by then the store has read the stored record); the sound value goes first because it
/// also sets the music's, which the track value then overrides.
/// </summary>
public sealed class AudioSaveAndLoadDataLogic : Component
{
    [SimpleInject] private AudioFeature _audio = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    protected override void OnEnable()
    {
        _audio.OnInit += Load;
        _saveAndLoadData.OnPrepareDataForSaving += Save;
        Load();
    }

    protected override void OnDisable()
    {
        _audio.OnInit -= Load;
        _saveAndLoadData.OnPrepareDataForSaving -= Save;
        Save();
    }

    private void Load()
    {
        var data = _saveAndLoadData.data;
        _audio.SoundVolumeInPercent = data.soundsVolumeInPercent;
        _audio.TrackVolumeInPercent = data.trackVolumeInPercent;
        _audio.VoiceVolumeInPercent = data.voiceVolumeInPercent;
    }

    private void Save()
    {
        var data = _saveAndLoadData.data;
        data.trackVolumeInPercent = _audio.TrackVolumeInPercent;
        data.soundsVolumeInPercent = _audio.SoundVolumeInPercent;
        data.voiceVolumeInPercent = _audio.VoiceVolumeInPercent;
    }
}
