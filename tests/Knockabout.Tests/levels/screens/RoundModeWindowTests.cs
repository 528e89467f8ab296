/*
 * Plays whole scenarios in a real game window and saves screenshots on the way. Each test first
 * queues its steps on a WindowScript, and only GameApp.Launch followed by script.Run plays them,
 * so the locals the steps share are null until an early step fills them, and later steps must read
 * them inside lambdas. The asserts come after Run and look at the state the played game was left
 * in. The screenshots and the game's data share one folder, which is kept when
 * KNOCKABOUT_ROUND_SHOTS names it and otherwise deleted after the asserts have passed.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Content.Arenas;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>A three-enemy battle in the hall fought in rounds, in a real window, each enemy finished by the player's x-ray blow.</summary>
[Collection("Window")]
public class RoundModeWindowTests
{
    [WindowFact]
    public void ThreeRoundsEachEndedByTheFinishingBlowLeadToTheWin()
    {
        // A folder named by the variable stays for viewing. Without it a new GUID gives each run
        // its own folder, so runs do not mix their pictures or data.
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_ROUND_SHOTS")
                     ?? Path.Combine(Path.GetTempPath(), "knockabout-rounds-" + Guid.NewGuid().ToString("N"));
        // The data folder lies inside the screenshot folder, so the one recursive delete at the
        // end takes the saves along.
        using var game = new TestGame(dataFolder: Path.Combine(folder, "data")).PastTutorial();
        var engine = game.Engine;
        LevelsFeature? levels = null;
        CharactersFeature? characters = null;
        var rounds = 0;
        var script = new WindowScript(engine, folder, game.Input);
        // Looks the enemy up afresh on each call and counts enemies only, in the order of
        // allCharacters. The loop below relies on that order being the order of the rounds:
        // Enemy(1) is the opponent of round 2. It may run only after the first step has set
        // characters.
        CharacterRefs Enemy(int i) => characters!.allCharacters.Where(c => !c.isPlayer).ElementAt(i);
        script.Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && script.Frame > 60, "the game is loaded", 1200)
            .Do(() =>
            {
                // The features are fetched in a step and not above, because the lookups count on
                // the loading being finished.
                levels = engine.FindFirst<LevelsFeature>()!;
                characters = engine.FindFirst<CharactersFeature>()!;
                levels.isControlsTutorialCompleted = true;
                // Together with the closed tutorial this leaves the outcome to the scripted blows.
                characters.aiIngorePlayer = true;
                var settings = DojoArena.CreateRounds();
                // Keeps just the third round record, so the number of enemies is known: the loop
                // below expects three, one for each round.
                settings.roundSettings = [settings.roundSettings[2]];
                levels.selectedLevelPrefab = DojoArena.Prefab(settings);
                // Subscribed before the level starts, because the start of the first round counts
                // too: the loop begins by waiting for rounds to be 1.
                levels.OnMortalCombatStartedNewRound += () => rounds++;
                levels.SetState(EnumLevelState.Running);
            })
            .WaitSeconds(0.6).Screenshot("round-1-fight");
        for (var round = 0; round < 3; round++)
        {
            // The lambdas run long after the loop has ended, and a for loop has one variable for
            // all its passes. Without this copy they would all see 3.
            var r = round;
            script.Until(() => rounds == r + 1, "round " + (r + 1), 900);
            // Three blows finish one enemy: after the second the finishing blow is ready, and the
            // third brings the x-ray.
            for (var blow = 0; blow < 3; blow++)
            {
                var b = blow;
                // A blow waits until the enemy is idle or attacking. In any other state, such as
                // while the last blow still plays out, the script holds the next one back.
                script.Until(() => Enemy(r).state is EnumCharacterState.None or EnumCharacterState.Attacking, "the enemy on its feet", 900)
                    .Do(() => Blow(engine, characters!, Enemy(r)));
                if (r == 0 && b == 1) script.WaitSeconds(0.4).Screenshot("round-1-fatality-ready");
            }
            // Two pictures of the same x-ray, about 0.3 and 0.9 seconds after the third blow.
            if (r == 0)
                script.WaitSeconds(0.3).Screenshot("round-1-xray").WaitSeconds(0.6).Screenshot("round-1-xray-late");
            // This wait already sees round 3 begin, so the same wait at the top of the next pass
            // is met at once.
            if (r == 1) script.Until(() => rounds == 3, "round 3", 900).WaitSeconds(0.5).Screenshot("round-3");
        }
        script.Until(() => levels!.state == EnumLevelState.LevelComplete, "the win", 900).Screenshot("won");
        GameApp.Launch(engine);

        script.Run(maxFrames: 9000);
        Assert.True(levels!.lastLevelWon);
        // Also shows that the last win did not start a fourth round.
        Assert.Equal(3, rounds);
        // A failed assert throws before this line, so its screenshots remain for a look.
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_ROUND_SHOTS") == null) Directory.Delete(folder, true);
    }

    [WindowFact]
    public void TheRingCardsFillTowardTheKillingPunch()
    {
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_ROUND_SHOTS")
                     ?? Path.Combine(Path.GetTempPath(), "knockabout-ring-" + Guid.NewGuid().ToString("N"));
        using var game = new TestGame(dataFolder: Path.Combine(folder, "data")).PastTutorial();
        var engine = game.Engine;
        CharactersFeature? characters = null;
        var script = new WindowScript(engine, folder, game.Input);
        script.Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && script.Frame > 60, "the game is loaded", 1200)
            .Do(() =>
            {
                var levels = engine.FindFirst<LevelsFeature>()!;
                characters = engine.FindFirst<CharactersFeature>()!;
                levels.isControlsTutorialCompleted = true;
                characters.aiIngorePlayer = true;
                levels.selectedLevelPrefab = levels.settings.levels.Find(l => l.id == BoxingRingArena.Id);
                levels.SetState(EnumLevelState.Running);
            })
            .WaitSeconds(1.5)
            .Do(() =>
            {
                // The player two hits in (its next one kills), the next fighter one.
                var fighters = characters!.allCharacters;
                // The counts are written first, because the calls below pass only the fighter and
                // the cards must find the new count on it.
                fighters[0].hitsCount = 2;
                fighters[1].hitsCount = 1;
                characters.CharacterStackKOAttackCount(fighters[0]);
                characters.CharacterStackKOAttackCount(fighters[1]);
            })
            .Wait(2).Screenshot("ring-meters");
        GameApp.Launch(engine);

        script.Run(maxFrames: 3000);
        var cards = engine.FindFirst<SuperPunchViewLogic>()!.refs!.horizontalLayout!.avatars;
        // With a kill on the third hit, two hits fill the meter: 2 / (3 - 1) = 1.
        Assert.Equal(1f, cards[0].progress!.FillAmount);
        Assert.Equal(RoundModeSprites.SuperPunchReady, cards[0].superPunchStateIcon!.Sprite!.Name);
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_ROUND_SHOTS") == null) Directory.Delete(folder, true);
    }

    [WindowFact]
    public void TheLobbyCardsNameTheNewArenas()
    {
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_ROUND_SHOTS")
                     ?? Path.Combine(Path.GetTempPath(), "knockabout-cards-" + Guid.NewGuid().ToString("N"));
        using var game = new TestGame(dataFolder: Path.Combine(folder, "data")).PastTutorial();
        var engine = game.Engine;
        // Reads the refs on each call, so it can be used in the waiting steps as well as after the
        // run, but not before the lobby view exists.
        LevelSelectionViewRefs Selection() => engine.FindFirst<LevelsSelectionViewLogic>()!.refs!;
        var script = new WindowScript(engine, folder, game.Input);
        // The waits go from the loaded lobby with its camera track done to the cards themselves,
        // as the drag needs cards to move. The pointer then goes from x 1150 to x 150 at one
        // height, which pulls the row left for the picture, and the pause after the release lets
        // it come to rest.
        script.Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && engine.FindFirst<LevelsFeature>()!.cameraDollyTrackDone,
                "the lobby is up", 1500)
            .Until(() => engine.FindFirst<LevelsFeature>()!.IsLevelSelectionViewActive && Selection().levelsPreviews.Count > 0, "the cards", 600)
            .WaitSeconds(1.5)
            .Drag(new System.Numerics.Vector2(1150, 520), new System.Numerics.Vector2(150, 520), 30)
            .ReleasePointer()
            .WaitSeconds(0.8)
            .Screenshot("lobby-cards");
        GameApp.Launch(engine);

        script.Run(maxFrames: 3000);
        // The names are taken from the list of previews, not from the picture.
        var names = Selection().levelsPreviews.Select(p => p.nameText!.Value).ToList();
        Assert.Contains("Dojo", names);
        Assert.Contains("Boxing Ring", names);
        Assert.Contains("Sumo Ring", names);
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_ROUND_SHOTS") == null) Directory.Delete(folder, true);
    }

    /// <summary>A blow of the player that lands on the enemy's head, as the hit rule of the arena decides it.</summary>
    private static void Blow(Engine engine, CharactersFeature characters, CharacterRefs enemy)
    {
        var player = characters.player!;
        var head = enemy.ragdollParts.First(p => p.type == EnumBodyPart.Head);
        // The origin of the blow is written before the call, so whatever the hit sets off finds
        // the player, the head and a character as the source.
        enemy.lastAttackedByCharacter = player;
        enemy.lastDamagedRagdollPart = head;
        enemy.damageSource = EnumDamageSourceType.Character;
        // The threshold comes from the level being played, so the blow follows the settings this
        // battle was started with.
        var rounds = engine.FindFirst<LevelsFeature>()!.currentLevel!.mortalCombatGameSettings!;
        // Calls the hit rule directly, so no fist has to touch the enemy and the count of blows
        // stays exact.
        engine.FindFirst<CharactersTakeDamageLogic>()!.OnMortalCombatArenaHit(player, enemy, head, rounds.hitsToFatality);
    }
}
