/*
 * Ties one row of widgets to one settings record. An Init overload stores the record and fills the
 * row through Show; afterwards the slider's ValueChanged leads to ChangeClipVolume, which writes
 * into that same record object. Widgets may be missing, and each is then skipped.
 */
using System.Globalization;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Services.Debug;

/// <summary>One row of the debug audio panel: a record's name, type and volume, with a slider that sets the volume.</summary>
public sealed class ClipViewHolder : Component
{
    public Slider? volumeSlider;
    public Text? clipName;
    public Text? clipType;
    public Text? clipVolume;
    public TrackSettings? trackSettings;
    public VoiceSettings? voiceSettings;
    public SoundSettings? soundSettings;

    public void Init(TrackSettings track)
    {
        trackSettings = track;
        Show("Name : " + (track.clip?.Name ?? ""), track.type.ToString(), track.volume);
    }

    public void Init(VoiceSettings voice)
    {
        voiceSettings = voice;
        Show(string.Format(CultureInfo.InvariantCulture, "Clips count {0}", voice.clips.Count), voice.type.ToString(), voice.volume);
    }

    public void Init(SoundSettings sound)
    {
        soundSettings = sound;
        Show(string.Format(CultureInfo.InvariantCulture, "Clips count {0}", sound.clips.Count), sound.type.ToString(), sound.volume);
    }

    /// <summary>Writes the slider's value into the bound record: the track, else the voice, else the sound.</summary>
    public void ChangeClipVolume(float volume)
    {
        if (trackSettings != null) trackSettings.volume = volume;
        else if (voiceSettings != null) voiceSettings.volume = volume;
        else if (soundSettings != null) soundSettings.volume = volume;
        // Two decimals while dragging, so 0.5 reads "0.50"; Show prints the stored number
        // unrounded, as "0.5".
        if (clipVolume != null) clipVolume.Value = volume.ToString("0.00", CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        // The slider has to be assigned before the row is enabled, or its moves are not heard
        // until the next enable.
        if (volumeSlider != null) volumeSlider.ValueChanged += ChangeClipVolume;
    }

    protected override void OnDisable()
    {
        if (volumeSlider != null) volumeSlider.ValueChanged -= ChangeClipVolume;
    }

    private void Show(string name, string type, float volume)
    {
        if (clipName != null) clipName.Value = name;
        if (clipType != null) clipType.Value = string.Format(CultureInfo.InvariantCulture, "Type : {0}", type);
        if (clipVolume != null) clipVolume.Value = string.Format(CultureInfo.InvariantCulture, "{0}", volume);
        // Set without notifying, so that filling the row does not come back through
        // ChangeClipVolume as if the user had moved the slider.
        volumeSlider?.SetValueWithoutNotify(volume);
    }
}
