using System;

namespace Knockabout.Content.Sounds;

/// <summary>Pitched notes added into a buffer: sine (1 harmonic) up to a soft brass (several 1/n harmonics).</summary>
internal static class Tones
{
    private const float Release = 0.05f;

    /// <summary>
    /// Adds one note. <paramref name="decay"/> 0 holds the note, otherwise it dies away with that time constant;
    /// <paramref name="wrap"/> lets a tail run over the end into the start (a seamless loop).
    /// </summary>
    public static void Add(float[] buffer, float start, float length, float frequency, float amplitude,
        int harmonics = 1, float decay = 0f, float attack = 0.005f, float vibrato = 0f, bool wrap = false)
    {
        var first = Synth.At(start);
        var count = Synth.At(length + Release);
        var phase = 0.0;
        for (var n = 0; n < count; n++)
        {
            var index = first + n;
            if (wrap) index %= buffer.Length;
            else if (index >= buffer.Length) return;
            var t = n / (float)Synth.Rate;
            var wobble = vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t / 0.25f);
            phase += frequency * (1f + wobble) / Synth.Rate;
            buffer[index] += Harmonics(phase, harmonics) * Envelope(t, length, attack, decay) * amplitude;
        }
    }

    private static float Harmonics(double phase, int count)
    {
        var value = 0f;
        for (var k = 1; k <= count; k++) value += Synth.Sine(phase * k) / k;
        return value;
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var level = t < attack ? t / attack : 1f;
        if (decay > 0) level *= MathF.Exp(-t / decay);
        if (t > length) level *= MathF.Max(0f, 1f - (t - length) / Release);
        return level;
    }
}
