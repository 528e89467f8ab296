using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class MovingFloorBattleTests
{
    /// <summary>How long before a fall to its death a fighter may have been struck or knocked down.</summary>
    private const double Grace = 6.0;

    /// <summary>
    /// A battle on moving floors ends, and every AI fighter that falls to its death was struck or knocked down
    /// shortly before: the AI neither walks off a turning platform nor steps off the sliding deck or into the river.
    /// (A knock-out and the stand-up after it count as a blow, as on the breaking floors.)
    /// </summary>
    [Theory]
    [InlineData("turntables", 0)]
    [InlineData("turntables", 1)]
    [InlineData("river_crossing", 0)]
    [InlineData("river_crossing", 1)]
    public void The_battle_ends_and_no_AI_fighter_walks_off_a_moving_floor(string arena, int attempt)
    {
        using var rig = new BattleRig(GameArenas.IndexOf(arena), attempt: attempt);
        var time = rig.Game.Engine.Time;
        var lastShaken = new Dictionary<CharacterRefs, double>();
        var lastUpright = new Dictionary<CharacterRefs, Vector3>();
        var walkedOff = new List<string>();
        rig.Characters.OnCharacterStateSet += c =>
        {
            if (c.state is EnumCharacterState.KnockedOut or EnumCharacterState.StandingUp) lastShaken[c] = time.Time;
            if (c.state != EnumCharacterState.Dead || c.isPlayer || c.stateChangeCause != EnumCharacterStateChangeCause.DeathZoneFall) return;
            if (lastShaken.TryGetValue(c, out var shaken) && time.Time - shaken < Grace) return;
            walkedOff.Add($"{c.name} from {(lastUpright.TryGetValue(c, out var at) ? at : default)} after {time.Time:F1} s");
        };
        // The player is the scripted newcomer, who walks at the nearest enemy and strikes.
        var player = new ScriptedPlayer(rig.Game.Input, rig.Characters, rig.Levels);
        var ended = rig.Game.Host.RunUntil(() =>
        {
            player.Step();
            foreach (var fighter in rig.Characters.allCharacters)
                if (fighter.mainBody != null && fighter.state is EnumCharacterState.None or EnumCharacterState.Attacking)
                    lastUpright[fighter] = fighter.mainBody.Position;
            return rig.Levels.state == EnumLevelState.LevelComplete;
        }, 60 * (int)BattleSoakTests.MaxBattleSeconds);

        Assert.True(ended, rig.Describe());
        Assert.True(walkedOff.Count == 0, "AI fighters walked off: " + string.Join("; ", walkedOff));
    }

    /// <summary>
    /// A player standing still just inside the hub's rim, between two platforms, is within an AI attacker's reach:
    /// the attacker's stop short of the edge leaves it close enough for a blow, as it would be mid-floor.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_AI_fighter_strikes_a_player_standing_at_the_rim(int attempt)
    {
        using var rig = new BattleRig(GameArenas.IndexOf("turntables"), attempt: attempt);
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 1f);
        var centre = rig.Levels.currentLevel!.Transform.Position;
        var platforms = rig.Game.Find<LevelCirclePlatformsLogic>().Platforms!.allCirclePlatforms;
        var angles = new List<float>();
        foreach (var platform in platforms)
            angles.Add(System.MathF.Atan2(platform.Transform.Position.Z - centre.Z, platform.Transform.Position.X - centre.X));
        angles.Sort();
        var between = (angles[0] + angles[1]) / 2;
        var outward = new Vector3(System.MathF.Cos(between), 0, System.MathF.Sin(between));
        var floor = rig.Player.mainBody!.Position.Y;
        FighterPlacement.Teleport(rig.Player, (centre + outward * (TurntablesArena.HubRadius - 0.3f)) with { Y = floor });
        CharacterRefs? attacker = null;
        var others = 0;
        foreach (var fighter in rig.Characters.allCharacters)
        {
            if (fighter.isPlayer || fighter.state == EnumCharacterState.Dead) continue;
            if (attacker == null)
            {
                attacker = fighter;
                FighterPlacement.Teleport(fighter, (centre + outward * (TurntablesArena.HubRadius - 3.3f)) with { Y = floor });
                continue;
            }
            // The rest stand at peace across the hub, out of the way.
            fighter.peaceMode = true;
            var side = new Vector3(-outward.Z, 0, outward.X) * (others++ - 2);
            FighterPlacement.Teleport(fighter, (centre - outward * 5f + side) with { Y = floor });
        }
        Assert.NotNull(attacker);
        rig.Player.lastAttackedByCharacter = null;

        // Mid-floor the first blow comes within about 4 s; stopped a pace short of the rim it took 8 s and more.
        var struck = rig.Game.Host.RunUntil(() => rig.Player.lastAttackedByCharacter == attacker, 60 * 6);

        Assert.True(struck, "no blow within 6 s: " + rig.Describe());
    }
}
