using System;
using Knockabout.Fighters;
using Knockabout.Levels;

namespace Knockabout.Tests.Fighters;

/// <summary>How the player's side of a seeded battle is played.</summary>
internal enum PlayerPlay
{
    /// <summary>Nobody at the controls: the fighter stands where it spawned.</summary>
    Idle,

    /// <summary>The scripted newcomer: walks at the nearest enemy and strikes on reaching it.</summary>
    Scripted,
}

/// <summary>What one seeded battle came to: whether and when it ended, when the player first landed a blow.</summary>
internal sealed record BattleResult(string Arena, int Seed, PlayerPlay Play, bool Ended, float Seconds, float FirstHitSeconds,
    string Stall)
{
    public bool PlayerHit => !float.IsNaN(FirstHitSeconds);

    public override string ToString() => $"{Arena} seed {Seed} {Play}: " +
        (Ended ? $"ended after {Seconds:F1} s" : $"no end after {Seconds:F1} s: {Stall}");
}

/// <summary>
/// Plays one headless battle from a seed, on a fixed step and without drawing, until it ends or its game time
/// runs out.
/// </summary>
internal static class SeededBattle
{
    // The revive countdown runs on real seconds while the game stands still: frames beyond the game time.
    private const float PausedAllowanceSeconds = 60f;

    /// <summary>A fresh game for the battle; <paramref name="prepare"/> sees it before the first frame.</summary>
    public static BattleResult Play(int arenaIndex, int seed, PlayerPlay play, float maxSeconds, Action<BattleRig>? prepare = null)
    {
        using var rig = new BattleRig(arenaIndex, attempt: seed);
        prepare?.Invoke(rig);
        return Run(rig, play, maxSeconds);
    }

    public static BattleResult Run(BattleRig rig, PlayerPlay play, float maxSeconds)
    {
        var player = play == PlayerPlay.Scripted ? new ScriptedPlayer(rig.Game.Input, rig.Characters, rig.Levels) : null;
        var time = rig.Game.Engine.Time;
        var start = time.Time;
        var firstHit = float.NaN;
        var frames = (int)((maxSeconds + PausedAllowanceSeconds) / rig.Game.Host.FrameDelta);
        for (var frame = 0; frame < frames && time.Time - start < maxSeconds; frame++)
        {
            if (rig.Levels.state == EnumLevelState.LevelComplete) break;
            player?.Step();
            rig.Game.Host.Step();
            if (float.IsNaN(firstHit) && rig.Player.hitsCount > 0) firstHit = (float)(time.Time - start);
        }
        var ended = rig.Levels.state == EnumLevelState.LevelComplete;
        return new BattleResult(rig.Levels.currentLevel!.id, rig.Seed, play, ended, (float)(time.Time - start), firstHit,
            ended ? "" : rig.Describe());
    }
}
