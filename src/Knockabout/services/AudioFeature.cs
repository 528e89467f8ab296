/*
 * Turns requests for a sound, voice or track into playback on an idle source from the matching
 * pool. Sounds and voices take the same path: check the switch, find an idle source, look up the
 * settings record, then let PlayOn choose a clip. Tracks start in PlayTrack and are ended over
 * several frames by FadeOut routines. Both share trackPlays, whose numbers tell a running fade
 * whether its source has since been given other music. AudioPitchLogic also reads the track pool
 * and the track settings.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>
/// Plays all of the game's audio through three pools of sources: sounds (which grow up to a limit), tracks (music,
/// cross-faded on a change) and voices. Each pool's percentage is an on/off switch: 0 mutes it and skips new plays.
/// </summary>
public sealed class AudioFeature : Initable
{
    public const string dynamicSourceName = "Dynamic_Source";

    public event Action? OnInit;

    public AudioSettings settings = new();
    public List<AudioSource> soundsAudioSources = new();
    /// <summary>
    /// Only the sound pool is added to in this class; with an empty track or voice pool, a play
    /// request ends in the "No more free audio sources" warning.
    /// </summary>
    public List<AudioSource> tracksAudioSources = new();
    public List<AudioSource> voicesAudioSources = new();
    public SceneObject? soundsParent;
    public SceneObject? tracksParent;
    public SceneObject? voicesParent;

    /// <summary>
    /// Percentages are not clamped and do not scale the volume of a play: a sound at 40 is as loud
    /// as at 100, because PlayOn takes the record's own volume.
    /// </summary>
    private float _trackVolumeInPercent = 100f;
    private float _soundVolumeInPercent = 100f;
    private float _voiceVolumeInPercent = 100f;

    // Every track play gets a number of its own; a fade acts only while its source still carries the play the
    // fade was started for, so a late fade never silences music that started on the source afterwards.
    private readonly Dictionary<AudioSource, int> trackPlays = new();
    private int lastTrackPlay;

    public float TrackVolumeInPercent
    {
        get => _trackVolumeInPercent;
        set
        {
            _trackVolumeInPercent = value;
            MutePool(tracksAudioSources, value);
        }
    }

    /// <summary>Switching the sounds switches the music with them.</summary>
    public float SoundVolumeInPercent
    {
        get => _soundVolumeInPercent;
        set
        {
            _soundVolumeInPercent = value;
            MutePool(soundsAudioSources, value);
            // Goes through the property so that the tracks' mute flags change too; a different
            // music value has to be set after this one.
            TrackVolumeInPercent = value;
        }
    }

    public float VoiceVolumeInPercent
    {
        get => _voiceVolumeInPercent;
        set
        {
            _voiceVolumeInPercent = value;
            MutePool(voicesAudioSources, value);
        }
    }

    public override void Init()
    {
        base.Init();
        // AudioSaveAndLoadDataLogic listens to this and applies the saved switches again.
        OnInit.SafeInvoke();
    }

    public void PlaySound(EnumSound sound, float delay)
    {
        if (SoundVolumeInPercent <= 0) return;
        var source = FreeSource(soundsAudioSources) ?? GrowSoundPool();
        if (source == null)
        {
            Log.Warning("No more free audio sources for sounds!");
            return;
        }
        var record = SoundRecord(sound);
        if (record == null || record.clips.Count == 0)
        {
            WarnNoSettings(sound);
            return;
        }
        PlayOn(source, record.clips, record.randomizePitch, record.volume, delay);
    }

    /// <summary>
    /// Finds the sound by its clips, since a source does not remember which sound it plays. The
    /// first busy match is stopped, so a second overlapping play of the same sound goes on.
    /// </summary>
    public void StopSound(EnumSound sound)
    {
        var record = settings.sounds.Find(s => s.type == sound);
        if (record == null)
        {
            WarnNoSettings(sound);
            return;
        }
        var source = soundsAudioSources.Find(s => s.IsBusy && s.Clip != null && record.clips.Contains(s.Clip));
        source?.Stop();
    }

    public void PlayVoice(EnumVoice voice, float delay)
    {
        if (VoiceVolumeInPercent <= 0) return;
        // This pool does not grow: while all voice sources are busy, a new voice is dropped and
        // the playing ones are left alone.
        var source = FreeSource(voicesAudioSources);
        if (source == null)
        {
            Log.Warning("No more free audio sources for voices!");
            return;
        }
        var record = VoiceRecord(voice);
        if (record == null || record.clips.Count == 0)
        {
            WarnNoSettings(voice);
            return;
        }
        PlayOn(source, record.clips, record.randomizePitch, record.volume, delay);
    }

    /// <summary>Fades out the music that plays and starts <paramref name="track"/> on another source after the delay.</summary>
    public void ChangeTrack(EnumTrack track, float delay)
    {
        // There is no switch check here, unlike for sounds and voices: at 0 percent the track
        // still starts on its muted source and becomes audible once the switch is raised.
        var playing = tracksAudioSources.Find(s => s.IsBusy);
        if (playing != null) StartRoutine(FadeOut(playing, 0f));
        var source = FreeSource(tracksAudioSources);
        if (source == null)
        {
            Log.Warning("No more free audio sources for tracks!");
            return;
        }
        var records = settings.tracks.FindAll(t => t.type == track && t.clip != null);
        if (records.Count == 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "No tracks for {0:F}", track));
            return;
        }
        PlayTrack(source, records[RandomHelper.Random(records.Count)], delay);
    }

    /// <summary>Fades out every source playing that track once the delay (real seconds) has passed.</summary>
    public void StopTrack(EnumTrack trackToStop, float delay)
    {
        var busy = tracksAudioSources.FindAll(s => s.IsBusy);
        if (busy.Count == 0)
        {
            Log.Warning("No Busy audio sources");
            return;
        }
        foreach (var source in busy)
            foreach (var record in settings.tracks)
                if (record.type == trackToStop && record.clip != null && ReferenceEquals(record.clip, source.Clip))
                    StartRoutine(FadeOut(source, delay));
    }

    private AudioSource? GrowSoundPool()
    {
        // At the limit the caller gets null and drops the sound. Below it, the new source joins
        // the pool, so later plays reuse it and later switch changes reach it.
        if (soundsAudioSources.Count >= settings.maximumSoundSources) return null;
        Log.Warning("No more free audio sources for sounds! Try create new source");
        var source = Engine.CreateObject(dynamicSourceName, soundsParent ?? SceneObject).AddComponent<AudioSource>();
        soundsAudioSources.Add(source);
        return source;
    }

    // Plain loops: the sounds of a fight are asked for in battle frames, which allocate nothing.
    private static AudioSource? FreeSource(List<AudioSource> pool)
    {
        foreach (var source in pool)
            if (!source.IsBusy) return source;
        return null;
    }

    private SoundSettings? SoundRecord(EnumSound sound)
    {
        foreach (var record in settings.sounds)
            if (record.type == sound) return record;
        return null;
    }

    private VoiceSettings? VoiceRecord(EnumVoice voice)
    {
        foreach (var record in settings.voices)
            if (record.type == voice) return record;
        return null;
    }

    /// <summary>
    /// Callers must rule out an empty clip list first, as one clip is drawn by index. Pitch is set
    /// back to 1 when not randomized, because a reused source would otherwise keep the last play's
    /// pitch.
    /// </summary>
    private static void PlayOn(AudioSource source, List<AudioClip> clips, bool randomizePitch, float volume, float delay)
    {
        source.Clip = clips[RandomHelper.Random(clips.Count)];
        source.Pitch = randomizePitch ? RandomHelper.Random(0.9f, 1.1f) : 1f;
        source.Volume = volume;
        source.PlayDelayed(delay);
    }

    private void PlayTrack(AudioSource source, TrackSettings record, float delay)
    {
        source.Clip = record.clip;
        source.Volume = record.volume;
        source.IgnorePause = true;
        source.PlayDelayed(delay);
        source.Loop = record.looping;
        // Ends any fade still pending on this source: a fade begun under play 3 finds 4 here and
        // leaves without touching the new volume.
        trackPlays[source] = ++lastTrackPlay;
    }

    private IEnumerator FadeOut(AudioSource source, float realDelay)
    {
        // Remembered before the wait, so music started on the source during the delay is spared.
        var play = PlayOf(source);
        if (realDelay > 0) yield return Wait.RealSeconds(realDelay);
        var from = source.Volume;
        var fadeTime = settings.trackFadeTime;
        var elapsed = 0f;
        while (PlayOf(source) == play)
        {
            // With a start volume of 0.8 and a fade time of 2, an elapsed 0.5 gives 0.8 * (1 -
            // 0.25) = 0.6. A fade time of 0 gives silence and releases the source in the same
            // pass, without dividing by zero.
            source.Volume = from * (1f - (fadeTime > 0 ? Math.Clamp(elapsed / fadeTime, 0f, 1f) : 1f));
            if (elapsed >= fadeTime)
            {
                ReleaseTrackSource(source);
                yield break;
            }
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    private void ReleaseTrackSource(AudioSource source)
    {
        source.Clip = null;
        source.Stop();
        // Raised only after Stop, so the faded music is not heard again; PlayTrack replaces this
        // value with the record's volume.
        source.Volume = TrackVolumeInPercent / 100f;
        // A new number also ends a second fade running on the same source, for instance after two
        // StopTrack calls.
        trackPlays[source] = ++lastTrackPlay;
    }

    /// <summary>
    /// Real plays count from 1, so 0 stands for a source that has had no track play yet.
    /// </summary>
    private int PlayOf(AudioSource source) => trackPlays.TryGetValue(source, out var play) ? play : 0;

    private static void MutePool(List<AudioSource> pool, float percent)
    {
        foreach (var source in pool) source.Mute = percent <= 0;
    }

    private static void WarnNoSettings<T>(T type) where T : struct, Enum =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "No settings for sound of type {0:F}", type));
}
