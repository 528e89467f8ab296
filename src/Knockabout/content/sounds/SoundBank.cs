/*
 * Builds the game's clips on first use of Shared and keeps them in dictionaries keyed by sound,
 * voice and track. Two thread-pool tasks render the loops while the calling thread works through
 * the sounds and voices, and the loops' results are collected last. The first caller therefore
 * waits for the whole build, and later ones get the finished instance.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Knockabout.Platform.Audio;
using Knockabout.Settings;

namespace Knockabout.Content.Sounds;

/// <summary>Every clip the game plays, made once per run (making them takes a moment; they never change).</summary>
internal sealed class SoundBank
{
    /// <summary>
    /// Lazy's default mode lets one thread run Create while others asking for the value wait for
    /// it. An exception from Create is kept and thrown again on later reads, so a failed build is
    /// not retried.
    /// </summary>
    private static readonly Lazy<SoundBank> shared = new(Create);

    public static SoundBank Shared => shared.Value;

    public required Dictionary<EnumSound, AudioClip[]> Sounds { get; init; }
    public required Dictionary<EnumVoice, AudioClip[]> Voices { get; init; }
    public required Dictionary<EnumTrack, AudioClip> Tracks { get; init; }

    // The two loops take most of the time; they are made alongside the rest.
    private static SoundBank Create()
    {
        // Both tasks must start before the bank's initializer runs, or the loops would no longer
        // render in parallel with it.
        var lobby = Task.Run(LobbyLoop.Create);
        var arena = Task.Run(ArenaLoop.Create);
        return Create(lobby, arena);
    }

    /// <summary>
    /// Initializers run in written order, so reading Result under Tracks comes after the other
    /// clips are made. Moved to the top, it would block this thread while the loops render. A loop
    /// that fails surfaces there as an AggregateException.
    /// </summary>
    private static SoundBank Create(Task<AudioClip> lobby, Task<AudioClip> arena) => new()
    {
        Sounds = new()
        {
            [EnumSound.Whoosh] = ImpactClips.Whooshes(),
            [EnumSound.Hit] = ImpactClips.Punches(),
            [EnumSound.Shoot] = [ImpactClips.Shoot()],
            [EnumSound.RedGreenLight] = [JingleClips.RedGreenLight()],
            [EnumSound.CharacterBuy] = [InterfaceClips.CharacterBuy()],
            [EnumSound.CharacterSelect] = [InterfaceClips.CharacterSelect()],
            [EnumSound.ClothEquip] = [InterfaceClips.ClothEquip()],
            [EnumSound.ClothUnequip] = [InterfaceClips.ClothUnequip()],
            [EnumSound.LevelStart] = [JingleClips.LevelStart()],
            [EnumSound.LevelSelect] = [InterfaceClips.LevelSelect()],
            [EnumSound.PopupShow] = [InterfaceClips.PopupShow()],
            [EnumSound.PopupHide] = [InterfaceClips.PopupHide()],
            [EnumSound.ButtonClick] = [InterfaceClips.ButtonClick()],
            [EnumSound.HeadHit] = [ImpactClips.HeadHit()],
            [EnumSound.LevelWin] = [JingleClips.LevelWin()],
            [EnumSound.LevelLose] = [JingleClips.LevelLose()],
            [EnumSound.DynamiteExplosion] = [ImpactClips.Explosion()],
            [EnumSound.IceCrack] = [ImpactClips.IceCrack()],
            [EnumSound.HeroPathCoins] = [InterfaceClips.CharacterBuy()],
            [EnumSound.HeroPathTick] = [InterfaceClips.StepTick()],
            [EnumSound.AchievementLevel] = [InterfaceClips.AchievementChime()],
        },
        Voices = new()
        {
            [EnumVoice.DeadBoy] = VoiceClips.Deaths(girl: false),
            [EnumVoice.DeadGirl] = VoiceClips.Deaths(girl: true),
            [EnumVoice.AttackBoy] = VoiceClips.Attacks(girl: false),
            [EnumVoice.AttackGirl] = VoiceClips.Attacks(girl: true),
        },
        Tracks = new()
        {
            [EnumTrack.TrackTest] = TestTone(),
            [EnumTrack.LobbyTheme] = lobby.Result,
            [EnumTrack.ArenaTheme] = arena.Result,
        },
    };

    // A plain soft A for checking the music path by ear.
    private static AudioClip TestTone()
    {
        // The note holds for 1.9 s and Tones adds a 0.05 s release, ending at 1.95 s, so it fits
        // the 2 s buffer without being cut.
        var samples = Synth.Buffer(2f);
        Tones.Add(samples, 0f, 1.9f, 440f, 0.5f, harmonics: 2, attack: 0.05f);
        return Synth.Finish("track_test", samples, 0.3f);
    }
}
