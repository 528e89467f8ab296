using System.Collections.Generic;

namespace Knockabout.Settings;

/// <summary>The audio's tuning: fade and whoosh timing, the clip records and the sound pool's limit.</summary>
public sealed class AudioSettings
{
    /// <summary>Seconds (game time) a track takes to fade out.</summary>
    public float trackFadeTime = 1f;

    /// <summary>Seconds between the start of an attack and its whoosh.</summary>
    public float whooshDelay = 0.1f;

    public List<TrackSettings> tracks = new();
    public List<SoundSettings> sounds = new();
    public List<VoiceSettings> voices = new();

    /// <summary>The sound pool grows up to this many sources when every source is busy.</summary>
    public int maximumSoundSources = 16;
}
