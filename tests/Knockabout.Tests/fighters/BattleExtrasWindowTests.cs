/*
 * Drives one long session in a real window, from the lobby to a kill by super punch, saving
 * screenshots on the way. The steps are first queued on a WindowScript; GameApp.Launch then starts
 * the game and script.Run plays the frames. Each step relies on the state left by the one before,
 * so their order matters: the boost must be owned before the battle for its levels to count, and
 * the helm takes its two knock-outs before the meter is filled. The local variables walker and
 * fired link the queued steps with the callback that runs each frame.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Settings;
using Knockabout.Services;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// A returning player in a real window: a saved helm and gloves on the lobby fighter, the boost bought with a
/// stand-in ad, then a battle begun two levels up, the level badges, the helm widget, a full super-attack
/// meter with glowing fists, and a super punch fired with E.
/// </summary>
[Collection("Window")]
public class BattleExtrasWindowTests
{
    [WindowFact]
    public void ClothesTheBoostLevelsAndTheSuperPunchShowInAWindowedBattle()
    {
        // With the variable set, the pictures stay in the named folder. Without it a fresh temp
        // folder with a unique name is used, so two runs do not mix their files.
        var folder = Environment.GetEnvironmentVariable("KNOCKABOUT_EXTRAS_SHOTS")
                     ?? Path.Combine(Path.GetTempPath(), "knockabout-extras-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        // The consent answer is written to the data folder before a game opens on it, so no
        // consent question stands in the way of the lobby steps.
        TestGame.AnswerConsent(Path.Combine(folder, "data"));
        using var game = new TestGame(dataFolder: Path.Combine(folder, "data")).WithRecord(new StoredData
        {
            isTutorialComplete = true, battlesCount = 3, clothesIdsOnPlayer = ["helm_bucket", "gloves_red"],
        });
        var (engine, input) = (game.Engine, game.Input);
        ((DesktopDevice)engine.Device).ForcedReachability = true;
        var mediation = LocalAdMediation.Of(engine);
        // The ad counts as watched and lasts half a second, so clicking the boost button leads to
        // owning the boost without a real ad service.
        mediation.Script = new AdScript { Show = AdShowOutcome.Watched };
        mediation.AdSeconds = 0.5f;
        // Looked up at each call and not stored, because the steps are written down before the
        // game is launched, when there are no features to find yet.
        LevelsFeature Levels() => engine.FindFirst<LevelsFeature>()!;
        CharactersFeature Characters() => engine.FindFirst<CharactersFeature>()!;
        CharacterRefs Player() => Characters().player!;
        // Stays null until the last part of the battle. Until then the frame callback neither
        // walks the player nor fires.
        ScriptedPlayer? walker = null;
        var fired = false;
        var script = new WindowScript(engine, folder, input);
        script.EachFrame(() =>
            {
                walker?.Step();
                // Fires once only, with the meter full and the player standing in None; the later
                // step that waits for the punch watches the same flag.
                if (walker == null || fired || !Player().superAttackReady || Player().state != EnumCharacterState.None) return;
                var target = CharactersAnimationsLogic.NearestEnemyOfPlayer(Player(), Characters().allCharacters);
                // The key is held back until the nearest enemy is within 1.3 units, so that the
                // punch has someone to hit and the kill awaited below can follow.
                if (target == null || Vector3.Distance(target.mainBody!.Position, Player().mainBody!.Position) > 1.3f) return;
                input.Press(Key.E);
                fired = true;
            })
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true && Characters().player.Exists(), "the lobby is up", 1200)
            .Until(() => Characters().SceneRefs.boostView!.view!.IsVisible, "the boost is offered", 600)
            .WaitSeconds(0.6)
            .Expect(() => Player().GetCloth(EnumClothType.Helm) != null && Player().GetCloth(EnumClothType.Gloves) != null, "the saved clothes are worn")
            .Screenshot("lobby-boost-offer")
            .Click(() => Characters().SceneRefs.boostView!.btn!)
            .Until(() => Characters().playerHasBoost, "the ad bought the boost", 900)
            .WaitSeconds(0.6)
            .Screenshot("lobby-boost-owned")
            .Do(() =>
            {
                // The arena is picked before the state becomes Running, which begins the battle.
                // The AI ignores the player for now, so that stray blows do not wear down the helm
                // or disturb the staged knock-outs.
                Levels().selectedLevelPrefab = Levels().settings.levels.First(l => l.id == "meadow");
                Characters().aiIngorePlayer = true;
                Levels().SetState(EnumLevelState.Running);
            })
            .WaitGameSeconds(3)
            .Expect(() => Player().level == Characters().settings.playerBoostBonusLevels, "the boost's levels")
            .Expect(() => engine.FindFirst<HelmsLogic>()!.ViewShown, "the helm widget")
            .Screenshot("battle-badges-helm")
            .Until(() => Player().state == EnumCharacterState.None, "the player stands", 600)
            .Do(() => KnockOutByTheHead(Characters(), Player()))
            .WaitSeconds(0.3)
            .Expect(() => Player().GetBonus(EnumBonusType.HelmDurability) == 1, "the helm's count went down")
            .Screenshot("helm-cracked")
            .Until(() => Player().state == EnumCharacterState.None, "the player stands again", 900)
            .Do(() => KnockOutByTheHead(Characters(), Player()))
            .WaitSeconds(0.6)
            .Expect(() => !engine.FindFirst<HelmsLogic>()!.ViewShown && Player().GetCloth(EnumClothType.Helm)!.helm!.isBroken,
                "the helm broke and its widget went")
            .Screenshot("helm-broken")
            .Do(() => engine.FindFirst<CharactersSuperAttackLogic>()!.AddSuperPunchPoints(Player(), 60))
            .WaitSeconds(0.4)
            .Screenshot("battle-meter-filling")
            .Do(() => engine.FindFirst<CharactersSuperAttackLogic>()!.AddSuperPunchPoints(Player(), 60))
            .WaitSeconds(0.5)
            .Expect(() => Player().superAttackReady, "the meter is full")
            .Screenshot("battle-meter-ready-glow")
            .Do(() =>
            {
                // The AI may fight back from here on, and the scripted player starts to move
                // through the callback above, which also presses E.
                Characters().aiIngorePlayer = false;
                walker = new ScriptedPlayer(input, Characters(), Levels()) { AttackWithin = 0 };
            })
            .Until(() => fired, "the super punch is fired", 1800)
            .Wait(6)
            .Screenshot("battle-super-punch")
            .Until(() => Characters().allCharacters.Any(c => c.state == EnumCharacterState.Dead
                && c.deathReason == ECharacterDeathReason.Character), "the super punch kills", 240)
            .Screenshot("battle-super-punch-kill")
            .Do(() => { foreach (var f in Characters().allCharacters) Characters().SetCharacterLevel(f, 20); })
            .Wait(10)
            .Screenshot("battle-badges-top");
        // The whole script is in place before the launch, so its first wait can watch the game
        // from the start.
        GameApp.Launch(engine);

        script.Run(maxFrames: 10000);
        // Only the temp folder is removed. If the script throws, this line is not reached and the
        // screenshots remain for inspection.
        if (Environment.GetEnvironmentVariable("KNOCKABOUT_EXTRAS_SHOTS") == null) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Stages a knock-out without a real blow. The head is recorded as the struck part before the
    /// state changes, because the reaction to the change has to find it there; that is how the helm
    /// loses durability. The first call leaves 1, the second breaks the helm.
    /// </summary>
    private static void KnockOutByTheHead(CharactersFeature characters, CharacterRefs fighter)
    {
        fighter.lastDamagedRagdollPart = fighter.ragdollParts.First(p => p.type == EnumBodyPart.Head);
        characters.SetCharacterState(fighter, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
    }
}
