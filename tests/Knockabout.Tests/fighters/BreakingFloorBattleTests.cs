using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class BreakingFloorBattleTests
{
    /// <summary>How long before a fall to its death a fighter may have been struck, or the floor by it begun to go.</summary>
    private const double Grace = 6.0;

    private const float DropReach = 3.5f;

    /// <summary>
    /// A battle on a breaking floor ends, and every AI fighter that falls to its death was struck or knocked out
    /// shortly before, or the floor where it last stood had just begun to go: the AI does not walk into holes.
    /// </summary>
    [Theory]
    [InlineData("frost_ring", 0)]
    [InlineData("frost_ring", 1)]
    [InlineData("hexagon_hive", 0)]
    [InlineData("hexagon_hive", 1)]
    public void The_battle_ends_and_no_AI_fighter_walks_into_a_hole(string arena, int attempt)
    {
        using var rig = new BattleRig(GameArenas.IndexOf(arena), attempt: attempt);
        var time = rig.Game.Engine.Time;
        var lastShaken = new Dictionary<CharacterRefs, double>();
        var lastUpright = new Dictionary<CharacterRefs, Vector3>();
        var drops = new List<(Vector3 At, double Time)>();
        var walkedIn = new List<string>();
        var falls = 0;
        rig.Characters.OnCharacterStateSet += c =>
        {
            if (c.state is EnumCharacterState.KnockedOut or EnumCharacterState.StandingUp) lastShaken[c] = time.Time;
            if (c.state != EnumCharacterState.Dead || c.isPlayer || c.stateChangeCause != EnumCharacterStateChangeCause.DeathZoneFall) return;
            falls++;
            if (lastShaken.TryGetValue(c, out var shaken) && time.Time - shaken < Grace) return;
            if (!lastUpright.TryGetValue(c, out var at)) return;
            if (drops.Any(d => time.Time - d.Time < Grace && new Vector2(d.At.X - at.X, d.At.Z - at.Z).Length() < DropReach)) return;
            walkedIn.Add($"{c.name} from {at} after {time.Time:F1} s");
        };
        var level = rig.Levels.currentLevel!;
        var ice = level.GetComponentInChildren<LevelIcePlatformRefs>();
        var held = ice?.destructionPlatform?.shatteredParts;
        var known = new HashSet<ShatteredPartRefs>();
        var started = new HashSet<HexagonRefs>();

        void Watch()
        {
            if (held != null)
            {
                foreach (var part in held) known.Add(part);
                foreach (var part in known)
                    if (!held.Contains(part) && part.Exists()) drops.Add((part.Transform.Position, time.Time));
                known.RemoveWhere(p => !held.Contains(p));
            }
            foreach (var tile in level.hexagons)
                if (tile.isStartedDisappearing && started.Add(tile)) drops.Add((tile.Transform.Position, time.Time));
            foreach (var fighter in rig.Characters.allCharacters)
                if (fighter.mainBody != null && fighter.state is EnumCharacterState.None or EnumCharacterState.Attacking)
                    lastUpright[fighter] = fighter.mainBody.Position;
        }

        // The AI fights among itself round an idle player, so the battle lasts while the floor goes.
        rig.Characters.aiIngorePlayer = true;
        var ended = rig.Game.Host.RunUntil(() =>
        {
            Watch();
            return rig.Levels.state == EnumLevelState.LevelComplete;
        }, 60 * (int)BattleSoakTests.MaxBattleSeconds);

        Assert.True(ended, rig.Describe());
        Assert.True(walkedIn.Count == 0, "AI fighters walked into holes: " + string.Join("; ", walkedIn));
        Assert.NotEmpty(drops);
        Assert.True(falls > 0, "nobody fell: the floor broke up under no one");
    }
}
