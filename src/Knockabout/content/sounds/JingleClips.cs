using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>Short tunes: the battle's opening call, the win fanfare, the loser's droop and the traffic-light chime.</summary>
internal static class JingleClips
{
    public static AudioClip LevelStart()
    {
        var samples = Synth.Buffer(1.1f);
        Brass(samples, 0f, 0.09f, 67);
        Brass(samples, 0.11f, 0.09f, 72);
        Brass(samples, 0.22f, 0.09f, 76);
        Brass(samples, 0.33f, 0.55f, 79, vibrato: 0.006f);
        Brass(samples, 0.33f, 0.55f, 72, level: 0.5f);
        return Synth.Finish("level_start", samples, 0.6f);
    }

    public static AudioClip LevelWin()
    {
        var samples = Synth.Buffer(1.9f);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++) Brass(samples, i * 0.13f, 0.11f, run[i]);
        foreach (var note in (int[])[72, 76, 79, 84]) Brass(samples, 0.42f, 1.1f, note, level: note == 84 ? 1f : 0.55f, vibrato: 0.005f);
        for (var i = 0; i < 5; i++) Tones.Add(samples, 0.45f + i * 0.07f, 0.2f, Synth.NoteFrequency(96 + i % 3 * 4), 0.06f, decay: 0.1f);
        return Synth.Finish("level_win", samples, 0.62f);
    }

    /// <summary>Three falling notes and a long wobbling last one: the sad trombone of a lost battle, kept gentle.</summary>
    public static AudioClip LevelLose()
    {
        var samples = Synth.Buffer(2.0f);
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++) Brass(samples, i * 0.32f, 0.28f, fall[i], harmonics: 4);
        Brass(samples, 0.96f, 0.85f, 64, harmonics: 4, vibrato: 0.02f);
        Synth.LowPass(samples, 2500f);
        return Synth.Finish("level_lose", samples, 0.42f);
    }

    /// <summary>A two-note bell (ding-dong) marking the light's change.</summary>
    public static AudioClip RedGreenLight()
    {
        var samples = Synth.Buffer(1.1f);
        Bell(samples, 0f, Synth.NoteFrequency(76));
        Bell(samples, 0.28f, Synth.NoteFrequency(72));
        return Synth.Finish("light_chime", samples, 0.6f);
    }

    private static void Brass(float[] samples, float start, float length, int note, float level = 1f, int harmonics = 6, float vibrato = 0f) =>
        Tones.Add(samples, start, length, Synth.NoteFrequency(note), 0.3f * level, harmonics, attack: 0.02f, vibrato: vibrato);

    // A struck bell: a few inharmonic partials, the higher ones dying sooner.
    private static void Bell(float[] samples, float start, float frequency)
    {
        Tones.Add(samples, start, 0.7f, frequency, 0.5f, decay: 0.35f, attack: 0.002f);
        Tones.Add(samples, start, 0.5f, frequency * 2f, 0.25f, decay: 0.2f, attack: 0.002f);
        Tones.Add(samples, start, 0.4f, frequency * 2.76f, 0.15f, decay: 0.12f, attack: 0.002f);
        Tones.Add(samples, start, 0.2f, frequency * 5.4f, 0.06f, decay: 0.05f, attack: 0.002f);
    }
}
