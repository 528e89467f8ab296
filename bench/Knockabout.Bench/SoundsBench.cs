using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Knockabout.Content.Sounds;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;

namespace Knockabout.Bench;

/// <summary>
/// Makes every game clip, prints how long that took and each clip's length, peak and loudness, writes them as WAV
/// files (to listen to, or to measure with other tools) into the folder given by KNOCKABOUT_SOUNDS_OUT or
/// bench-out/sounds, and times the mixer on a busy battle's worth of sources.
/// </summary>
public static class SoundsBench
{
    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        var settings = GameAudio.CreateSettings();
        Console.WriteLine(Invariant($"clips made in {watch.Elapsed.TotalMilliseconds:F0} ms"));
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_SOUNDS_OUT") ?? Path.Combine("bench-out", "sounds");
        Directory.CreateDirectory(folder);
        Console.WriteLine("clip                     seconds   peak dBFS   rms dBFS");
        foreach (var clip in AllClips(settings))
        {
            Console.WriteLine(Invariant($"{clip.Name,-24} {clip.Length,7:F2} {Db(Peak(clip)),9:F1} {Db(Rms(clip)),10:F1}"));
            WriteWav(Path.Combine(folder, clip.Name + ".wav"), clip);
        }
        Console.WriteLine("written to " + Path.GetFullPath(folder));
        TimeMixer(settings);
    }

    private static IEnumerable<AudioClip> AllClips(Knockabout.Settings.AudioSettings settings)
    {
        foreach (var record in settings.sounds) foreach (var clip in record.clips) yield return clip;
        foreach (var record in settings.voices) foreach (var clip in record.clips) yield return clip;
        foreach (var record in settings.tracks) if (record.clip != null) yield return record.clip;
    }

    // Twenty sources at once (two tracks, a crowd of blows and shouts) mixed for a minute of sound.
    private static void TimeMixer(Knockabout.Settings.AudioSettings settings)
    {
        var engine = new Engine();
        var host = new HeadlessHost(engine);
        for (var i = 0; i < 20; i++)
        {
            var source = engine.CreateObject("source").AddComponent<AudioSource>();
            source.Clip = i < 2 ? settings.tracks[1 + i].clip : settings.sounds[i % settings.sounds.Count].clips[0];
            source.Loop = true;
            source.Pitch = 0.9f + i % 5 * 0.05f;
            source.Play();
        }
        var watch = Stopwatch.StartNew();
        host.Step(3600);
        var perFrame = watch.Elapsed.TotalMilliseconds / 3600;
        Console.WriteLine(Invariant($"mixing 20 sources: {perFrame * 1000:F1} us a frame ({perFrame / (1000.0 / 60) * 100:F2} % of a 60 fps frame)"));
    }

    private static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    // Loudness over the part that sounds (from the start to where the clip falls below -50 dB for good).
    private static float Rms(AudioClip clip)
    {
        var samples = clip.Samples;
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) < 0.003f) end--;
        var sum = 0.0;
        for (var i = 0; i < end; i++) sum += samples[i] * samples[i];
        return (float)Math.Sqrt(sum / Math.Max(1, end));
    }

    private static double Db(float level) => 20 * Math.Log10(Math.Max(level, 1e-6f));

    private static void WriteWav(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var samples = clip.Samples;
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var s in samples) writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
