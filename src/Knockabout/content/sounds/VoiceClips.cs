/*
 * Synthesizes the fighters' attack and death grunts sample by sample. Attacks and Deaths pass
 * vowels, lengths, pitches and seeds to Grunt, which mixes a sawtooth with noise, runs the mix
 * through three resonators in Shape and multiplies it by Envelope. The resonators carry their
 * ringing from one sample to the next, so samples must be computed in order. Girl and boy versions
 * share recipe and seed and differ in name, pitch scale and formant scale.
 */
using System;
using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>
/// Fighters' grunts, made like a voice: a buzzing source at a pitch that moves, a breath of noise, shaped by three
/// formant bands into a vowel. Girls' voices sit higher in pitch and in formants than boys'.
/// </summary>
internal static class VoiceClips
{
    public static AudioClip[] Attacks(bool girl) =>
    [
        Grunt(Name(girl, "attack_hah"), girl, Vowel.Ah, Vowel.Ah, 0.26f, 175f, 135f, 0.09f, 81),
        Grunt(Name(girl, "attack_hup"), girl, Vowel.Uh, Vowel.Uh, 0.2f, 185f, 150f, 0.07f, 82),
        Grunt(Name(girl, "attack_hyah"), girl, Vowel.Eh, Vowel.Ah, 0.3f, 165f, 140f, 0.1f, 83),
    ];

    /// <summary>
    /// Deaths last longer and sink further than attacks: dead_ugh falls from 160 to 92 Hz over 0.6
    /// s, attack_hah from 175 to 135 Hz over 0.26 s.
    /// </summary>
    public static AudioClip[] Deaths(bool girl) =>
    [
        Grunt(Name(girl, "dead_ugh"), girl, Vowel.Uh, Vowel.Oh, 0.6f, 160f, 92f, 0.3f, 91),
        Grunt(Name(girl, "dead_oof"), girl, Vowel.Oh, Vowel.Oo, 0.5f, 150f, 100f, 0.25f, 92),
        Grunt(Name(girl, "dead_argh"), girl, Vowel.Ah, Vowel.Uh, 0.75f, 170f, 88f, 0.4f, 93),
    ];

    private static string Name(bool girl, string what) => (girl ? "girl_" : "boy_") + what;

    /// <summary>
    /// Pitches are in hertz before the girl scale; decay is the time constant in seconds of the
    /// loudness fall.
    /// </summary>
    private static AudioClip Grunt(string name, bool girl, Vowel from, Vowel to, float seconds, float startPitch, float endPitch, float decay, int seed)
    {
        var pitchScale = girl ? 1.75f : 1f;
        var formantScale = girl ? 1.18f : 1f;
        // Each sample draws twice, first for pitch jitter and then for breath. Adding, removing or
        // reordering draws changes the sound a seed gives.
        var random = new Random(seed);
        var samples = Synth.Buffer(seconds);
        // These tunings only fill the array: Shape retunes all three, with the formant scale,
        // before the first sample passes through.
        var formants = new[] { new Resonator(from.F1, 90f), new Resonator(from.F2, 120f), new Resonator(from.F3, 170f) };
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            var along = t / seconds;
            // Phase is accumulated in cycles, so a moving pitch bends the wave without jumps. The
            // jitter stays within half a percent either way. At the start a girl's attack_hah is
            // near 175 * 1.12 * 1.75 = 343 Hz.
            phase += Pitch(t, along, startPitch, endPitch) * pitchScale * (1f + 0.01f * (random.NextSingle() - 0.5f)) / Synth.Rate;
            var breath = (random.NextSingle() * 2f - 1f) * (0.35f * MathF.Exp(-t / 0.035f) + 0.06f);
            // Breath starts at 0.41 and settles towards 0.06 while the buzz grows from zero, so
            // the grunt opens on air before the voice takes over.
            var source = Synth.Saw(phase) * (1f - MathF.Exp(-t / 0.02f)) + breath;
            samples[i] = Shape(formants, from, to, along, formantScale, source) * Envelope(t, seconds, decay);
        }
        Synth.LowPass(samples, 5000f);
        return Synth.Finish(name, samples, 0.6f);
    }

    // A grunt's pitch jumps up as it starts, then sinks to its end.
    private static float Pitch(float t, float along, float start, float end) =>
        (start + (end - start) * along) * (1f + 0.12f * MathF.Exp(-t / 0.03f));

    /// <summary>
    /// Resonator is a mutable struct, so Tune and Next are called on the array elements themselves;
    /// working on a local copy would lose the filter's state. The first two bands glide linearly
    /// between the vowels, while the third stays at the starting vowel's. Halfway from Eh to Ah, F2
    /// is 1500 Hz, or 1770 for a girl.
    /// </summary>
    private static float Shape(Resonator[] formants, Vowel from, Vowel to, float along, float scale, float source)
    {
        var f1 = (from.F1 + (to.F1 - from.F1) * along) * scale;
        var f2 = (from.F2 + (to.F2 - from.F2) * along) * scale;
        formants[0].Tune(f1, 90f);
        formants[1].Tune(f2, 120f);
        formants[2].Tune(from.F3 * scale, 170f);
        return formants[0].Next(source) + 0.7f * formants[1].Next(source) + 0.3f * formants[2].Next(source);
    }

    /// <summary>
    /// Rises over 15 ms, holds until 40 ms, then falls exponentially, with a linear fade to zero
    /// over the last 50 ms. With 0.26 s and decay 0.09, the level at 0.13 s is exp(-1), about 0.37.
    /// </summary>
    private static float Envelope(float t, float seconds, float decay)
    {
        var rise = MathF.Min(1f, t / 0.015f);
        var fall = MathF.Exp(-MathF.Max(0f, t - 0.04f) / decay);
        var end = MathF.Min(1f, (seconds - t) / 0.05f);
        return rise * fall * MathF.Max(0f, end);
    }

    private readonly record struct Vowel(float F1, float F2, float F3)
    {
        public static readonly Vowel Ah = new(760f, 1200f, 2500f);
        public static readonly Vowel Uh = new(620f, 1150f, 2400f);
        public static readonly Vowel Eh = new(560f, 1800f, 2550f);
        public static readonly Vowel Oh = new(480f, 850f, 2400f);
        public static readonly Vowel Oo = new(350f, 750f, 2300f);
    }
}
