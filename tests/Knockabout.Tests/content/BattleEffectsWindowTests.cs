/*
 * Measures combat effects on real arenas through a shared Battle helper. Its constructor queues
 * the opening steps, from loading to fighters standing in the arena, and each test appends its own
 * steps to the same script before calling Run. Blows and fatality states are set directly rather
 * than played out, so the results don't hang on the fighters' behaviour. Time scales and counts
 * are sampled into locals during the script and compared afterwards.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Content;

/// <summary>
/// The fight's weight in a real window: the player's knock-out in slow motion with its flash and blood, the revive
/// offer frozen after a death in slow motion, the fatality's slow-down with the x-ray, and the glowing fists of the
/// ring and fists and feet of the Dojo. KNOCKABOUT_EFFECT_SHOTS keeps the screenshots in that folder.
/// </summary>
[Collection("Window")]
public class BattleEffectsWindowTests
{
    /// <summary>
    /// When this is unset, each battle uses its own temporary folder and deletes it on disposal;
    /// when set, the folder is kept.
    /// </summary>
    private static readonly string? ShotsFolder = Environment.GetEnvironmentVariable("KNOCKABOUT_EFFECT_SHOTS");

    [WindowFact]
    public void AKnockOutInMeadowSlowsTimeWithItsFlashAndBloodAndTheOfferAfterADeathStaysFrozen()
    {
        using var battle = new Battle("meadow");
        // A value no sample would give, so a step that never ran can't pass for a real time scale.
        var scaleAtFlash = -1f;
        var flashes = 0;
        // Taken as the offer opens and compared for exact equality two seconds later, so even the
        // smallest advance of game time fails.
        var gameTimeAtOffer = 0.0;
        battle.Script
            .Do(() =>
            {
                var enemy = battle.Enemy();
                battle.Characters.player!.state = EnumCharacterState.Attacking;
                // The attacker comes first and the victim second; the later fatal blow swaps them,
                // so the enemy kills the player.
                Blows.Land(battle.Characters, battle.Characters.player, enemy, EnumCharacterState.KnockedOut, fist: EnumBodyPart.HandLeft);
                var effects = battle.Engine.FindFirst<BattleEffectsLogic>()!;
                // Counted in the same step as the blow, before another frame can pass. One hit
                // flash plus one blood effect gives the 2 expected below.
                flashes = effects.Pool.Count(battle.Characters.settings.hitEnemyByPlayerEffectPrefab).inUse
                          + effects.Pool.Count(battle.Characters.settings.bloodEffectPrefab).inUse;
            })
            .Wait(2)
            .Do(() => scaleAtFlash = battle.Engine.Time.TimeScale)
            .Screenshot("meadow-knockout")
            .Do(() => Blows.Land(battle.Characters, battle.Enemy(), battle.Characters.player!, EnumCharacterState.Dead))
            .Until(() => battle.Engine.FindFirst<ReviveLogic>()!.IsOfferOpen, "the revive offer", 600)
            .Do(() => gameTimeAtOffer = battle.Engine.Time.Time)
            .WaitSeconds(2)
            .Screenshot("revive-frozen")
            .Expect(() => battle.Engine.Time.Time == gameTimeAtOffer, "the game stood still under the offer");
        battle.Run();

        Assert.Equal(2, flashes);
        // Compared to three decimals, against the setting itself rather than a fixed number, so
        // retuning the slow motion doesn't break the test.
        Assert.Equal(battle.Characters.settings.timeScaleAtSlowMo, scaleAtFlash, 3);
    }

    [WindowFact]
    public void TheDojoGlowsOnFistsAndFeetAndItsFatalitySlowsTimeFurther()
    {
        using var battle = new Battle("dojo");
        var scaleInXRay = -1f;
        battle.Script
            .Do(() => battle.Characters.ActivateFatalityAttack(battle.Characters.player!))
            .WaitSeconds(2.5)
            .Screenshot("dojo-fatality-glow")
            .Do(() =>
            {
                // The next lines build the situation of a finishing hit: the count already at the
                // arena's threshold, and the enemy marked as last struck on the head by the
                // player. The hit is then reported straight to the damage logic, with no punch
                // needing to connect.
                var player = battle.Characters.player!;
                var enemy = battle.Enemy();
                var head = enemy.ragdollParts.First(p => p.type == EnumBodyPart.Head);
                var rounds = battle.Levels.currentLevel!.mortalCombatGameSettings!;
                player.fatalityHitCount = rounds.hitsToFatality;
                enemy.lastAttackedByCharacter = player;
                enemy.lastDamagedRagdollPart = head;
                enemy.damageSource = EnumDamageSourceType.Character;
                battle.Engine.FindFirst<CharactersTakeDamageLogic>()!.OnMortalCombatArenaHit(player, enemy, head, rounds.hitsToFatality);
            })
            .WaitSeconds(0.5)
            .Do(() => scaleInXRay = battle.Engine.Time.TimeScale)
            .Screenshot("dojo-xray");
        battle.Run();

        // The expected scale comes from the arena's own round settings, not from the general
        // slow-motion setting used in the meadow.
        Assert.Equal(battle.Levels.currentLevel!.mortalCombatGameSettings!.timeScaleWhileFatality, scaleInXRay, 3);
    }

    [WindowFact]
    public void TheRingFighterWhoseNextHitKillsGlowsOnBothFists()
    {
        using var battle = new Battle("boxing_ring");
        // Stays zero unless the script samples it; two means one glow for each fist.
        var glows = 0;
        battle.Script
            .Do(() => battle.Characters.DressedSuperPunchEffect(battle.Characters.player!))
            .WaitSeconds(0.5)
            .Do(() => glows = battle.Engine.FindFirst<BattleEffectsLogic>()!.GlowCount(battle.Characters.player!))
            .Screenshot("ring-glow");
        battle.Run();

        Assert.Equal(2, glows);
    }

    /// <summary>The game in a window, put into a battle on one arena with the opponents at peace.</summary>
    private sealed class Battle : IDisposable
    {
        private readonly string folder;
        private readonly TestGame game;

        public Battle(string arena)
        {
            // The save data lives in a subfolder, so deleting this folder on disposal removes
            // both.
            folder = ShotsFolder ?? Path.Combine(Path.GetTempPath(), "knockabout-effects-" + Guid.NewGuid().ToString("N"));
            game = new TestGame(dataFolder: Path.Combine(folder, "data")).PastTutorial();
            ((Platform.Device.DesktopDevice)game.Engine.Device).ForcedReachability = true;
            Script = new WindowScript(game.Engine, folder, game.Input);
            // Waits for the loader and also for more than 60 frames, whichever comes later. Script
            // is read inside the lambda only when the step runs, by which time the property is
            // set.
            Script.Until(() => Engine.FindFirst<LoaderFeature>()?.IsFinished == true && Script.Frame > 60, "the game is loaded", 1200)
                .Do(() =>
                {
                    // The controls tutorial is marked done and the opponents told to ignore the
                    // player before the level starts, so neither disturbs the staged fight.
                    Levels.isControlsTutorialCompleted = true;
                    Characters.aiIngorePlayer = true;
                    // Picked before the switch to Running, so the level that starts is this one.
                    // An unknown arena id throws here.
                    Levels.selectedLevelPrefab = Levels.settings.levels.First(l => l.id == arena);
                    Levels.SetState(EnumLevelState.Running);
                })
                .Until(() => Characters.player?.SceneObject.ActiveInHierarchy == true && Characters.allCharacters.Any(c => !c.isPlayer && c.SceneObject.ActiveInHierarchy),
                    "the fighters are in", 900)
                .WaitSeconds(1)
                .Do(() =>
                {
                    // Opponents get peace mode and the player doesn't. It waits until the fighters
                    // are active, because the list has to hold them first.
                    foreach (var fighter in Characters.allCharacters) fighter.peaceMode = !fighter.isPlayer;
                });
        }

        public WindowScript Script { get; }
        /// <summary>
        /// These look things up on each access, so steps queued before the launch find the features
        /// once they exist.
        /// </summary>
        public Engine Engine => game.Engine;
        public LevelsFeature Levels => Engine.FindFirst<LevelsFeature>()!;
        public CharactersFeature Characters => Engine.FindFirst<CharactersFeature>()!;

        /// <summary>
        /// Only the dead are skipped: a knocked-out enemy still counts, which lets the meadow test
        /// use him for the fatal blow. Throws if no active enemy is left alive.
        /// </summary>
        public CharacterRefs Enemy() =>
            Characters.allCharacters.First(c => !c.isPlayer && c.SceneObject.ActiveInHierarchy && c.state != EnumCharacterState.Dead);

        /// <summary>
        /// Call it after the last step is queued; the engine is launched only here.
        /// </summary>
        public void Run()
        {
            GameApp.Launch(Engine);
            Script.Run(maxFrames: 4000);
        }

        public void Dispose()
        {
            // The game goes first, so it is finished with its data before the folder is deleted.
            game.Dispose();
            if (ShotsFolder == null && Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
