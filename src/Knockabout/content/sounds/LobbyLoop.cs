using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>The lobby's music: a calm eight-bar loop in C major, pad, bass, a soft arpeggio, a bell tune and a shaker.</summary>
internal static class LobbyLoop
{
    private const float Beat = 60f / 84f;
    private const float Bar = 4 * Beat;

    // C, Am, F, G twice; each chord as three notes and a bass root.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62]];
    private static readonly int[] Roots = [48, 45, 41, 43];
    private static readonly int[] ArpSteps = [0, 1, 2, 3, 2, 1, 0, 1];

    // The bell tune: bar, beat, length in beats, note.
    private static readonly (int Bar, float Beat, float Length, int Note)[] Tune =
    [
        (0, 0, 2, 76), (0, 2, 2, 74), (1, 0, 3, 72), (2, 0, 2, 72), (2, 2, 2, 77), (3, 0, 3, 74),
        (4, 0, 2, 79), (4, 2, 2, 76), (5, 0, 3, 72), (6, 0, 1, 77), (6, 1, 1, 76), (6, 2, 2, 74), (7, 0, 3, 71),
    ];

    public static AudioClip Create()
    {
        var loop = Synth.Buffer(8 * Bar);
        for (var bar = 0; bar < 8; bar++) AddBar(loop, bar);
        foreach (var (bar, beat, length, note) in Tune)
            Tones.Add(loop, bar * Bar + beat * Beat, length * Beat, Synth.NoteFrequency(note), 0.07f, harmonics: 1, decay: 0.9f, attack: 0.004f, wrap: true);
        return Synth.FinishLoop("lobby_theme", loop, 0.5f);
    }

    private static void AddBar(float[] loop, int bar)
    {
        var start = bar * Bar;
        var chord = Chords[bar % 4];
        foreach (var note in chord) Tones.Add(loop, start, Bar, Synth.NoteFrequency(note), 0.045f, harmonics: 2, attack: 0.4f, wrap: true);
        var root = Synth.NoteFrequency(Roots[bar % 4]);
        Tones.Add(loop, start, 1.8f * Beat, root, 0.16f, harmonics: 3, decay: 0.9f, wrap: true);
        Tones.Add(loop, start + 2 * Beat, 1.8f * Beat, root, 0.13f, harmonics: 3, decay: 0.9f, wrap: true);
        for (var step = 0; step < 8; step++)
        {
            var index = ArpSteps[step];
            var note = index < 3 ? chord[index] + 12 : chord[0] + 24;
            var at = start + step * Beat / 2;
            Tones.Add(loop, at, 0.4f * Beat, Synth.NoteFrequency(note), 0.045f, harmonics: 2, decay: 0.3f, wrap: true);
            Drums.Hat(loop, at, step % 2 == 1 ? 0.05f : 0.025f, 1000 + bar * 8 + step);
        }
        Drums.Kick(loop, start, 0.18f);
    }
}
