/*
 * Synthesises each hit and mixes it in place into the caller's buffer: the kick writes its samples
 * directly, while the clap and hat filter seeded noise and pass it to Add. Samples are added to
 * what is there, so hits may overlap. The buffer must not be empty, since positions are taken
 * modulo its length.
 */
using System;

namespace Knockabout.Content.Sounds;

/// <summary>Drum hits for the music loops, added into a loop buffer (a tail past the end rings on at its start).</summary>
internal static class Drums
{
    public static void Kick(float[] loop, float start, float level)
    {
        var phase = 0.0;
        var first = Synth.At(start);
        for (var n = 0; n < Synth.At(0.35f); n++)
        {
            var t = n / (float)Synth.Rate;
            // Pitch falls from 158 Hz towards 48 Hz. Summing it step by step keeps the wave
            // continuous while the frequency moves.
            phase += (48f + 110f * MathF.Exp(-t / 0.035f)) / Synth.Rate;
            loop[(first + n) % loop.Length] += level * MathF.Tanh(1.5f * Synth.Sine(phase)) * Synth.Strike(t, 0.001f, 0.11f);
        }
    }

    public static void Clap(float[] loop, float start, float level, int seed)
    {
        var hit = Synth.Noise(0.25f, seed, t => Synth.Strike(t, 0.001f, 0.06f));
        Synth.HighPass(hit, 900f);
        Synth.LowPass(hit, 5000f);
        Add(loop, start, hit, level);
        Tones.Add(loop, start, 0.05f, 190f, level * 0.4f, decay: 0.04f, wrap: true);
    }

    public static void Hat(float[] loop, float start, float level, int seed)
    {
        var hit = Synth.Noise(0.08f, seed, t => Synth.Strike(t, 0.0005f, 0.018f));
        Synth.HighPass(hit, 6500f);
        Add(loop, start, hit, level);
    }

    private static void Add(float[] loop, float start, float[] hit, float level)
    {
        var first = Synth.At(start);
        for (var i = 0; i < hit.Length; i++) loop[(first + i) % loop.Length] += hit[i] * level;
    }
}
