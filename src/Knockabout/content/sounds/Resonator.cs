using System;

namespace Knockabout.Content.Sounds;

/// <summary>
/// A two-pole band-pass filter ringing at one frequency: a voice's formants, a bell's ring, a whoosh's band.
/// </summary>
internal struct Resonator
{
    private float a1, a2, gain, y1, y2;

    public Resonator(float frequency, float bandwidth) => Tune(frequency, bandwidth);

    /// <summary>Retunes without losing what rings (a sweeping band).</summary>
    public void Tune(float frequency, float bandwidth)
    {
        var r = MathF.Exp(-MathF.PI * bandwidth / Synth.Rate);
        a1 = 2f * r * MathF.Cos(2f * MathF.PI * frequency / Synth.Rate);
        a2 = -r * r;
        gain = 1f - r;
    }

    public float Next(float input)
    {
        var y = gain * input + a1 * y1 + a2 * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
