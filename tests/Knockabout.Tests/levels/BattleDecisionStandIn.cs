using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Levels;

/// <summary>
/// Ends the running battle the way the battle decision does: the places and the outcome are set and the state
/// becomes LevelComplete. When no fighters were spawned, four stand-ins (the player and three opponents) take
/// their place; spawned fighters are used as they are.
/// </summary>
internal static class BattleDecisionStandIn
{
    public static void EndBattle(Engine engine, int hits, int kills, bool won)
    {
        var characters = engine.FindFirst<CharactersFeature>()!;
        var levels = engine.FindFirst<LevelsFeature>()!;
        if (characters.player == null) characters.SetAllCharacters(StandIns(engine, characters));
        var player = characters.player!;
        player.hitsCount = hits;
        player.killsCount = kills;
        // Straight into the field: going through the state machine would let a real decision end the battle first.
        if (!won) player.state = EnumCharacterState.Dead;
        var places = characters.allCharacters
            .OrderBy(f => f.timeFromLastStateChange + (f.state == EnumCharacterState.Dead ? 1_000_000f : 0)).ToList();
        foreach (var fighter in characters.allCharacters) fighter.placeAtLeaderboard = places.IndexOf(fighter);
        levels.lastLevelWon = won;
        levels.SetState(EnumLevelState.LevelComplete);
    }

    private static CharacterRefs?[] StandIns(Engine engine, CharactersFeature characters)
    {
        var fighters = new CharacterRefs?[4];
        for (int i = 0; i < fighters.Length; i++)
        {
            var fighter = engine.CreateObject("Stand-in " + i).AddComponent<CharacterRefs>();
            fighter.isPlayer = i == 0;
            fighter.name = i == 0 ? "" : StandInNames[i];
            fighter.hitsCount = i;
            fighter.countryFlag = characters.GetCountryFlag(StandInFlags[i]);
            fighters[i] = fighter;
        }
        return fighters;
    }

    private static readonly string[] StandInNames = ["", "Rocco", "Mila", "Tibor"];
    private static readonly string[] StandInFlags = ["de", "it", "es", "fr"];
}
