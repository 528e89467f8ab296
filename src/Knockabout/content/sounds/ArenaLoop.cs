using System;
using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>
/// The arena's music: an energetic eight-bar loop in A minor at 124 beats a minute: four-on-the-floor kick, claps,
/// hats, a driving bass, chord stabs and a running arpeggio that duck under every kick.
/// </summary>
internal static class ArenaLoop
{
    private const float Beat = 60f / 124f;
    private const float Bar = 4 * Beat;

    // Am, F, C, G twice.
    private static readonly int[][] Chords = [[69, 72, 76], [65, 69, 72], [67, 72, 76], [67, 71, 74]];
    private static readonly int[] Roots = [45, 41, 48, 43];
    private static readonly int[] BassSteps = [0, 0, 12, 0, 0, 12, 0, 7];
    private static readonly int[] ArpSteps = [0, 1, 2, 1, 0, 2, 1, 2, 0, 1, 2, 1, 2, 1, 0, 1];

    public static AudioClip Create()
    {
        var kicks = Synth.Buffer(8 * Bar);
        var music = new float[kicks.Length];
        for (var bar = 0; bar < 8; bar++)
        {
            AddDrums(kicks, music, bar);
            AddHarmony(music, bar);
        }
        for (var i = 0; i < music.Length; i++) music[i] = kicks[i] + music[i] * Duck(i);
        return Synth.FinishLoop("arena_theme", music, 0.55f);
    }

    // Everything but the kick dips right after each beat and swells back: the pumping of dance music.
    private static float Duck(int index)
    {
        var sinceBeat = index / (float)Synth.Rate % Beat;
        return 1f - 0.4f * MathF.Exp(-sinceBeat / 0.12f);
    }

    private static void AddDrums(float[] kicks, float[] music, int bar)
    {
        var start = bar * Bar;
        for (var beat = 0; beat < 4; beat++)
        {
            Drums.Kick(kicks, start + beat * Beat, 0.55f);
            if (beat % 2 == 1) Drums.Clap(music, start + beat * Beat, 0.3f, 2000 + bar * 4 + beat);
        }
        for (var step = 0; step < 16; step++)
            Drums.Hat(music, start + step * Beat / 4, step % 4 == 2 ? 0.09f : 0.03f, 3000 + bar * 16 + step);
    }

    private static void AddHarmony(float[] music, int bar)
    {
        var start = bar * Bar;
        var chord = Chords[bar % 4];
        var root = Roots[bar % 4];
        for (var step = 0; step < 8; step++)
            Tones.Add(music, start + step * Beat / 2, 0.42f * Beat, Synth.NoteFrequency(root + BassSteps[step] - 12), 0.15f,
                harmonics: 5, decay: 0.14f, wrap: true);
        foreach (var note in chord)
            Tones.Add(music, start, 0.3f, Synth.NoteFrequency(note - 12), 0.05f, harmonics: 4, decay: 0.2f, wrap: true);
        var lift = bar >= 4 ? 12 : 0;
        for (var step = 0; step < 16; step++)
            Tones.Add(music, start + step * Beat / 4, 0.2f * Beat, Synth.NoteFrequency(chord[ArpSteps[step]] + lift), 0.035f,
                harmonics: 3, decay: 0.08f, wrap: true);
    }
}
