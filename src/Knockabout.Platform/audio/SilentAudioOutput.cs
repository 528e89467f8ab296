using System;

namespace Knockabout.Platform.Audio;

/// <summary>
/// The output where no sound card exists (headless runs, tests, machines without audio): it takes exactly as much
/// sound as real time produces, so sources play, end and loop as they would on a speaker.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 4096;
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private double owedFrames;

    public SilentAudioOutput(int sampleRate = AudioSystem.DefaultSampleRate) => SampleRate = sampleRate;

    public int SampleRate { get; }
    public bool IsAudible => false;

    /// <summary>The loudest sample of everything mixed so far (lets a test hear without a speaker).</summary>
    public float Peak { get; private set; }

    public void Pump(float realDeltaSeconds, AudioFill fill)
    {
        owedFrames += Math.Max(0f, realDeltaSeconds) * SampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        while (frames > 0)
        {
            var count = Math.Min(frames, ChunkFrames);
            var buffer = chunk.AsSpan(0, count * 2);
            buffer.Clear();
            fill(buffer);
            foreach (var sample in buffer) Peak = Math.Max(Peak, Math.Abs(sample));
            frames -= count;
        }
    }

    public void Dispose() { }
}
