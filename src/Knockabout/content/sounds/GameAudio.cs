using System.Collections.Frozen;
using System.Collections.Generic;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Content.Sounds;

/// <summary>The game's audio as authored: the settings with every clip record, and the feature with its three pools.</summary>
public static class GameAudio
{
    public const int soundSources = 8;
    // Two cross-fade; the third takes a change that comes while a stop is still fading.
    public const int trackSources = 3;
    public const int voiceSources = 4;

    // Blows, shouts and the whoosh vary a little in pitch at each play; the lobby's sounds stay exact.
    private static readonly FrozenSet<EnumSound> variedSounds = new[]
    {
        EnumSound.Whoosh, EnumSound.Hit, EnumSound.HeadHit, EnumSound.Shoot, EnumSound.IceCrack, EnumSound.DynamiteExplosion,
    }.ToFrozenSet();

    private static readonly FrozenDictionary<EnumSound, float> soundVolumes = new Dictionary<EnumSound, float>
    {
        [EnumSound.Whoosh] = 0.8f,
        [EnumSound.ButtonClick] = 0.8f,
        [EnumSound.PopupShow] = 0.7f,
        [EnumSound.PopupHide] = 0.7f,
        [EnumSound.HeroPathTick] = 0.6f,
    }.ToFrozenDictionary();

    public static AudioSettings CreateSettings()
    {
        var bank = SoundBank.Shared;
        var settings = new AudioSettings { trackFadeTime = 1f, whooshDelay = 0.1f, maximumSoundSources = 24 };
        foreach (var (type, clips) in bank.Sounds)
            settings.sounds.Add(new SoundSettings
            {
                type = type, clips = [.. clips], randomizePitch = variedSounds.Contains(type),
                volume = soundVolumes.GetValueOrDefault(type, 1f),
            });
        foreach (var (type, clips) in bank.Voices)
            settings.voices.Add(new VoiceSettings { type = type, clips = [.. clips], randomizePitch = true, volume = 0.9f });
        settings.tracks.Add(new TrackSettings { type = EnumTrack.TrackTest, clip = bank.Tracks[EnumTrack.TrackTest] });
        settings.tracks.Add(new TrackSettings { type = EnumTrack.LobbyTheme, clip = bank.Tracks[EnumTrack.LobbyTheme], looping = true, volume = 0.7f });
        settings.tracks.Add(new TrackSettings
        {
            type = EnumTrack.ArenaTheme, clip = bank.Tracks[EnumTrack.ArenaTheme], looping = true, pitching = true, volume = 0.6f,
        });
        return settings;
    }

    /// <summary>Builds the "Audio" object with the feature and its pools under the given parent.</summary>
    public static AudioFeature Build(SceneObject parent)
    {
        var engine = parent.Engine;
        var root = engine.CreateObject("Audio", parent);
        var audio = root.AddComponent<AudioFeature>();
        audio.settings = CreateSettings();
        audio.soundsParent = engine.CreateObject("Sounds", root);
        audio.tracksParent = engine.CreateObject("Tracks", root);
        audio.voicesParent = engine.CreateObject("Voices", root);
        AddSources(audio.soundsAudioSources, audio.soundsParent, "Sound", soundSources);
        AddSources(audio.tracksAudioSources, audio.tracksParent, "Track", trackSources);
        AddSources(audio.voicesAudioSources, audio.voicesParent, "Voice", voiceSources);
        return audio;
    }

    private static void AddSources(List<AudioSource> pool, SceneObject parent, string name, int count)
    {
        for (var i = 0; i < count; i++) pool.Add(parent.Engine.CreateObject(name + i, parent).AddComponent<AudioSource>());
    }
}
