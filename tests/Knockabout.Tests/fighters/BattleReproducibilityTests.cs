using System.Globalization;
using System.Linq;
using System.Numerics;
using Knockabout.Levels.Screens;

namespace Knockabout.Tests.Fighters;

// Fighters on different engines share their animation assets, and a shared blend tree keeps its weights
// between calls: an engine on another test thread can disturb this battle's walk. Played alone, the battle
// shows what the game itself decides.
[Collection(PlayedAlone.Name)]
public class BattleReproducibilityTests
{
    /// <summary>
    /// Two fresh games, the same seed and the same fixed step: the battle must end the same way, to the frame.
    /// Anything that reads the wall clock, an unseeded random source or an unordered set breaks it.
    /// </summary>
    [Fact]
    public void ASeededBattlePlayedTwiceEndsTheSameWay()
    {
        var first = Play();
        var second = Play();

        Assert.Equal(first, second);
    }

    private static string Play()
    {
        using var rig = new BattleRig(0);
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
