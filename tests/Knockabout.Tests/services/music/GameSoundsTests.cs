/*
 * Checks which sounds the game asks for when fighters and levels change state. Requested silences
 * the audio pools, runs one action and turns the sources that are then busy into sorted names,
 * which the tests compare with the expected ones. The host is not stepped in between, so a delayed
 * sound is still waiting and is listed with "later". Most tests take their fighters from Battle
 * and change states through the character and level hubs, as the game does.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Services;
using Knockabout.Services.Music;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Services.Music;

public class GameSoundsTests
{
    /// <summary>
    /// What the pools were asked to play by one call, by name ("voice DeadBoy"), with "later" for a delayed one;
    /// the screens' own popup sounds are left out.
    /// </summary>
    private static List<string> Requested(AudioFeature audio, Action act)
    {
        var pools = audio.soundsAudioSources.Concat(audio.voicesAudioSources).ToList();
        // Clears what earlier actions left playing, so a source that is busy afterwards was
        // started by this action.
        foreach (var source in pools) source.Stop();
        act();
        var played = new List<string>();
        // Reads the pools again instead of using the list from above, so sources added during the
        // action are counted too.
        foreach (var source in audio.soundsAudioSources.Concat(audio.voicesAudioSources).Where(s => s.IsBusy))
        {
            // The source knows only its clip, so the name is found by searching the settings,
            // sounds first. The fallback joins "voice " to the voice type, and a clip found in
            // neither list gives just "voice ".
            var name = audio.settings.sounds.Find(r => r.clips.Contains(source.Clip!))?.type.ToString()
                ?? "voice " + audio.settings.voices.Find(r => r.clips.Contains(source.Clip!))?.type;
            if (name.StartsWith("Popup", StringComparison.Ordinal)) continue;
            played.Add(source.IsWaiting ? name + " later" : name);
        }
        // Ordinal order makes the result independent of which source played what, and puts
        // capitals first: "Hit" comes before "voice DeadBoy".
        played.Sort(StringComparer.Ordinal);
        return played;
    }

    /// <summary>A battle whose fighters have all come in (a fighter still waiting for its entry makes no sound).</summary>
    private static BattleRig Battle()
    {
        var rig = new BattleRig(0);
        rig.Characters.aiIngorePlayer = true;
        rig.Game.Host.RunSeconds(rig.Characters.settings.spawnDelayRange.Y + 0.5f);
        return rig;
    }

    /// <summary>
    /// Throws when the fighter has no such part, so a broken set-up is not mistaken for a missing
    /// sound.
    /// </summary>
    private static RagdollPartRefs Part(CharacterRefs fighter, EnumBodyPart type) =>
        fighter.ragdollParts.First(p => p.type == type);

    /// <summary>
    /// Each row holds a label for the failure message, a preparation, the new state and the
    /// expected names in ordinal order. The preparation receives the fighter that changes state
    /// first and the player, who serves as the attacker, second.
    /// </summary>
    public static TheoryData<string, Action<CharacterRefs, CharacterRefs>, S, string> States => new()
    {
        { "a knock-out to the body", (f, p) => f.lastDamagedRagdollPart = Part(f, EnumBodyPart.Chest), S.KnockedOut, "Hit" },
        { "a knock-out to the head", (f, p) => f.lastDamagedRagdollPart = Part(f, EnumBodyPart.Head), S.KnockedOut, "HeadHit,Hit" },
        { "a death after a super attack", (f, p) => { f.lastAttackedByCharacter = p; p.state = S.SupperAttack; }, S.Dead, "Hit,voice DeadBoy" },
        { "a death after a blow", (f, p) => { f.lastAttackedByCharacter = p; p.state = S.Attacking; }, S.Dead, "voice DeadBoy" },
        { "a girl's death", (f, p) => f.isGirl = true, S.Dead, "voice DeadGirl" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachFighterStatePlaysItsSounds(string change, Action<CharacterRefs, CharacterRefs> prepare, S state, string sounds)
    {
        using var rig = Battle();
        var fighter = rig.Characters.allCharacters[1];
        // Reset before the preparation so that the boy's voice does not depend on how the fighter
        // was spawned; the girl's row sets it again afterwards.
        fighter.isGirl = false;
        prepare(fighter, rig.Player);
        var audio = rig.Game.Find<AudioFeature>();
        var played = Requested(audio, () => Assert.True(rig.Characters.SetCharacterState(fighter, state, EnumCharacterStateChangeCause.FighterHit)));
        Assert.True(sounds == string.Join(",", played), $"{change}: {string.Join(",", played)}");
    }

    [Fact]
    public void AnAttackWhooshesLaterEveryTimeAndShoutsAboutEveryOtherTime()
    {
        using var rig = Battle();
        var audio = rig.Game.Find<AudioFeature>();
        var fighter = rig.Characters.allCharacters[1];
        var shouts = 0;
        for (var i = 0; i < 200; i++)
        {
            // Without the reset, the fighter would already be attacking from the second round on
            // and there would be no change of state to play for.
            fighter.state = S.None;
            var played = Requested(audio, () => rig.Characters.SetCharacterState(fighter, S.Attacking, EnumCharacterStateChangeCause.AttackDecision));
            Assert.Contains("Whoosh later", played);
            if (played.Exists(p => p.StartsWith("voice Attack", StringComparison.Ordinal))) shouts++;
        }
        // With even odds, 200 attacks give about 100 shouts with a standard deviation of about 7,
        // so the range allows some four deviations each way and chance alone rarely fails it.
        Assert.InRange(shouts, 70, 130);
    }

    [Theory]
    [InlineData(true, "LevelWin later")]
    [InlineData(false, "LevelLose later")]
    public void ABattleStartsAndEndsWithItsJingles(bool won, string ending)
    {
        using var rig = Battle();
        var audio = rig.Game.Find<AudioFeature>();
        Assert.DoesNotContain("LevelStart later", Requested(audio, () => rig.Levels.SetState(EnumLevelState.Lobby)));
        Assert.Contains("LevelStart later", Requested(audio, () => rig.Levels.SetState(EnumLevelState.Running)));
        // Set before LevelComplete, because the jingle is chosen when the state changes.
        rig.Levels.lastLevelWon = won;
        Assert.Equal([ending], Requested(audio, () => rig.Levels.SetState(EnumLevelState.LevelComplete)));
    }

    [Fact]
    public void ADisabledLogicIsSilentAndAnEnabledOneAgainPlaysEachSoundOnce()
    {
        using var rig = Battle();
        var audio = rig.Game.Find<AudioFeature>();
        var logic = rig.Game.Find<GameSoundsLogic>();
        var fighter = rig.Characters.allCharacters[1];
        fighter.lastDamagedRagdollPart = Part(fighter, EnumBodyPart.Head);
        // Puts the state back to None first, so the same knock-out can be repeated on one fighter.
        void KnockOut()
        {
            fighter.state = S.None;
            rig.Characters.SetCharacterState(fighter, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        }
        logic.Enabled = false;
        Assert.Empty(Requested(audio, KnockOut));
        rig.Levels.lastLevelWon = true;
        Assert.Empty(Requested(audio, () => rig.Levels.SetState(EnumLevelState.LevelComplete)));
        logic.Enabled = true;
        // Each busy source adds its own name, so a handler attached twice would show up here as
        // repeated names.
        Assert.Equal(["HeadHit", "Hit"], Requested(audio, KnockOut));
    }
}
