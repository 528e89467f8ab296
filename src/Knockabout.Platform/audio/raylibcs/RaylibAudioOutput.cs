using System;
using Knockabout.Platform.Core;
using Raylib_cs;

namespace Knockabout.Platform.Audio.RaylibCs;

/// <summary>
/// The sound card through raylib: one float stereo stream whose buffers are refilled from the mixer whenever the
/// device has played one. Short buffers keep a punch close to the blow that made it.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private const int BufferFrames = 1024;
    // The stream has two buffers; more refills in one frame would mean the device is not consuming.
    private const int MaxRefillsPerFrame = 4;
    private readonly float[] buffer = new float[BufferFrames * 2];
    private AudioStream stream;
    // Frames real time has earned: a device that takes sound faster than it plays it (a null device) must not run
    // the sources ahead of the game.
    private double budget = 2 * BufferFrames;
    private bool open;

    private RaylibAudioOutput(int sampleRate) => SampleRate = sampleRate;

    public int SampleRate { get; }
    public bool IsAudible => open;

    /// <summary>Opens the default sound card, or gives null when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(int sampleRate = AudioSystem.DefaultSampleRate)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device: the game runs silent");
            return null;
        }
        var output = new RaylibAudioOutput(sampleRate);
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        output.stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        Raylib.PlayAudioStream(output.stream);
        output.open = true;
        return output;
    }

    public unsafe void Pump(float realDeltaSeconds, AudioFill fill)
    {
        if (!open) return;
        budget = Math.Min(budget + Math.Max(0f, realDeltaSeconds) * SampleRate, 2 * BufferFrames);
        for (var i = 0; i < MaxRefillsPerFrame && budget > 0 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            Array.Clear(buffer);
            fill(buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
            budget -= BufferFrames;
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
