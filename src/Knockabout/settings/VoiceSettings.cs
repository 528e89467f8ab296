using System.Collections.Generic;
using Knockabout.Platform.Audio;

namespace Knockabout.Settings;

/// <summary>One fighter shout: a clip is drawn at random at each play.</summary>
public sealed class VoiceSettings
{
    public EnumVoice type;
    public List<AudioClip> clips = new();
    public float volume = 1f;
    public bool randomizePitch;
}
