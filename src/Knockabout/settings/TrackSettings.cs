using Knockabout.Platform.Audio;

namespace Knockabout.Settings;

/// <summary>One piece of music; several records of one type are picked from at random.</summary>
public sealed class TrackSettings
{
    public EnumTrack type;
    public AudioClip? clip;
    public bool looping;

    /// <summary>The music's pitch follows the game's time scale (it slows in slow motion).</summary>
    public bool pitching;

    public float volume = 1f;
}
