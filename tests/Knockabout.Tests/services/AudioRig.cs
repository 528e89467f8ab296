/*
 * Builds an AudioFeature by hand on a bare engine, with settings, parents and source pools that
 * tests can predict. The constructor does not call Init; a test that needs it calls it. Tests
 * drive time through host and look at the pools through Track, DynamicSources and Warnings.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Services;

/// <summary>An audio feature with small pools and plain clips, stepped headless at 0.1 s a frame.</summary>
internal sealed class AudioRig
{
    public const float FadeTime = 1f;

    public readonly Engine engine = new();
    public readonly HeadlessHost host;
    public readonly AudioFeature audio;
    /// <summary>
    /// Short clips end within six frames, while the 10 s music outlasts the tests that step it.
    /// </summary>
    public readonly AudioClip hit = Clip("hit", 0.5f);
    public readonly AudioClip hitToo = Clip("hit too", 0.5f);
    public readonly AudioClip shout = Clip("shout", 0.5f);
    public readonly AudioClip lobby = Clip("lobby", 10f);
    public readonly AudioClip arena = Clip("arena", 10f);

    public AudioRig(int sounds = 2, int maximumSounds = 4, int tracks = 2, int voices = 1)
    {
        // Called for its effect alone, ahead of adding the feature.
        FeatureRegistry.Of(engine);
        host = new HeadlessHost(engine, 0.1f);
        // Keeps the cap on a frame's time well above the 0.1 s step, so that frames count in full.
        engine.Time.MaxDeltaTime = 1f;
        var root = engine.CreateObject("Audio");
        audio = root.AddComponent<AudioFeature>();
        audio.settings = Settings(maximumSounds);
        audio.soundsParent = engine.CreateObject("Sounds", root);
        audio.tracksParent = engine.CreateObject("Tracks", root);
        audio.voicesParent = engine.CreateObject("Voices", root);
        // Sources is a lazy iterator; AddRange runs it here, which is when the objects are created
        // under their parent.
        audio.soundsAudioSources.AddRange(Sources(audio.soundsParent, sounds));
        audio.tracksAudioSources.AddRange(Sources(audio.tracksParent, tracks));
        audio.voicesAudioSources.AddRange(Sources(audio.voicesParent, voices));
    }

    public AudioSource Track(int index) => audio.tracksAudioSources[index];

    /// <summary>
    /// The rig's own sources are named Source0, Source1 and so on, so a match on the dynamic name
    /// counts just those the feature added.
    /// </summary>
    public int DynamicSources => audio.soundsParent!.Transform.Children.Count(c => c.SceneObject.Name == AudioFeature.dynamicSourceName);

    public static IEnumerable<string> Warnings(LogCapture log) =>
        log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    /// <summary>
    /// Some types are left out on purpose for the missing-record tests: DynamiteExplosion,
    /// AttackGirl and TrackTest have no entry. The arena track sets no volume and plays at 1, which
    /// keeps fade values easy to read.
    /// </summary>
    private AudioSettings Settings(int maximumSounds) => new()
    {
        trackFadeTime = FadeTime,
        maximumSoundSources = maximumSounds,
        sounds =
        {
            new SoundSettings { type = EnumSound.Hit, clips = { hit, hitToo }, randomizePitch = true, volume = 0.8f },
            new SoundSettings { type = EnumSound.ButtonClick, clips = { hitToo }, volume = 0.5f },
        },
        voices = { new VoiceSettings { type = EnumVoice.DeadBoy, clips = { shout }, volume = 0.7f } },
        tracks =
        {
            new TrackSettings { type = EnumTrack.LobbyTheme, clip = lobby, looping = true, volume = 0.6f },
            new TrackSettings { type = EnumTrack.ArenaTheme, clip = arena, looping = true },
        },
    };

    private IEnumerable<AudioSource> Sources(SceneObject parent, int count)
    {
        for (var i = 0; i < count; i++) yield return engine.CreateObject($"Source{i}", parent).AddComponent<AudioSource>();
    }

    /// <summary>
    /// Builds a constant signal of 1000 samples per second, so 0.5 s becomes 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, Enumerable.Repeat(0.1f, (int)(seconds * 1000)).ToArray(), 1000);
}
