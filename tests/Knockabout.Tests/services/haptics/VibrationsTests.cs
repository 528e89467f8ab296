/*
 * Checks which haptic impact a knock-out or death gives, and how the vibration switch behaves and
 * is stored. Battle boots a game with a recorder attached and waits until the fighters are in. The
 * tests then prepare a victim and the source of its damage, change its state through the character
 * hub and compare the recorded impacts. Round-mode cases ask VibrationsLogic directly, and the
 * storage test saves, restarts the game and reads the switch again.
 */
using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Platform.Device;
using Knockabout.Services;
using Knockabout.Services.Haptics;
using Knockabout.Tests.Fighters;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Services.Haptics;

public class VibrationsTests
{
    public enum Arena { Plain, Ring, Rounds }

    /// <summary>
    /// Trap is no fighter: as the cause it means damage from a level object, with no attacker
    /// recorded.
    /// </summary>
    public enum Who { Player, Enemy, OtherEnemy, Trap }

    /// <summary>A battle whose fighters have all come in, with haptics recorded from the boot on.</summary>
    private static BattleRig Battle(out HapticsRecorder haptics)
    {
        HapticsRecorder? recorder = null;
        // The recorder has to be in place before the boot, and the callback runs while the rig is
        // being built, so the variable is filled by the time it is read below.
        var rig = new BattleRig(0, beforeBoot: game => recorder = HapticsRecorder.In(game));
        rig.Characters.aiIngorePlayer = true;
        // Waits for the upper end of the spawn delay range plus half a second, so that even the
        // slowest entry is over.
        rig.Game.Host.RunSeconds(rig.Characters.settings.spawnDelayRange.Y + 0.5f);
        haptics = recorder!;
        // The boot itself gives an impact when the switch comes on, which would otherwise be
        // counted in the test.
        haptics.Impacts.Clear();
        return rig;
    }

    /// <summary>
    /// The last arm serves OtherEnemy; Trap would land there too, so callers must handle it before
    /// asking for an attacker.
    /// </summary>
    private static CharacterRefs Fighter(BattleRig rig, Who who) => who switch
    {
        Who.Player => rig.Player,
        Who.Enemy => rig.Characters.allCharacters[1],
        _ => rig.Characters.allCharacters[2],
    };

    /// <summary>
    /// The order of the rules matters: the player's death is Heavy in a plain arena but only Medium
    /// after a super attack. In a ring it is Medium from an enemy yet Heavy from a trap, because
    /// the ring rule needs a fighter as the cause.
    /// </summary>
    [Theory]
    // Deaths: after a super attack, or at a fighter's hands in a ring or round-mode arena, medium for anyone.
    [InlineData(Arena.Plain, S.Dead, Who.Player, Who.Enemy, false, HapticImpact.Heavy)]
    [InlineData(Arena.Plain, S.Dead, Who.Player, Who.Enemy, true, HapticImpact.Medium)]
    [InlineData(Arena.Ring, S.Dead, Who.Player, Who.Enemy, false, HapticImpact.Medium)]
    [InlineData(Arena.Rounds, S.Dead, Who.Player, Who.Enemy, false, HapticImpact.Medium)]
    [InlineData(Arena.Plain, S.Dead, Who.Enemy, Who.OtherEnemy, false, null)]
    [InlineData(Arena.Plain, S.Dead, Who.Enemy, Who.OtherEnemy, true, HapticImpact.Medium)]
    [InlineData(Arena.Ring, S.Dead, Who.Enemy, Who.OtherEnemy, false, HapticImpact.Medium)]
    [InlineData(Arena.Rounds, S.Dead, Who.Enemy, Who.OtherEnemy, false, HapticImpact.Medium)]
    [InlineData(Arena.Ring, S.Dead, Who.Player, Who.Trap, false, HapticImpact.Heavy)]
    [InlineData(Arena.Plain, S.Dead, Who.Enemy, Who.Player, false, null)]
    // Knock-outs: the player knocked out is medium, the player's blow light, the others' nothing.
    [InlineData(Arena.Plain, S.KnockedOut, Who.Player, Who.Enemy, false, HapticImpact.Medium)]
    [InlineData(Arena.Plain, S.KnockedOut, Who.Enemy, Who.Player, false, HapticImpact.Light)]
    [InlineData(Arena.Ring, S.KnockedOut, Who.Enemy, Who.Player, false, HapticImpact.Light)]
    [InlineData(Arena.Plain, S.KnockedOut, Who.Enemy, Who.OtherEnemy, false, null)]
    [InlineData(Arena.Plain, S.KnockedOut, Who.Player, Who.Trap, false, HapticImpact.Medium)]
    [InlineData(Arena.Plain, S.KnockedOut, Who.Enemy, Who.Trap, false, null)]
    public void EachKnockOutAndDeathGivesTheImpactOfTheFirstMatchingCase(Arena arena, S state, Who fighter, Who by, bool superAttack,
        HapticImpact? impact)
    {
        using var rig = Battle(out var haptics);
        var victim = Fighter(rig, fighter);
        if (by == Who.Trap)
        {
            victim.damageSource = EnumDamageSourceType.LevelObject;
            victim.lastAttackedByCharacter = null;
        }
        else
        {
            var attacker = Fighter(rig, by);
            victim.damageSource = EnumDamageSourceType.Character;
            victim.lastAttackedByCharacter = attacker;
            // The super attack is recognised by the attacker's state at the moment the victim
            // falls, so it must be set before the victim's state changes.
            attacker.state = superAttack ? S.SupperAttack : S.None;
        }
        // A hit count for the knock-out is what makes the arena a ring here.
        if (arena == Arena.Ring) rig.Levels.currentLevel!.hitsForKO = 3;
        if (arena == Arena.Rounds)
        {
            // No arena is fought in rounds yet; the round-mode answer of the level hub is the same flag.
            victim.state = state;
            Assert.Equal(impact, VibrationsLogic.ImpactFor(victim, roundOrRingArena: true));
            return;
        }
        // The hub reports whether it accepted the change. Without this check, a case that expects
        // no impact would also pass when nothing had happened.
        Assert.True(rig.Characters.SetCharacterState(victim, state, EnumCharacterStateChangeCause.FighterHit));
        // A null expectation becomes an empty list, and any other demands exactly one impact, so a
        // doubled impact fails as well.
        Assert.Equal(impact is { } expected ? [expected] : new List<HapticImpact>(), haptics.Impacts);
    }

    [Fact]
    public void WithHapticsOffNothingPlaysNotEvenTheSwitchImpact()
    {
        using var rig = Battle(out var haptics);
        var vibrations = rig.Game.Find<VibrationsFeature>();
        vibrations.IsActive = false;
        rig.Player.damageSource = EnumDamageSourceType.LevelObject;
        rig.Characters.SetCharacterState(rig.Player, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        rig.Characters.SetCharacterState(rig.Player, S.Dead, EnumCharacterStateChangeCause.FighterHit);
        vibrations.IsActive = false;
        Assert.Empty(haptics.Impacts);
        vibrations.IsActive = true;
        // Each assignment of true gives an impact, even when the switch is already on, hence two
        // in the list below.
        vibrations.IsActive = true;
        Assert.Equal([HapticImpact.Medium, HapticImpact.Medium], haptics.Impacts);
    }

    [Theory]
    [InlineData(null, true)] // a first run
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSwitchComesBackAsStoredAndIsOnWithoutARecord(bool? stored, bool expected)
    {
        var game = new TestGame();
        if (stored is { } on) game.WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 2, isVibrationsActive = on });
        // Attached before Boot, because the impact of the switch comes during start-up.
        var haptics = HapticsRecorder.In(game);
        using var booted = game.Boot();
        Assert.Equal(expected, booted.Find<VibrationsFeature>().IsActive);
        // Switched on at start, the switch gives its one impact; off, nothing.
        Assert.Equal(expected ? [HapticImpact.Medium] : new List<HapticImpact>(), haptics.Impacts);

        // Stores the opposite of what was loaded, so the three cases together cover saving both on
        // and off.
        booted.Find<VibrationsFeature>().IsActive = !expected;
        booted.Find<SaveAndLoadDataFeature>().TrySaveData();
        using var next = booted.Restart().Boot();
        Assert.Equal(!expected, next.Find<VibrationsFeature>().IsActive);
    }
}
