using System.Globalization;
using System.Linq;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Levels.Screens;

namespace Knockabout.Tests.Fighters;

// Played alone: fighters on different engines share their animation assets, so anything shared that kept
// state between calls would show here first, and a quiet machine keeps the child process well inside its time.
[Collection(PlayedAlone.Name)]
public class BattleReproducibilityTests
{
    /// <summary>The mode in which this assembly, started as a child process, plays one arena's battle and prints its outcome.</summary>
    public const string ChildMode = "play-battle";

    /// <summary>
    /// Two fresh games, the same seed and the same fixed step: the battle must end the same way, to the frame.
    /// Anything that reads the wall clock, an unseeded random source or an unordered set breaks it.
    /// </summary>
    [Fact]
    public void ASeededBattlePlayedTwiceEndsTheSameWay()
    {
        var first = Play(0);
        var second = Play(0);

        Assert.Equal(first, second);
    }

    /// <summary>
    /// The same battle played in a fresh process must end the same way too: whatever a process seeds for
    /// itself (hash codes, addresses, the order its statics fill in) must not steer the game. Two arenas, a
    /// plain one and one with its own mechanics: each case is a whole battle played twice.
    /// </summary>
    [Theory]
    [InlineData(MeadowArena.Id)]
    [InlineData(FrostRingArena.Id)]
    public void ASeededBattleEndsTheSameWayInAnotherProcess(string arena)
    {
        var index = GameArenas.IndexOf(arena);
        using var child = ChildProcess.Start(ChildMode, index.ToString(CultureInfo.InvariantCulture));

        var here = Play(index);

        Assert.Equal(here, child.Output());
    }

    /// <summary>The seeded battle of the arena at that place in the list, fought to its end by the scripted player.</summary>
    public static string Play(int arenaIndex)
    {
        using var rig = new BattleRig(arenaIndex);
        var player = new ScriptedPlayer(rig.Game.Input, rig.Characters, rig.Levels);
        var frames = 0;
        Assert.True(rig.FightToTheEnd(600, () => { player.Step(); frames++; }), "the battle stalled: " + rig.Describe());
        return Outcome(rig, frames);
    }

    /// <summary>The frame count, who won, the places, and each fighter's tally, state and resting place to the centimetre.</summary>
    private static string Outcome(BattleRig rig, int frames)
    {
        var fighters = rig.Characters.allCharacters;
        var places = LeaderboardOrder.Sort(fighters, rig.Game.Find<LevelCompleteViewFeature>().settings);
        var lines = fighters.Select(c => string.Join(" ", c.name, c.id, c.state, c.deathReason,
            "kills", c.killsCount, "hits", c.hitsCount, "taken", c.damageCount, "at", Rounded(c.mainBody!.Position)));
        return string.Join("\n", new[]
        {
            "frames " + frames,
            "won " + rig.Levels.lastLevelWon,
            "places " + string.Join(", ", places.Select(c => c.name)),
        }.Concat(lines));
    }

    private static string Rounded(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
