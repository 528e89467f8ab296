using System;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Device;

namespace Knockabout.Tests.Fighters;

/// <summary>The whole game booted headless, put straight into a battle on a chosen arena with the tutorial done.</summary>
internal sealed class BattleRig : IDisposable
{
    /// <param name="beforeBoot">Runs on the game before it boots (to put in a test's engine systems).</param>
    public BattleRig(int arenaIndex, int winsCount = 10, bool tutorialDone = true, int attempt = 0, Action<TestGame>? beforeBoot = null)
    {
        // A seed per arena and attempt keeps the draws of one battle apart from another's; the boot draws from
        // it too, so a rig plays the same battle every time.
        var seed = 1000 + arenaIndex + 97 * attempt;
        Seed = attempt;
        Game = new TestGame().PastTutorial();
        // The machine's network would decide whether a revive ad is ready when the player dies.
        ((DesktopDevice)Game.Engine.Device).ForcedReachability = true;
        Game.Engine.Random = new System.Random(seed);
        beforeBoot?.Invoke(Game);
        Game.Boot();
        Levels = Game.Find<LevelsFeature>();
        Characters = Game.Find<CharactersFeature>();
        Levels.isControlsTutorialCompleted = tutorialDone;
        Levels.WinsCount = winsCount;
        Levels.battlesCount = 5;
        Levels.selectedLevelPrefab = Levels.settings.levels[arenaIndex];
        Game.Engine.Random = new System.Random(seed);
        Levels.SetState(EnumLevelState.Running);
    }

    /// <summary>The attempt the battle's seed was made from.</summary>
    public int Seed { get; }

    public TestGame Game { get; }
    public LevelsFeature Levels { get; }
    public CharactersFeature Characters { get; }
    public CharacterRefs Player => Characters.player!;

    /// <summary>Fighters still standing in the fight, counted by team (a fighter outside a team is its own team).</summary>
    public int TeamsAlive() => Characters.allCharacters.Where(c => c.state != EnumCharacterState.Dead)
        .Select(c => c.inTeam ? "team" + c.teamId : "solo" + c.GetHashCode()).Distinct().Count();

    /// <summary>Runs until the battle is decided and one team is left; false when the time runs out first.</summary>
    public bool FightToTheEnd(float maxSeconds, Action? eachFrame = null)
    {
        var frames = (int)(maxSeconds / Game.Host.FrameDelta);
        return Game.Host.RunUntil(() =>
        {
            eachFrame?.Invoke();
            // A loss ends the battle at once, whoever of the others still stands; a win needs one side left.
            return Levels.state == EnumLevelState.LevelComplete && (Player.state == EnumCharacterState.Dead || TeamsAlive() <= 1);
        }, frames);
    }

    public string Describe() => Levels.state + "; " + string.Join("; ", Characters.allCharacters.Select(c =>
        $"{c.id} {c.state} at {c.mainBody?.Position} hits {c.hitsCount} taken {c.damageCount} target {CharactersAILogic.OwnerOf(c.lookAtTarget)?.id}"));

    public void Dispose() => Game.Dispose();
}
