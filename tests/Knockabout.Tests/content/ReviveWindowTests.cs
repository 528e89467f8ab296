/*
 * Plays one revive from death to comeback against the complete game, with taps coming from
 * scripted input. The test creates the game over a temporary data folder, records the steps,
 * launches, and only then runs the script. Each Until holds the script back until the game reaches
 * a state, so the steps follow the game and not a fixed timetable. StartBattle sets up a
 * two-fighter battle by hand through Fighter, and the steps list collects a name at each stage to
 * prove their order at the end.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Progression;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Services;

namespace Knockabout.Tests.Content;

/// <summary>
/// The whole game in a window: the player dies in a battle, the offer comes up, a scripted tap watches the
/// stand-in ad to its end, and the player is back in the fight.
/// </summary>
[Collection("Window")]
public class ReviveWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-revive-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };
    private readonly List<string> steps = new();

    [WindowFact]
    public void APlayerWhoDiesWithAnAdReadyWatchesItAndComesBack()
    {
        // The consent answer goes into the folder before the game is created over that same
        // folder.
        Directory.CreateDirectory(folder);
        TestGame.AnswerConsent(folder);
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        // Looks the feature up at each call, because the steps that use it run long after they are
        // recorded, once the game has loaded.
        CharactersFeature Characters() => engine.FindFirst<CharactersFeature>()!;
        var mediation = LocalAdMediation.Of(engine);
        // The player is killed only after a revive ad reports ready, since the case under test is
        // a death with an ad at hand. The last number of each Until is its limit, and the text
        // names what was awaited.
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, "the game is loaded", 600)
            .Do(() => StartBattle(engine))
            .Until(() => engine.FindFirst<AdsFeature>()!.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive), "a revive ad is ready", 600)
            .Do(() => Characters().SetCharacterState(Characters().player!, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact))
            .Until(() => engine.FindFirst<ReviveLogic>()!.IsOfferOpen, "the revive offer is open", 300)
            .Do(() => steps.Add("offer"))
            .Wait(40)
            .Screenshot("offer")
            .Click(() => Characters().SceneRefs.reviveView!.reviveBtn!)
            .Until(() => mediation.CurrentShow != null, "the ad is showing", 300)
            .Do(() => steps.Add("ad"))
            .Wait(30)
            .Screenshot("ad")
            .Until(() => Characters().player!.state != EnumCharacterState.Dead, "the player is back", 900)
            .Do(() => steps.Add("revived"))
            .Wait(40)
            .Screenshot("revived");
        // Launching comes after the recording and before Run, so the first step already watches
        // the loading.
        GameApp.Launch(engine);

        script.Run(maxFrames: 1500);

        // Compares the whole list, so a stage that is missing, repeated or out of order fails.
        Assert.Equal(["battle", "offer", "ad", "revived"], steps);
        // Stricter than the script's own wait, which accepts any state but Dead.
        Assert.Equal(EnumCharacterState.None, Characters().player!.state);
        var offer = script.Picture("offer");
        var ad = script.Picture("ad");
        // Samples the middle column near the top, where the red channel must be low once the
        // offer's shade lies over the arena.
        Assert.True(offer.GetPixel(640, 60).X < 0.3f, "the arena is not dimmed behind the offer");
        Assert.True(ad.GetPixel(640, 700).Z > ad.GetPixel(640, 700).Y, "the ad's backdrop is not showing");
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Runs as a script step once loading is finished. The hint, the countdown and the ad length
    /// are settled before the level starts running, and the fighters are added after that. The name
    /// goes on the list last, so "battle" also means that nothing before it threw.
    /// </summary>
    private void StartBattle(Engine engine)
    {
        var levels = engine.FindFirst<LevelsFeature>()!;
        var characters = engine.FindFirst<CharactersFeature>()!;
        // The first fight's hint closes as a tap on it closes it, so it is not left over the offer.
        engine.FindFirst<TutorialLogic>()?.CompleteControlsTutorial();
        levels.isControlsTutorialCompleted = true;
        // Long enough that a slow machine's frames never run the offer or the ad out before the script acts.
        characters.settings.reviveCountDownSeconds = 30;
        LocalAdMediation.Of(engine).AdSeconds = 8;
        levels.SetState(EnumLevelState.Running);
        characters.SetAllCharacters([Fighter(engine, levels, characters, 0, true), Fighter(engine, levels, characters, 1, false)]);
        steps.Add("battle");
    }

    /// <summary>
    /// Makes one fighter from the look at the given index and stands it on a spawn point. The spawn
    /// index wraps, so with a single point fighters 0 and 1 would share it, while the look index
    /// does not wrap and needs an entry for each fighter.
    /// </summary>
    private static CharacterRefs Fighter(Engine engine, LevelsFeature levels, CharactersFeature characters, int index, bool isPlayer)
    {
        var root = engine.CreateObject(isPlayer ? "Player" : "Enemy");
        var points = levels.currentLevel!.spawnPoints;
        root.Transform.Position = points[index % points.Length].Transform.Position;
        FighterBuilder.Build(root, SkinLooks.From(characters.settings.characters[index].look), physics: false);
        var fighter = root.AddComponent<CharacterRefs>();
        fighter.isPlayer = isPlayer;
        return fighter;
    }
}
