/*
 * Checks the seasonal dressing by starting the game with an event chosen in its options and a
 * prepared save record. Start records the trip to the settled lobby and a picture of it, and
 * Battle adds the start of a fight in a named arena. The tests slip their own steps between these
 * to copy values while the lobby or the fight is still up, because the assertions run only after
 * the whole script has played. Launch must come after the recording and before Run.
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
using Knockabout.Platform.Input;
using Knockabout.Settings;

namespace Knockabout.Tests.Content;

/// <summary>
/// The events in a real window: Halloween's lobby with ghosts, banner and the fog closing in, and its battles in
/// the arenas' decorations with the opponents in witch hats and pumpkins; New Year's snowy lobby.
/// </summary>
[Collection("Window")]
public class SeasonalEventWindowTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "knockabout-events-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedInput input = new() { ScreenSize = new Vector2(1280, 720) };

    /// <summary>
    /// Returns an engine that is not yet launched and a script that callers go on extending. The
    /// save record is written before the game is created, with the tutorial done and no daily
    /// reward due, so that neither stands in front of the lobby.
    /// </summary>
    private (Engine Engine, WindowScript Script) Start(EEventType gameEvent)
    {
        Directory.CreateDirectory(folder);
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(TestGame.NoDailyRewardToday(new StoredData { isTutorialComplete = true, battlesCount = 3 })));
        var engine = GameApp.Create(new GameOptions { DataFolder = folder, Event = gameEvent }, input);
        var script = new WindowScript(engine, folder, input)
            .Until(() => engine.FindFirst<LevelsFeature>()?.SceneRefs.lobbyCamera != null && engine.FindFirst<LoaderFeature>()?.IsFinished == true,
                "the lobby is loaded", 600)
            .Until(() => engine.FindFirst<LevelsFeature>()!.cameraDollyTrackDone, "the camera's travel is done", 600)
            .Wait(20)
            .Screenshot("lobby");
        return (engine, script);
    }

    /// <summary>
    /// Only records steps; the code inside runs when the script gets there.
    /// </summary>
    private static WindowScript Battle(WindowScript script, Engine engine, string arena) => script
        .Do(() =>
        {
            var levels = engine.FindFirst<LevelsFeature>()!;
            // A second battle in the same script finds the first still running, so that one is
            // completed before the next arena is chosen and started.
            if (levels.state == EnumLevelState.Running) levels.SetState(EnumLevelState.LevelComplete);
            levels.selectedLevelPrefab = GameArenas.In(levels, arena);
            levels.SetState(EnumLevelState.Running);
        })
        .WaitGameSeconds(1.5)
        .Screenshot("battle " + arena);

    [WindowFact]
    public void HalloweenDressesTheLobbyAndTheBattles()
    {
        var (engine, script) = Start(EEventType.Halloween);
        var events = () => engine.FindFirst<EventsFeature>()!;
        var lobbyFog = 0f;
        // Copies the fog distance while the lobby is up, as the later battles may use another one.
        script.Do(() => lobbyFog = engine.RequireSystem<Knockabout.Platform.Render.RenderSystem>().Settings.FogEnd);
        string?[] helms = [];
        // The helmets are read in this first battle, before the next one starts. An opponent
        // without a helmet gives null, which then fails the check against the two allowed ids.
        Battle(script, engine, "cannon_fort")
            .Do(() => helms = engine.FindFirst<CharactersFeature>()!.allCharacters.Where(f => !f.isPlayer)
                .Select(f => f.GetCloth(EnumClothType.Helm)?.id).ToArray());
        Battle(script, engine, "lava_island");
        GameApp.Launch(engine);

        script.Run(maxFrames: 2400);

        Assert.True(events().ghosts!.ActiveSelf);
        Assert.Equal(events().settings.fogRange.Y, lobbyFog);
        // Needed because the check on each helmet passes on an empty array.
        Assert.NotEmpty(helms);
        Assert.All(helms, h => Assert.Contains(h, new[] { events().settings.witchHelm!.id, events().settings.pumpkinHead!.id }));
        // The pumpkin banner hangs at the left-hand side of the lobby, under the shop buttons.
        Assert.True(IsOrange(script.Picture("lobby").GetPixel(122, 364)), "the Halloween banner is not drawn");
        Directory.Delete(folder, true);
    }

    [WindowFact]
    public void NewYearSnowsInTheLobbyOnly()
    {
        var (engine, script) = Start(EEventType.NewYear);
        var snowInLobby = 0;
        // Counts the flakes in the lobby, before the battle step; the assertion after the run then
        // finds the same effect switched off.
        script.Do(() => snowInLobby = engine.FindFirst<EventsFeature>()!.snowFallFX!.ParticleCount);
        Battle(script, engine, "meadow");
        GameApp.Launch(engine);

        script.Run(maxFrames: 1800);

        Assert.True(snowInLobby > 100, $"{snowInLobby} flakes in the lobby");
        Assert.False(engine.FindFirst<EventsFeature>()!.snowFallFX!.SceneObject.ActiveSelf);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Accepts strong red, middling green and little blue: (1, 0.5, 0.1) passes, while white and
    /// pure yellow fail on their green of 1.
    /// </summary>
    private static bool IsOrange(Vector4 c) => c.X > 0.8f && c.Y > 0.3f && c.Y < 0.75f && c.Z < 0.35f;
}
