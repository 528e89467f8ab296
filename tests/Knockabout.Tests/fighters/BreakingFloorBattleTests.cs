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
    /// <summary>How long after a blow, or after the floor beside it began to go, a fighter may be off the floor.</summary>
    private const double Grace = 4.0;

    private const float DropReach = 3.5f;

    /// <summary>
    /// A battle on a breaking floor ends, and an AI fighter on its own feet is never found over a hole unless
    /// it was just struck or knocked out, or a piece of floor near it has just gone: the AI keeps off holes.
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
        rig.Characters.OnCharacterStateSet += c =>
        {
            if (c.state is EnumCharacterState.KnockedOut or EnumCharacterState.StandingUp or EnumCharacterState.Dead) lastShaken[c] = time.Time;
        };
        var drops = new List<(Vector3 At, double Time)>();
        var level = rig.Levels.currentLevel!;
        var ice = level.GetComponentInChildren<LevelIcePlatformRefs>();
        var held = ice?.destructionPlatform?.shatteredParts;
        var known = new HashSet<ShatteredPartRefs>();
        var started = new HashSet<HexagonRefs>();
        var world = PhysicsWorld.Of(rig.Game.Engine);
        var walkedIn = new List<string>();

        void Watch()
        {
            if (held != null)
            {
                foreach (var part in held) known.Add(part);
                foreach (var part in known)
                    if (!held.Contains(part) && part.Exists() && drops.All(d => d.At != part.Transform.Position))
                        drops.Add((part.Transform.Position, time.Time));
                known.RemoveWhere(p => !held.Contains(p));
            }
            foreach (var tile in level.hexagons)
                if (tile.isStartedDisappearing && started.Add(tile)) drops.Add((tile.Transform.Position, time.Time));
            if (rig.Levels.state != EnumLevelState.Running || rig.Levels.timeFromLastStateChange < rig.Levels.settings.startBattleDelay) return;
            foreach (var fighter in rig.Characters.allCharacters)
            {
                if (fighter.isPlayer || fighter.mainBody == null || fighter.state is not (EnumCharacterState.None or EnumCharacterState.Attacking)) continue;
                var at = fighter.mainBody.Position;
                if (world.Raycast(at + Vector3.UnitY * 0.5f, -Vector3.UnitY, out _, 3f, FighterLayers.GroundMask)) continue;
                if (lastShaken.TryGetValue(fighter, out var shaken) && time.Time - shaken < Grace) continue;
                if (drops.Any(d => time.Time - d.Time < Grace && new Vector2(d.At.X - at.X, d.At.Z - at.Z).Length() < DropReach)) continue;
                walkedIn.Add($"{fighter.name} at {at} after {time.Time:F1} s");
                lastShaken[fighter] = time.Time;
            }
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
    }
}
