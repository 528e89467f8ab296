using System;
using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>The small kit the game's sounds are made with: buffers, oscillators, envelopes, filters, levels.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static int At(float seconds) => (int)(seconds * Rate);

    public static float Sine(double phase) => MathF.Sin((float)(phase * Math.Tau));

    /// <summary>A triangle in [-1, 1]: a sine's cousin with a little more edge.</summary>
    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public static float Saw(double phase) => (float)(2 * (phase - Math.Floor(phase)) - 1);

    public static float Square(double phase) => phase - Math.Floor(phase) < 0.5 ? 1f : -1f;

    /// <summary>A quick rise then an exponential fall: the shape of most struck things.</summary>
    public static float Strike(float t, float attack, float decay) =>
        t < 0 ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rises and falls smoothly over the length (a swell, as air rushing past).</summary>
    public static float Swell(float t, float length) =>
        t < 0 || t > length ? 0f : MathF.Pow(MathF.Sin(MathF.PI * t / length), 2f);

    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>White noise of a fixed seed (the same sound every run) shaped by an envelope over time.</summary>
    public static float[] Noise(float seconds, int seed, Func<float, float> envelope)
    {
        var random = new Random(seed);
        var samples = Buffer(seconds);
        for (var i = 0; i < samples.Length; i++) samples[i] = (random.NextSingle() * 2f - 1f) * envelope(i / (float)Rate);
        return samples;
    }

    /// <summary>A one-pole low-pass in place (cutoff in hertz).</summary>
    public static void LowPass(float[] samples, float cutoff)
    {
        var a = LowPassFactor(cutoff);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++) samples[i] = y += a * (samples[i] - y);
    }

    /// <summary>A one-pole high-pass in place: takes the rumble out of noise.</summary>
    public static void HighPass(float[] samples, float cutoff)
    {
        var a = LowPassFactor(cutoff);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }
    }

    public static float LowPassFactor(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);

    /// <summary>Scales to the given peak, with short fades at both ends so no clip starts or stops with a click.</summary>
    public static AudioClip Finish(string name, float[] samples, float peak)
    {
        Scale(samples, peak);
        FadeEdges(samples, At(0.002f), At(0.01f));
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>Scales a loop to the given peak; its ends stay as they are, since they meet.</summary>
    public static AudioClip FinishLoop(string name, float[] samples, float peak)
    {
        Scale(samples, peak);
        return new AudioClip(name, samples, Rate);
    }

    private static void Scale(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        var gain = loudest > 0 ? peak / loudest : 0f;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (var i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
    }
}
