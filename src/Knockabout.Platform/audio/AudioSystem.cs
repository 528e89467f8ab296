using System;
using System.Collections.Generic;
using Knockabout.Platform.Audio.RaylibCs;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Audio;

/// <summary>
/// Mixes every enabled <see cref="AudioSource"/> into the output once per frame, on real time: music and delays
/// run on while the game is paused at time scale 0. Without a sound card the output is silent but keeps the pace.
/// </summary>
public sealed class AudioSystem : IEngineSystem, IDisposable
{
    public const int DefaultSampleRate = 44100;

    private readonly Engine engine;
    private readonly List<AudioSource> sources = new();
    private readonly AudioFill mix;

    private AudioSystem(Engine engine, IAudioOutput output)
    {
        this.engine = engine;
        Output = output;
        mix = Mix;
    }

    /// <summary>After the tweens, so a fade set this frame is heard this frame.</summary>
    public int Order => 1000;

    public IAudioOutput Output { get; private set; }

    /// <summary>Holds every source that does not <see cref="AudioSource.IgnorePause"/>.</summary>
    public bool Paused { get; set; }

    /// <summary>The engine's audio system; a silent one is made when the engine has none yet.</summary>
    public static AudioSystem Of(Engine engine)
    {
        var existing = engine.GetSystem<AudioSystem>();
        if (existing != null) return existing;
        var created = engine.AddSystem(new AudioSystem(engine, new SilentAudioOutput()));
        engine.Quitting += created.Dispose;
        return created;
    }

    /// <summary>Sends the sound to the sound card when the machine has one; it stays silent otherwise.</summary>
    public bool UseDevice()
    {
        if (Output.IsAudible) return true;
        var device = RaylibAudioOutput.TryOpen(Output.SampleRate);
        if (device == null) return false;
        UseOutput(device);
        return true;
    }

    public void UseOutput(IAudioOutput output)
    {
        if (ReferenceEquals(output, Output)) return;
        Output.Dispose();
        Output = output;
    }

    public void Frame() => Output.Pump(engine.Time.UnscaledDeltaTime, mix);

    public void Dispose() => Output.Dispose();

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    private void Mix(Span<float> stereo)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (Paused && !source.IgnorePause) continue;
            source.MixInto(stereo, Output.SampleRate);
        }
        for (var i = 0; i < stereo.Length; i++) stereo[i] = SoftClip(stereo[i]);
    }

    // Many blows at once must not crack the speaker: above the knee the sum bends smoothly towards full scale.
    private static float SoftClip(float sample)
    {
        const float knee = 0.8f;
        var size = Math.Abs(sample);
        if (size <= knee) return sample;
        var bent = knee + (1f - knee) * MathF.Tanh((size - knee) / (1f - knee));
        return MathF.CopySign(bent, sample);
    }
}
