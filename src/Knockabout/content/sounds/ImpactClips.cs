/*
 * Renders each impact sound into a sample array and closes it with Synth.Finish, which takes the
 * clip's name and a level. Punches and the head hit share PunchBody; the shot and the blast start
 * from decaying noise and get a falling tone from AddDrop. Noise and random draws use fixed seeds,
 * and the variants of a punch or whoosh differ only in the numbers passed in.
 */
using System;
using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>Blows and bangs: punch thumps, the bonk on the head, whooshes, the turret shot, the blast, cracking ice.</summary>
internal static class ImpactClips
{
    public static AudioClip[] Punches() =>
        [Punch("punch_a", 140f, 1), Punch("punch_b", 120f, 2), Punch("punch_c", 165f, 3)];

    public static AudioClip[] Whooshes() => [Whoosh("whoosh_a", 0.26f, 11), Whoosh("whoosh_b", 0.22f, 12)];

    public static AudioClip HeadHit()
    {
        var samples = PunchBody(0.45f, 150f, 21);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            // The knock slides from 540 Hz down to 380 Hz. Its overtone at 2.76 times the pitch is
            // not a whole multiple, which makes it sound struck rather than sung.
            phase += (380f + 160f * MathF.Exp(-t / 0.05f)) / Synth.Rate;
            var wood = Synth.Sine(phase) + 0.35f * Synth.Sine(phase * 2.76);
            // Starts 5 ms after the thump beneath it.
            samples[i] += 0.55f * wood * Synth.Strike(t - 0.005f, 0.002f, 0.07f);
        }
        return Synth.Finish("head_hit", samples, 0.8f);
    }

    public static AudioClip Shoot()
    {
        var samples = Synth.Noise(0.45f, 31, t => Synth.Strike(t, 0.001f, 0.045f));
        Synth.LowPass(samples, 3200f);
        AddDrop(samples, 130f, 40f, 0.09f, 0.9f);
        return Synth.Finish("turret_shot", samples, 0.7f);
    }

    public static AudioClip Explosion()
    {
        var samples = Synth.Noise(1.5f, 41, t => Synth.Strike(t, 0.004f, 0.32f));
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            // A low-pass whose cutoff sinks from 4200 Hz towards 200 Hz, so the blast opens bright
            // and ends as a rumble. The running value must carry over between samples.
            low += Synth.LowPassFactor(200f + 4000f * MathF.Exp(-t / 0.12f)) * (samples[i] - low);
            samples[i] = low;
        }
        AddDrop(samples, 70f, 32f, 0.45f, 0.8f);
        // Applied after the drop is mixed in, so noise and tone saturate together and stay within
        // -1 and 1.
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(2.5f * samples[i]);
        return Synth.Finish("dynamite", samples, 0.72f);
    }

    public static AudioClip IceCrack()
    {
        var random = new Random(51);
        var samples = Synth.Buffer(0.6f);
        for (var crack = 0; crack < 12; crack++)
        {
            var decay = 0.003f + 0.005f * random.NextSingle();
            var tick = Synth.Noise(0.03f, 52 + crack, t => Synth.Strike(t, 0.0003f, decay));
            Synth.HighPass(tick, 2200f);
            // The power crowds cracks towards the start: a draw of 0.5 gives about 0.106 s instead
            // of 0.16.
            var at = Synth.At(0.32f * MathF.Pow(random.NextSingle(), 1.6f));
            // The gain is drawn anew for each sample, so changing a tick's length also shifts the
            // draws of later cracks.
            for (var i = 0; i < tick.Length && at + i < samples.Length; i++) samples[at + i] += tick[i] * (0.5f + random.NextSingle());
        }
        Tones.Add(samples, 0.01f, 0.3f, 2650f, 0.05f, decay: 0.12f);
        Tones.Add(samples, 0.01f, 0.3f, 3970f, 0.03f, decay: 0.08f);
        return Synth.Finish("ice_crack", samples, 0.65f);
    }

    private static AudioClip Punch(string name, float pitch, int seed) => Synth.Finish(name, PunchBody(0.32f, pitch, seed), 0.8f);

    // A falling low sine for the body, a short dull slap of noise for the contact, a little saturation for weight.
    private static float[] PunchBody(float seconds, float pitch, int seed)
    {
        var slap = Synth.Noise(seconds, seed, t => Synth.Strike(t, 0.0008f, 0.012f));
        // Two passes cut the highs more steeply than one.
        Synth.LowPass(slap, 1800f);
        Synth.LowPass(slap, 1800f);
        var samples = new float[slap.Length];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            // The factor falls from 1.35 to 0.45: a pitch of 140 slides from 189 Hz towards 63 Hz.
            phase += pitch * (0.45f + 0.9f * MathF.Exp(-t / 0.03f)) / Synth.Rate;
            var body = Synth.Sine(phase) * Synth.Strike(t, 0.002f, 0.085f);
            samples[i] = MathF.Tanh(1.4f * (body + 2.2f * slap[i]));
        }
        return samples;
    }

    // Air rushing past: noise through a band that sweeps up and back down, swelling in and out.
    private static AudioClip Whoosh(string name, float seconds, int seed)
    {
        var samples = Synth.Noise(seconds, seed, _ => 1f);
        var band = new Resonator(500f, 400f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var swell = Synth.Swell(t, seconds);
            // A swell of 0 puts the band at 350 Hz and 1 at 2050 Hz; the same value sets the
            // loudness, so the sound is loudest where it is highest.
            var centre = 350f + 1700f * swell;
            band.Tune(centre, centre * 0.7f);
            samples[i] = band.Next(samples[i]) * swell;
        }
        return Synth.Finish(name, samples, 0.5f);
    }

    /// <summary>
    /// Adds a sine in place that slides from one frequency to the other. After 0.04 s about 37
    /// percent of the gap is left: 130 to 40 Hz has reached roughly 73 Hz.
    /// </summary>
    private static void AddDrop(float[] samples, float from, float to, float decay, float level)
    {
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            phase += (to + (from - to) * MathF.Exp(-t / 0.04f)) / Synth.Rate;
            samples[i] += level * Synth.Sine(phase) * Synth.Strike(t, 0.002f, decay);
        }
    }
}
