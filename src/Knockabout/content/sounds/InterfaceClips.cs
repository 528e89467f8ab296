using System;
using Knockabout.Platform.Audio;

namespace Knockabout.Content.Sounds;

/// <summary>The lobby's small sounds: clicks, blips, popup sweeps, the coin chime of a purchase.</summary>
internal static class InterfaceClips
{
    public static AudioClip ButtonClick()
    {
        var samples = Synth.Noise(0.07f, 61, t => 0.4f * Synth.Strike(t, 0.0002f, 0.0015f));
        Tones.Add(samples, 0f, 0.02f, 1750f, 0.6f, decay: 0.012f, attack: 0.0005f);
        Tones.Add(samples, 0f, 0.02f, 2600f, 0.2f, decay: 0.008f, attack: 0.0005f);
        return Synth.Finish("button_click", samples, 0.45f);
    }

    /// <summary>A light wooden tick, short enough to follow a bar racing past its steps.</summary>
    public static AudioClip StepTick()
    {
        var samples = Synth.Buffer(0.06f);
        Tones.Add(samples, 0f, 0.04f, Synth.NoteFrequency(91), 0.45f, harmonics: 2, decay: 0.01f, attack: 0.0005f);
        return Synth.Finish("step_tick", samples, 0.35f);
    }

    public static AudioClip LevelSelect()
    {
        var samples = Synth.Buffer(0.25f);
        Tones.Add(samples, 0f, 0.06f, Synth.NoteFrequency(76), 0.5f, harmonics: 2, decay: 0.05f);
        Tones.Add(samples, 0.07f, 0.1f, Synth.NoteFrequency(83), 0.5f, harmonics: 2, decay: 0.07f);
        return Synth.Finish("level_select", samples, 0.45f);
    }

    public static AudioClip CharacterSelect()
    {
        var samples = Synth.Buffer(0.5f);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
            Tones.Add(samples, i * 0.055f, 0.12f, Synth.NoteFrequency(notes[i]), 0.4f, harmonics: 2, decay: 0.12f);
        return Synth.Finish("character_select", samples, 0.5f);
    }

    /// <summary>The classic coin: a short note and a higher ringing one, with a sparkle on top.</summary>
    public static AudioClip CharacterBuy()
    {
        var samples = Synth.Buffer(0.75f);
        Tones.Add(samples, 0f, 0.08f, Synth.NoteFrequency(83), 0.5f, harmonics: 3);
        Tones.Add(samples, 0.08f, 0.45f, Synth.NoteFrequency(88), 0.5f, harmonics: 3, decay: 0.2f);
        Tones.Add(samples, 0.16f, 0.3f, Synth.NoteFrequency(95), 0.12f, decay: 0.1f);
        Tones.Add(samples, 0.24f, 0.3f, Synth.NoteFrequency(100), 0.08f, decay: 0.08f);
        Synth.LowPass(samples, 6000f);
        return Synth.Finish("coin_chime", samples, 0.55f);
    }

    /// <summary>A bright rising triad that rings on: an achievement level reached.</summary>
    public static AudioClip AchievementChime()
    {
        var samples = Synth.Buffer(0.9f);
        int[] notes = [79, 84, 88, 91];
        for (var i = 0; i < notes.Length; i++)
            Tones.Add(samples, i * 0.07f, 0.5f - i * 0.05f, Synth.NoteFrequency(notes[i]), 0.35f, harmonics: 3, decay: 0.25f);
        Synth.LowPass(samples, 7000f);
        return Synth.Finish("achievement_chime", samples, 0.5f);
    }

    public static AudioClip ClothEquip() => Zip("cloth_equip", Synth.NoteFrequency(76), Synth.NoteFrequency(83), rising: true);

    public static AudioClip ClothUnequip() => Zip("cloth_unequip", Synth.NoteFrequency(79), Synth.NoteFrequency(72), rising: false);

    public static AudioClip PopupShow() => Sweep("popup_show", 420f, 880f);

    public static AudioClip PopupHide() => Sweep("popup_hide", 880f, 420f);

    // A soft sine gliding between two pitches, over in a moment.
    private static AudioClip Sweep(string name, float from, float to)
    {
        var samples = Synth.Buffer(0.16f);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            phase += (from + (to - from) * MathF.Min(1f, t / 0.11f)) / Synth.Rate;
            samples[i] = (Synth.Sine(phase) + 0.2f * Synth.Triangle(phase)) * Synth.Strike(t, 0.012f, 0.045f);
        }
        return Synth.Finish(name, samples, 0.38f);
    }

    // Cloth on or off: a quick brush of noise and two blips in the direction of the change.
    private static AudioClip Zip(string name, float first, float second, bool rising)
    {
        var samples = Synth.Noise(0.3f, rising ? 71 : 72, t => 0.35f * Synth.Swell(t, 0.09f));
        Synth.HighPass(samples, rising ? 2500f : 1500f);
        Synth.LowPass(samples, 7000f);
        Tones.Add(samples, 0.05f, 0.05f, first, 0.4f, harmonics: 2, decay: 0.05f);
        Tones.Add(samples, 0.11f, 0.08f, second, 0.4f, harmonics: 2, decay: 0.07f);
        return Synth.Finish(name, samples, 0.45f);
    }
}
