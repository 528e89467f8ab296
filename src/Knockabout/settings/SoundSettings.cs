using System.Collections.Generic;
using Knockabout.Platform.Audio;

namespace Knockabout.Settings;

/// <summary>One sound effect: a clip is drawn at random at each play.</summary>
public sealed class SoundSettings
{
    public EnumSound type;
    public List<AudioClip> clips = new();
    public bool randomizePitch;
    public float volume = 1f;
}
